using System.Collections;
using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.ClassDArmed;

/// <summary>
/// An armed guard's brain. It never moves: once the player has been in range for
/// <see cref="shootingDelay"/> it fires aimed bursts of <see cref="ShotsToFire"/> with a small random
/// error, then reloads. Leaving range resets only the spotting, so a half-spent burst goes on next time.
/// </summary>
public sealed class EnemyController : Behaviour, IAwareOfPlayer
{
    public bool IsAwareOfPlayer => spottedTime > 0f;

    /// <summary>Bullet speed, m/s.</summary>
    private const float BulletSpeed = 35f;
    private const float RecoilSeconds = 0.3f;

    public Transform? player;
    [SceneReference]
    public Template? bulletPrefab;
    [SceneReference]
    public Transform? firePoint;
    public float fireRate = 1f;
    public float missPercentage = 0.2f;
    public float shootingRange = 10f;
    public float shootingDelay = 1f;
    [SceneReference]
    public SceneObject? muzzleflash;
    public float MuzzleFlashtime;
    public AudioClip? shootingSound;
    public AudioClip? reloadingSound;
    private float nextFireTime;
    private float spottedTime;
    public Animator? anim;
    private int shotsFired;
    private bool isReloading;
    public float reloadTime = 2f;
    public int ShotsToFire = 6;

    protected override void OnStart() => anim = GetComponent<Animator>();

    // Only disabled (a hit counter or a surrender), the guard's routines run on and finish themselves.
    // Deactivated (culled with its room, say), they end where they stood: finish what they would have, or it
    // comes back with its flash lit and a reload that never ends.
    protected override void OnDisable()
    {
        if (Object.ActiveInHierarchy)
        {
            return;
        }
        muzzleflash?.SetActive(false);
        anim?.SetBool(AnimatorParams.IsRecoil, false);
        if (isReloading)
        {
            EndReload();
        }
    }

    protected override void OnUpdate()
    {
        if (player is null)
        {
            spottedTime = 0f;
            return;
        }
        var now = Engine.Clock.Time;
        if (Vector2.Distance(Transform.Position, player.Position) > shootingRange)
        {
            spottedTime = 0f;
            return;
        }
        if (spottedTime <= 0f)
        {
            spottedTime = now + shootingDelay;
        }
        if (now < spottedTime)
        {
            return;
        }
        if (now >= nextFireTime && !isReloading)
        {
            ShootAtPlayer();
            nextFireTime = now + 1f / fireRate;
        }
    }

    protected override void OnDrawGizmos(Gizmos gizmos) =>
        gizmos.Range(Transform.Position, shootingRange, AidColors.ShootingRange, "shooting range");

    private void ShootAtPlayer()
    {
        if (shotsFired >= ShotsToFire)
        {
            StartRoutine(Reload());
            return;
        }
        var muzzle = firePoint!.Position;
        var bullet = bulletPrefab!.Spawn(Engine, muzzle);
        StartRoutine(MuzzleFlashing());
        var aim = player!.Position - muzzle;
        aim = aim.Length() > 1e-5f ? Vector2.Normalize(aim) : Vector2.Zero;
        var error = Engine.Random.Range(-missPercentage, missPercentage) * (MathF.PI / 180f);
        var turned = Vector2.Transform(aim, Matrix3x2.CreateRotation(error));
        bullet.GetComponent<PhysicsBody>()!.Velocity = turned * BulletSpeed;
        StartRoutine(RecoilAnim());
        if (shootingSound is not null)
        {
            Engine.Audio.PlayClipAtPoint(shootingSound, Transform.Position);
        }
        shotsFired++;
    }

    private IEnumerator MuzzleFlashing()
    {
        muzzleflash!.SetActive(true);
        yield return Wait.Seconds(MuzzleFlashtime);
        muzzleflash.SetActive(false);
    }

    private IEnumerator RecoilAnim()
    {
        anim?.SetBool(AnimatorParams.IsRecoil, true);
        yield return Wait.Seconds(RecoilSeconds);
        anim?.SetBool(AnimatorParams.IsRecoil, false);
    }

    private IEnumerator Reload()
    {
        isReloading = true;
        anim?.SetBool(AnimatorParams.GuardIsReloading, true);
        if (reloadingSound is not null)
        {
            Engine.Audio.PlayClipAtPoint(reloadingSound, Transform.Position);
        }
        yield return Wait.Seconds(reloadTime);
        EndReload();
    }

    private void EndReload()
    {
        anim?.SetBool(AnimatorParams.GuardIsReloading, false);
        isReloading = false;
        shotsFired = 0;
    }
}
