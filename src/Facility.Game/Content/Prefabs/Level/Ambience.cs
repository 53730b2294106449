using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Level;

/// <summary>A level's background loop: the facility's drone and far-off noises, playing from the start.</summary>
public static class Ambience
{
    public static AudioSource Create(GameEngine engine, GameContent content)
    {
        var source = new SceneObject(engine, "Ambience").AddComponent<AudioSource>();
        source.Clip = content.Clip(SoundNames.Ambience);
        source.Loop = true;
        source.Volume = 0.5f;
        source.PlayOnEnable = true;
        return source;
    }
}
