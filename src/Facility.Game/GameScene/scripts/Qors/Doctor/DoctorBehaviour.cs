/*
 * Drives one creature's behaviour from three flags that are set but never cleared: spotted, held
 * by a decoy, retreating. Each frame OnUpdate clears the animator booleans, and Chosen moves the
 * body and returns the name of the one to set. Trigger entries by bullets arrive separately, and
 * they count hits, wake the doctor and finally start the retreat that the next frame's Chosen acts
 * on. Two timed routines, the second sound and the final destruction, run alongside the frame
 * loop.
 */
using System.Collections;
using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Qors.Doctor;

/// <summary>
/// The doctor: lies in wait until the player comes within <see cref="initialFollowRadius"/> or shoots it,
/// then stalks the player along the floor. A decoy within <see cref="decoyDetectionRange"/> holds it for
/// good; the seventh bullet sends it away from the player, and 5 s later it is gone. Exactly one of its
/// four animator booleans is true after every frame.
/// </summary>
public sealed class DoctorBehaviour : Behaviour, IAwareOfPlayer
{
    /// <summary>
    /// A retreating or decoy-held doctor counts as unaware, although playerSpotted stays true
    /// underneath.
    /// </summary>
    public bool IsAwareOfPlayer => playerSpotted && !isRetreating && !decoyDetected;

    private const int BulletsToRetreat = 7;
    private const float SecondSoundDelay = 3f;
    private const float RetreatSeconds = 5f;
    private const float SamePlace = 0.00001f;

    [SceneReference]
    public Transform? player;
    public float initialFollowRadius = 3f;
    /// <summary>
    /// Beyond this a spotted doctor only idles; it resumes the chase without a second WakeUp once
    /// the player is back in range.
    /// </summary>
    public float followRadius = 100f;
    public float speed = 2f;
    [SceneReference]
    public Animator? animator;
    public AudioSource? audioSource1;
    public AudioSource? audioSource2;
    public int hitCount;
    private bool isRetreating;
    private bool playerSpotted;
    private bool decoyDetected;
    private Vector2 retreatDirection;
    public SceneObject? objectToDisable;
    public float decoyDetectionRange = 1f;
    private BoxCollider? boxCollider;
    private readonly List<Collider> nearby = [];

    protected override void OnStart() => boxCollider = GetComponent<BoxCollider>();

    protected override void OnUpdate()
    {
        // Must come before Chosen, which may itself set HandleDecoy while it scans.
        ClearBools();
        animator?.SetBool(Chosen(), true);
    }

    /// <summary>
    /// The order of the checks is the priority: retreat, decoy, chase, idle. Retreat returns before
    /// the decoy scan, so a decoy cannot stop a doctor already leaving.
    /// </summary>
    private string Chosen()
    {
        if (isRetreating)
        {
            Translate(retreatDirection * (speed * 2f * Engine.Clock.DeltaTime));
            return AnimatorParams.IsRetreating;
        }
        CheckDecoyDetection();
        if (decoyDetected)
        {
            return AnimatorParams.HandleDecoy;
        }
        if (player is null)
        {
            return AnimatorParams.IsIdle;
        }
        var d = Vector2.Distance(Transform.Position, player.Position);
        if (!playerSpotted && d <= initialFollowRadius)
        {
            WakeUp();
        }
        if (playerSpotted && d <= followRadius)
        {
            // Only the horizontal share of the direction is used, so a height difference slows the
            // chase: with the player 3 right and 4 up, u.X is 0.6 and a speed of 2 gives 1.2 units
            // per second.
            var u = UnitTowards(Transform.Position, player.Position);
            Translate(new Vector2(u.X * speed * Engine.Clock.DeltaTime, 0f));
            return AnimatorParams.IsAttacking;
        }
        return AnimatorParams.IsIdle;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(Tags.Bullet))
        {
            return;
        }
        hitCount++;
        if (!playerSpotted)
        {
            WakeUp();
        }
        if (hitCount >= BulletsToRetreat)
        {
            // With no player the direction is zero, so the doctor stands in its retreat state
            // until it is destroyed.
            var away = player is null ? Vector2.Zero : UnitTowards(player.Position, Transform.Position);
            retreatDirection = new Vector2(away.X, 0f);
            isRetreating = true;
            StartRoutine(DestroyAfterRetreat());
        }
    }

    protected override void OnDrawGizmos(Gizmos gizmos)
    {
        var at = Transform.Position;
        gizmos.Range(at, decoyDetectionRange, AidColors.DecoyDetection, "decoy range");
        gizmos.Range(at, initialFollowRadius, AidColors.Wake, "wake");
        gizmos.Range(at, followRadius, AidColors.Faint(AidColors.Wake), "follow");
    }

    /// <summary>
    /// Both callers test playerSpotted first, which keeps the sounds to a single playing.
    /// </summary>
    private void WakeUp()
    {
        playerSpotted = true;
        audioSource1?.Play();
        StartRoutine(PlaySecondAudioSource());
    }

    private void CheckDecoyDetection()
    {
        Engine.Physics.OverlapCircle(Transform.Position, decoyDetectionRange, nearby);
        foreach (var collider in nearby)
        {
            if (!collider.Object.CompareTag(Tags.Decoy))
            {
                continue;
            }
            decoyDetected = true;
            objectToDisable?.SetActive(false);
            if (boxCollider is not null)
            {
                boxCollider.Enabled = false;
            }
            animator?.SetBool(AnimatorParams.HandleDecoy, true);
            return;
        }
    }

    private IEnumerator PlaySecondAudioSource()
    {
        yield return Wait.Seconds(SecondSoundDelay);
        // Checked after the wait, so a retreat begun within those 3 s silences the second sound.
        if (!isRetreating)
        {
            audioSource2?.Play();
        }
    }

    private IEnumerator DestroyAfterRetreat()
    {
        yield return Wait.Seconds(RetreatSeconds);
        Object.Destroy();
    }

    /// <summary>In the doctor's own axes, as a turned doctor would walk.</summary>
    private void Translate(Vector2 local) =>
        Transform.Position += Transform.Rotate(Transform.Rotation, local);

    private static Vector2 UnitTowards(Vector2 from, Vector2 to)
    {
        var gap = to - from;
        // Normalizing a zero-length gap would yield NaN and corrupt the position, so
        // near-identical points give no direction.
        return gap.Length() < SamePlace ? Vector2.Zero : Vector2.Normalize(gap);
    }

    /// <summary>
    /// A new animator state returned by Chosen must be cleared here too, or it would stay true
    /// beside the next one.
    /// </summary>
    private void ClearBools()
    {
        animator?.SetBool(AnimatorParams.IsIdle, false);
        animator?.SetBool(AnimatorParams.IsAttacking, false);
        animator?.SetBool(AnimatorParams.IsRetreating, false);
        animator?.SetBool(AnimatorParams.HandleDecoy, false);
    }
}
