using System.Collections;
using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Qors.Zombie;

/// <summary>
/// The full zombie: notices the player within <see cref="detectionRadius"/>, stands for 2 s, then shuffles
/// along the floor to the player's x, and blinks its attack zone on and off from the start for as long as
/// it stands. Its hit counter switches it off when it goes down.
/// </summary>
public sealed class ZombieBEH : Behaviour, IAwareOfPlayer
{
    public bool IsAwareOfPlayer => playerSpotted;

    private const float NoticeSeconds = 2f;

    /// <summary>Closer than this, the zombie bites harder: it adds attack cycles, up to the cap.</summary>
    private const float CloseAttackReach = 1f;

    [SceneReference]
    public Transform? player;
    public float detectionRadius = 10f;
    public float walkSpeed = 2f;
    private Animator? animator;
    private bool playerSpotted;
    private RoutineHandle walkCoroutine;
    [SceneReference]
    public SceneObject? killArea;
    private readonly PulseLoops attacks = new(1 + ZonePulse.ZombieExtraAttackLoops);

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        if (GetComponent<PhysicsBody>() is { } body)
        {
            body.Constraints = BodyConstraints.FreezeRotation;
        }
        attacks.Start(Engine.Clock.Time, Hit);
    }

    protected override void OnUpdate()
    {
        if (player is null)
        {
            return;
        }
        var d = Vector2.Distance(Transform.Position, player.Position);
        if (d <= detectionRadius && !playerSpotted)
        {
            playerSpotted = true;
            SetBools(spotted: true, walking: false, idle: false);
            StopRoutine(walkCoroutine);
            walkCoroutine = StartRoutine(StartWalkingAfterDelay(NoticeSeconds));
        }
        else if (d > detectionRadius && playerSpotted)
        {
            playerSpotted = false;
            SetBools(spotted: false, walking: false, idle: true);
            StopRoutine(walkCoroutine);
            walkCoroutine = default;
        }
        if (animator?.GetBool(AnimatorParams.IsWalking) == true)
        {
            MoveTowardsPlayer();
        }
        if (d <= CloseAttackReach && attacks.HasRoom)
        {
            attacks.Start(Engine.Clock.Time, Hit);
        }
    }

    protected override void OnDrawGizmos(Gizmos gizmos)
    {
        gizmos.Range(Transform.Position, detectionRadius, AidColors.Notice, "notice");
        gizmos.Range(Transform.Position, CloseAttackReach, AidColors.Faint(AidColors.Notice), "bite");
    }

    private IEnumerator StartWalkingAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        if (playerSpotted)
        {
            animator?.SetBool(AnimatorParams.IsWalking, true);
            animator?.SetBool(AnimatorParams.IsIdle, false);
        }
    }

    private void MoveTowardsPlayer()
    {
        var position = Transform.Position;
        // The zombie keeps to its own floor: it never climbs or drops towards the player.
        var target = new Vector2(player!.Position.X, position.Y);
        animator!.SetBool(AnimatorParams.IsWalking, true);
        animator.SetBool(AnimatorParams.IsSpotted, false);
        Transform.Position = Motion.MoveTowards(position, target, walkSpeed * Engine.Clock.DeltaTime);
    }

    private RoutineHandle Hit(float leadIn) => StartRoutine(ZonePulse.Cycle(Object, killArea, leadIn));

    private void SetBools(bool spotted, bool walking, bool idle)
    {
        animator?.SetBool(AnimatorParams.IsSpotted, spotted);
        animator?.SetBool(AnimatorParams.IsWalking, walking);
        animator?.SetBool(AnimatorParams.IsIdle, idle);
    }
}
