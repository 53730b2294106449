using Facility.Engine.Audio;
using Facility.Engine.Core;

namespace Facility.Game.Content.Sounds;

/// <summary>Plays its object's sound once the object it watches is destroyed: the end of something whose
/// own sounds go with it.</summary>
public sealed class GoneSound : Behaviour
{
    public SceneObject? Watched { get; set; }

    protected override void OnUpdate()
    {
        if (Watched is { IsDestroyed: true })
        {
            Watched = null;
            GetComponent<AudioSource>()?.Play();
        }
    }
}
