using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;
using Facility.Engine.UI;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.ClassDDecoy;

/// <summary>
/// The decoy companion: while the player is within <see cref="playerRadius"/> it offers follow or stay,
/// whichever applies; following, it glides after the player at the offset it had when told. A hazard within
/// <see cref="interactionRadius"/> freezes it for good. The doctor looks for its "Decoy" tag.
/// </summary>
public sealed class DecoyClass : Behaviour
{
    /// <summary>The share of the remaining gap a following decoy closes per second.</summary>
    private const float CatchUpRate = 5f;

    public float playerRadius = 5f;
    public float interactionRadius = 1f;
    [SceneReference]
    public Transform? player;
    [SceneReference]
    public Button? followButton;
    [SceneReference]
    public Button? stopFollowingButton;
    [SceneReference]
    public Animator? animator;

    /// <summary>The picture whose x scale is its horizontal flip: negative shows it mirrored.</summary>
    public Transform? spriteRenderer;
    public string[] interactionTags = [Tags.TeslaGate, Tags.EnemyBullet, Tags.ZombieAttack];
    private Vector2 offset;
    private bool isFollowing;
    private bool isInteracting;
    private PhysicsBody? playerBody;
    private readonly List<Collider> nearby = [];

    protected override void OnDrawGizmos(Gizmos gizmos)
    {
        gizmos.Range(Transform.Position, playerRadius, AidColors.Companion, "orders");
        gizmos.Range(Transform.Position, interactionRadius, AidColors.Faint(AidColors.Companion), "hazard");
    }

    public void OnFollowButtonClick()
    {
        if (isFollowing)
        {
            return;
        }
        FlipAndFollowPlayer();
        ShowButtons(follow: false, stop: true);
    }

    public void OnStopFollowingButtonClick()
    {
        if (!isFollowing)
        {
            return;
        }
        FlipSpriteOnZAxis();
        isFollowing = false;
        ShowButtons(follow: true, stop: false);
        animator?.SetFloat(AnimatorParams.Speed, 0f);
        SetFlip(false);
    }

    /// <summary>Records the offset and starts following; it flips nothing, whatever its name says.</summary>
    public void FlipAndFollowPlayer()
    {
        offset = Transform.Position - player!.Position;
        isFollowing = true;
    }

    /// <summary>Would mirror the decoy in depth; a flat figure has no depth, so there is nothing to turn.</summary>
    public void FlipSpriteOnZAxis() { }

    protected override void OnStart()
    {
        followButton?.AddClickListener(OnFollowButtonClick);
        stopFollowingButton?.AddClickListener(OnStopFollowingButtonClick);
        spriteRenderer ??= Transform;
        playerBody = player?.Object.GetComponent<PhysicsBody>();
        ShowButtons(follow: true, stop: false);
        animator?.SetFloat(AnimatorParams.Speed, 0f);
    }

    protected override void OnEnable() => followButton?.Object.SetActive(true);

    protected override void OnDisable() => ShowButtons(follow: false, stop: false);

    protected override void OnUpdate()
    {
        if (isInteracting || player is null)
        {
            return;
        }
        if (Vector2.Distance(player.Position, Transform.Position) <= playerRadius)
        {
            ShowButtons(follow: !isFollowing, stop: isFollowing);
            if (isFollowing)
            {
                Follow();
            }
            else
            {
                animator?.SetFloat(AnimatorParams.Speed, 0f);
                SetFlip(false);
            }
        }
        else
        {
            ShowButtons(follow: false, stop: false);
            if (isFollowing)
            {
                OnStopFollowingButtonClick();
            }
        }
        CheckHazards();
    }

    private void Follow()
    {
        var target = player!.Position + offset;
        var t = Math.Clamp(Engine.Clock.DeltaTime * CatchUpRate, 0f, 1f);
        Transform.Position += (target - Transform.Position) * t;
        SetFlip(true);
        var moving = playerBody is { } body && body.Velocity != Vector2.Zero;
        animator?.SetFloat(AnimatorParams.Speed, moving ? 1f : 0f);
    }

    private void CheckHazards()
    {
        Engine.Physics.OverlapCircle(Transform.Position, interactionRadius, nearby);
        foreach (var collider in nearby)
        {
            foreach (var tag in interactionTags)
            {
                if (collider.Object.CompareTag(tag))
                {
                    animator?.SetTrigger(AnimatorParams.Interact);
                    isInteracting = true;
                    ShowButtons(follow: false, stop: false);
                    return;
                }
            }
        }
    }

    private void ShowButtons(bool follow, bool stop)
    {
        followButton?.Object.SetActive(follow);
        stopFollowingButton?.Object.SetActive(stop);
    }

    private void SetFlip(bool flipped)
    {
        // Written only on a change: every transform write makes the physics re-pose the limbs below it.
        if (spriteRenderer is { } picture && picture.LocalScale.X < 0f != flipped)
        {
            var scale = picture.LocalScale;
            picture.LocalScale = scale with { X = -scale.X };
        }
    }
}
