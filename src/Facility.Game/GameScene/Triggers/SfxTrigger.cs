using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Triggers;

/// <summary>A zone that plays its sound every time the player walks in.</summary>
public sealed class SfxTrigger : Behaviour
{
    [SceneReference]
    public AudioSource? AU;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.Player))
        {
            AU?.Play();
        }
    }
}
