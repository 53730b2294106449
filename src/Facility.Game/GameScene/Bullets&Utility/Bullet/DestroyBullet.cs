using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;

namespace Facility.Game.GameScene.Bullets;

/// <summary>Ends a bullet's life at its first contact, or when its lifetime runs out.</summary>
public sealed class DestroyBullet : Behaviour
{
    public float TimeToDestroy3008ikea = 3f;

    protected override void OnStart() => StartRoutine(TimerBomb());

    protected override void OnContact(Contact contact) => Object.Destroy();

    private IEnumerator TimerBomb()
    {
        yield return Wait.Seconds(TimeToDestroy3008ikea);
        Object.Destroy();
    }
}
