using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;

namespace Facility.Game.GameScene.Bullets;

/// <summary>Ends a bullet's life at its first contact, or when its lifetime runs out.</summary>
public sealed class DestroyBullet : Behaviour
{
    public float TimeToDestroy3008ikea = 3f;
    private Lifetime? _lifetime;

    protected override void OnStart() => StartRoutine(TimerBomb());

    protected override void OnContact(Contact contact) => Object.Destroy();

    // Made once and run again each time a pooled bullet flies: a fresh iterator would be garbage per shot.
    private IEnumerator TimerBomb()
    {
        _lifetime ??= new Lifetime(this);
        _lifetime.Reset();
        return _lifetime;
    }

    /// <summary>Waits the lifetime, then destroys the bullet.</summary>
    private sealed class Lifetime(DestroyBullet bullet) : IEnumerator
    {
        private bool _waited;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            if (!_waited)
            {
                _waited = true;
                Current = Wait.Seconds(bullet.TimeToDestroy3008ikea);
                return true;
            }
            Current = null;
            bullet.Object.Destroy();
            return false;
        }

        public void Reset()
        {
            _waited = false;
            Current = null;
        }
    }
}
