using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Triggers;

/// <summary>
/// A zone that runs what the scene wires to it each time the player walks in: a level's exit binds the
/// level's pass and its finish panel here.
/// </summary>
public sealed class PlayerEntersZone : Behaviour
{
    public event Action? Entered;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.Player))
        {
            Entered?.Invoke();
        }
    }
}
