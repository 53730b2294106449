/*
 * Keeps the gun's counts of loaded rounds, reserve rounds and throwables, and turns each call to
 * shoot, throw or reload into spawned objects, sound, camera noise and label text. OnStart fills
 * the magazine and throwables, so a handover through TakeOverFrom has to come after it or be
 * overwritten. Reload only opens the reload; ReloadRoutine moves the rounds once the wait is over.
 * Between the two, isReloading holds back Shoot and further reloads. Code that changes a count
 * must also call the matching UI update, since nothing refreshes the labels by itself.
 */
using System.Collections;
using Facility.Engine.Animation;
using Facility.Engine.Audio;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Engine.UI;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts;

/// <summary>
/// The player's pistol and throwing hand: magazine, reserve and throwables with their two labels, a shot
/// per press with flash, sound and camera shake, the timed reload, and ammunition pick-ups.
/// </summary>
public sealed class GunControl : Behaviour
{
    private const float ShotImpulse = 30f;
    private const float ThrowImpulse = 40f;
    /// <summary>
    /// Counts as the real length of a reload: the rounds arrive and firing resumes when this wait
    /// ends, whatever the animation or sound is doing.
    /// </summary>
    public const float ReloadSeconds = 3.4f;

    [SceneReference]
    public Transform? shootingPoint;
    [SceneReference]
    public Template? bulletPrefab;
    [SceneReference]
    public Template? throwPrefab;
    [SceneReference]
    public Template? muzzleFlashPrefab;
    [SceneReference]
    public AudioSource? shootAudioSource;
    [SceneReference]
    public AudioSource? reloadAudioSource;
    [SceneReference]
    public Animator? animator;
    public int magazineSize = 15;
    private int currentBulletsInMag;
    /// <summary>
    /// Rounds outside the magazine. OnStart leaves this alone, so the value set on the object is
    /// what the player begins with.
    /// </summary>
    public int reserveBullets = 30;
    [SceneReference]
    public TextLabel? bulletsText;
    public int maxThrows = 5;
    private int currentThrows;
    [SceneReference]
    public TextLabel? throwsText;
    [SceneReference]
    public SceneObject? activationObject;
    public float activationDuration = 0.1f;
    [SceneReference]
    public FollowCamera? CVC;
    private bool isReloading;
    /// <summary>
    /// Keyed on both counts, since either one changes the text: 15 loaded with 30 in reserve reads
    /// "15 / 30".
    /// </summary>
    private readonly TextCache<(int Mag, int Reserve)> bulletsTexts = new(static v => $"{v.Mag} / {v.Reserve}");
    private readonly TextCache<int> throwsTexts = new(static n => $"x{n}");

    public bool IsReloading => isReloading;

    public int BulletsInMagazine => currentBulletsInMag;

    public void Shoot()
    {
        // Checked before the infinite-ammo option, so even with that option on a shot needs one
        // loaded round and no reload under way.
        if (currentBulletsInMag < 1 || isReloading)
        {
            return;
        }
        if (!PlayerOptions.Of(Engine).InfiniteAmmo)
        {
            currentBulletsInMag--;
            UpdateBulletsUI();
        }
        StartRoutine(ShakeCamera());
        // Without a muzzle there is no flash or bullet, yet the round is already spent and the
        // shake, sound and timed object still run.
        if (shootingPoint is not null)
        {
            muzzleFlashPrefab?.Spawn(Engine, shootingPoint.Position, shootingPoint.Rotation);
            var bullet = bulletPrefab?.Spawn(Engine, shootingPoint.Position, shootingPoint.Rotation);
            if (bullet?.GetComponent<PhysicsBody>() is { } body)
            {
                // The shot's path starts at the shooter, so a creature standing on him with the muzzle past
                // it, or a wall the muzzle pokes through, takes the shot.
                body.SweepFrom(Transform.Position);
                // The muzzle's right-hand axis is the firing direction, so turning shootingPoint
                // aims the shot.
                body.AddImpulse(shootingPoint.Right * ShotImpulse);
            }
        }
        shootAudioSource?.Play();
        StartRoutine(ActivateObjectForDuration(activationObject, activationDuration));
    }

    public void Reload()
    {
        // Refuses a reload that could change nothing, with a full magazine or an empty reserve,
        // and a second one during the first, which would start another ReloadRoutine.
        if (isReloading || currentBulletsInMag >= magazineSize || reserveBullets <= 0)
        {
            return;
        }
        // Raised here rather than in the routine, so the very next Shoot or Reload call already
        // sees it; ReloadRoutine lowers it.
        isReloading = true;
        reloadAudioSource?.Play();
        animator?.SetBool(AnimatorParams.IsReloading, true);
        StartRoutine(ReloadRoutine());
    }

    public void Throw()
    {
        // Only the count matters here: a throw goes through during a reload, and infinite ammo
        // does not spare throwables.
        if (currentThrows <= 0)
        {
            return;
        }
        currentThrows--;
        UpdateThrowsUI();
        if (shootingPoint is not null)
        {
            var thrown = throwPrefab?.Spawn(Engine, shootingPoint.Position, shootingPoint.Rotation);
            thrown?.GetComponent<PhysicsBody>()?.AddImpulse(shootingPoint.Right * ThrowImpulse);
        }
    }

    public void Noise(float amplitudeGain, float frequencyGain)
    {
        if (CVC is null)
        {
            return;
        }
        CVC.Noise.AmplitudeGain = amplitudeGain;
        CVC.Noise.FrequencyGain = frequencyGain;
    }

    /// <summary>Takes what <paramref name="other"/> carries: its magazine, its reserve and its throwables.</summary>
    public void TakeOverFrom(GunControl other)
    {
        // Copies the counts and leaves the other gun's own untouched. Both labels are then
        // redrawn, as they still show what this gun held before.
        currentBulletsInMag = other.currentBulletsInMag;
        reserveBullets = other.reserveBullets;
        currentThrows = other.currentThrows;
        UpdateBulletsUI();
        UpdateThrowsUI();
    }

    protected override void OnStart()
    {
        currentBulletsInMag = magazineSize;
        UpdateBulletsUI();
        currentThrows = maxThrows;
        UpdateThrowsUI();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Each collider the player carries reports the box in the same step; the first takes it, and the box
        // goes only at the frame's end.
        if (!other.Object.CompareTag(Tags.Ammo) || other.Object.IsDestroying)
        {
            return;
        }
        // Goes to the reserve with no upper limit; the magazine gains nothing until a reload.
        reserveBullets += 5;
        other.Object.Destroy();
        UpdateBulletsUI();
    }

    private void UpdateBulletsUI()
    {
        if (bulletsText is not null)
        {
            bulletsText.Text = bulletsTexts.For((currentBulletsInMag, reserveBullets));
        }
    }

    private void UpdateThrowsUI()
    {
        if (throwsText is not null)
        {
            throwsText.Text = throwsTexts.For(currentThrows);
        }
    }

    private IEnumerator ShakeCamera()
    {
        StartRoutine(_ProcessShake());
        yield return null;
    }

    private IEnumerator _ProcessShake(float shakeIntensity = 7f, float shakeTiming = 0.2f)
    {
        // The intensity parameter feeds the frequency gain, while the amplitude is fixed at 4.
        // Setting both gains to zero afterwards ends the shake.
        Noise(4f, shakeIntensity);
        yield return Wait.Seconds(shakeTiming);
        Noise(0f, 0f);
    }

    private IEnumerator ReloadRoutine()
    {
        yield return Wait.Seconds(ReloadSeconds);
        // Worked out after the wait, so ammunition picked up during the reload counts. With 4 of
        // 15 loaded and 30 in reserve, 11 are needed, leaving 15 and 19.
        var needed = magazineSize - currentBulletsInMag;
        if (reserveBullets >= needed)
        {
            currentBulletsInMag = magazineSize;
            reserveBullets -= needed;
        }
        else
        {
            // Too few to fill the magazine, so all of them go in: 4 loaded and 6 in reserve become
            // 10 and 0.
            currentBulletsInMag += reserveBullets;
            reserveBullets = 0;
        }
        UpdateBulletsUI();
        isReloading = false;
        animator?.SetBool(AnimatorParams.IsReloading, false);
    }

    private IEnumerator ActivateObjectForDuration(SceneObject? obj, float duration)
    {
        obj?.SetActive(true);
        yield return Wait.Seconds(duration);
        obj?.SetActive(false);
    }
}
