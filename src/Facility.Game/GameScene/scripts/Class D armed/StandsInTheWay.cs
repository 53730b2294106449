using Facility.Engine.Core;
using Facility.Engine.Physics;

namespace Facility.Game.GameScene.Scripts.ClassDArmed;

/// <summary>
/// A guard's body in the player's way while its brain is on and watching him: the player stops at a
/// standing guard rather than walking into him (and being fired at from inside), and steps over him once
/// he is down. A guard that watches nobody (one at his post with his back turned, one a cutscene walks)
/// is walked past as before.
/// </summary>
public sealed class StandsInTheWay : Behaviour
{
    public EnemyController? Brain;
    private Collider? box;

    protected override void OnStart() => box = GetComponent<Collider>();

    protected override void OnUpdate()
    {
        if (box is not null)
        {
            box.Enabled = Brain is { Enabled: true, player: not null };
        }
    }
}
