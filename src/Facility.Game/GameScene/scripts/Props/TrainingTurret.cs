using System.Collections;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.GameScene.Bullets;

namespace Facility.Game.GameScene.Scripts.Props;

/// <summary>
/// The firing range's turret: a bullet along its muzzle every <see cref="interval"/> seconds, flying at
/// <see cref="bulletSpeed"/> for <see cref="bulletLifetime"/> seconds, so its danger ends where the
/// range says it does.
/// </summary>
public sealed class TrainingTurret : Behaviour
{
    [SceneReference]
    public Template? bulletPrefab;
    [SceneReference]
    public Transform? muzzle;
    [SceneReference]
    public AudioSource? shotSound;
    public float interval = 2.5f;
    public float bulletSpeed = 16f;
    public float bulletLifetime = 0.55f;
    private float lastShot;

    /// <summary>0 just after a shot, rising to 1 when the next is due.</summary>
    public float Charge => Math.Clamp((Engine.Clock.Time - lastShot) / interval, 0f, 1f);

    protected override void OnStart()
    {
        lastShot = Engine.Clock.Time;
        StartRoutine(Fire());
    }

    private IEnumerator Fire()
    {
        while (true)
        {
            yield return Wait.Seconds(interval);
            Shoot();
        }
    }

    private void Shoot()
    {
        lastShot = Engine.Clock.Time;
        if (muzzle is null || bulletPrefab?.Spawn(Engine, muzzle.Position, muzzle.Rotation) is not { } bullet)
        {
            return;
        }
        if (bullet.GetComponent<DestroyBullet>() is { } lifetime)
        {
            lifetime.TimeToDestroy3008ikea = bulletLifetime;
        }
        if (bullet.GetComponent<PhysicsBody>() is { } body)
        {
            body.Velocity = muzzle.Right * bulletSpeed;
        }
        shotSound?.Play();
    }
}
