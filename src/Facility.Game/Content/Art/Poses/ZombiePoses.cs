using Facility.Engine.Animation;
using Facility.Game.Content.Art.Figures;
using P = Facility.Game.Content.Art.Figures.Limbs.Paths;

namespace Facility.Game.Content.Art.Poses;

/// <summary>
/// The zombie: a forward slump with arms hanging before it; it lifts its head and arms when it notices
/// someone, and shuffles with a dragged front foot. Shot, it jerks back; shot in the legs it buckles; felled,
/// it pitches onto its face, lies reaching forward, and claws its way back up.
/// </summary>
public static class ZombiePoses
{
    public const float FallLength = 3.2f;
    public const float GetUpLength = 1.4f;
    public const float HitLength = 0.35f;

    private static readonly FigureProportions Body = FigureAppearance.Zombie.Proportions;

    public static readonly AnimationClip Idle = new PoseTable("Idle", 3f, loop: true)
        .Row(P.Torso, -12f, -16f, -12f)
        .Row(P.Head, -22f, -14f, -22f)
        .Row(P.UpperArmFront, 22f, 28f, 22f)
        .Row(P.LowerArmFront, 14f, 20f, 14f)
        .Row(P.UpperArmBack, 8f, 14f, 8f)
        .Row(P.LowerArmBack, 12f)
        .Row(P.UpperLegFront, 10f)
        .Row(P.LowerLegFront, -10f)
        .Row(P.UpperLegBack, -4f)
        .Row(P.LowerLegBack, -8f)
        .Build();

    /// <summary>Head up, arms rising towards what it has seen.</summary>
    public static readonly AnimationClip Noticing = new PoseTable("Noticing", 1f, loop: true)
        .Row(P.Torso, -4f, -6f, -4f)
        .Row(P.Head, 12f, 6f, 12f)
        .Row(P.UpperArmFront, 62f, 70f, 62f)
        .Row(P.LowerArmFront, 16f)
        .Row(P.UpperArmBack, 50f, 58f, 50f)
        .Row(P.LowerArmBack, 18f)
        .Row(P.UpperLegFront, 8f)
        .Row(P.LowerLegFront, -6f)
        .Row(P.UpperLegBack, -6f)
        .Row(P.LowerLegBack, -4f)
        .Build();

    /// <summary>Arms out before it, the front leg stiff and dragged, the back one doing the work.</summary>
    public static readonly AnimationClip Walking = new PoseTable("Walking", 1.5f, loop: true)
        .Row(P.Torso, -14f, -10f, -16f, -10f, -14f)
        .Row(P.Head, -6f, 0f, -8f, 0f, -6f)
        .Row(P.UpperArmFront, 96f, 90f, 100f, 90f, 96f)
        .Row(P.LowerArmFront, 8f, 14f, 6f, 14f, 8f)
        .Row(P.UpperArmBack, 84f, 92f, 80f, 92f, 84f)
        .Row(P.LowerArmBack, 12f, 6f, 16f, 6f, 12f)
        .Row(P.UpperLegFront, 18f, 10f, -8f, 4f, 18f)
        .Row(P.LowerLegFront, -4f, -6f, -10f, -6f, -4f)
        .Row(P.UpperLegBack, -10f, 6f, 22f, 4f, -10f)
        .Row(P.LowerLegBack, -20f, -40f, -6f, -14f, -20f)
        .Build();

    /// <summary>A jerk back from the bullet and a slump forward again.</summary>
    public static readonly AnimationClip Hit = new PoseTable("Hit", HitLength, loop: false)
        .Row(P.Torso, -12f, 10f, -8f)
        .Row(P.Head, -20f, 30f, -10f)
        .Row(P.UpperArmFront, 40f, 95f, 45f)
        .Row(P.LowerArmFront, 14f, 50f, 20f)
        .Row(P.UpperArmBack, 20f, 70f, 25f)
        .Row(P.LowerArmBack, 12f, 40f, 14f)
        .Row(P.UpperLegFront, 10f, 2f, 10f)
        .Row(P.LowerLegFront, -10f)
        .Row(P.UpperLegBack, -4f, -10f, -4f)
        .Row(P.LowerLegBack, -8f)
        .Build();

    /// <summary>The shot leg gives: the knee folds and the body pitches over it.</summary>
    public static readonly AnimationClip LegHit = new PoseTable("LegHit", 0.5f, loop: true)
        .Row(P.Torso, -30f, -34f, -30f)
        .Row(P.Head, 10f, 14f, 10f)
        .Row(P.UpperArmFront, 70f, 80f, 70f)
        .Row(P.LowerArmFront, 30f)
        .Row(P.UpperArmBack, 60f, 68f, 60f)
        .Row(P.LowerArmBack, 26f)
        .Row(P.UpperLegFront, 52f)
        .Row(P.LowerLegFront, -96f)
        .Row(P.UpperLegBack, -14f)
        .Row(P.LowerLegBack, -18f)
        .Build();

    /// <summary>Onto its face in 0.6 s, then lying, arms reaching and pawing forward.</summary>
    public static readonly AnimationClip Fall = new PoseTable("Fall", FallLength, loop: false)
        .Keys(P.Torso, (0f, -14f), (0.6f, -88f), (FallLength, -88f))
        .Keys(P.Head, (0f, -10f), (0.6f, 30f), (1.8f, 38f), (FallLength, 30f))
        .Keys(P.UpperArmFront, (0f, 60f), (0.6f, 160f), (1.2f, 176f), (1.8f, 158f), (2.4f, 176f), (FallLength, 160f))
        .Keys(P.LowerArmFront, (0f, 20f), (0.6f, 10f), (1.2f, -10f), (1.8f, 24f), (2.4f, -10f), (FallLength, 10f))
        .Keys(P.UpperArmBack, (0f, 40f), (0.6f, 150f), (1.5f, 168f), (2.1f, 150f), (FallLength, 150f))
        .Keys(P.LowerArmBack, (0f, 16f), (0.6f, 20f), (1.5f, 0f), (2.1f, 20f), (FallLength, 20f))
        .Keys(P.UpperLegFront, (0f, 10f), (0.6f, -84f), (FallLength, -84f))
        .Keys(P.LowerLegFront, (0f, -10f), (0.6f, -8f), (FallLength, -8f))
        .Keys(P.UpperLegBack, (0f, -4f), (0.6f, -92f), (FallLength, -92f))
        .Keys(P.LowerLegBack, (0f, -8f), (0.6f, -30f), (1.6f, -60f), (FallLength, -30f))
        .Build()
        .Move(LyingPose.Standing(Body), LyingPose.Down(Body, 0.35f), 0f, 0.6f);

    /// <summary>Arms push, knees come under, and it rises back into its slump.</summary>
    public static readonly AnimationClip GetUp = new PoseTable("GetUp", GetUpLength, loop: false)
        .Keys(P.Torso, (0f, -88f), (0.5f, -70f), (1.0f, -40f), (GetUpLength, -12f))
        .Keys(P.Head, (0f, 30f), (0.5f, 20f), (GetUpLength, -22f))
        .Keys(P.UpperArmFront, (0f, 160f), (0.5f, 90f), (1.0f, 60f), (GetUpLength, 22f))
        .Keys(P.LowerArmFront, (0f, 10f), (0.5f, 20f), (GetUpLength, 14f))
        .Keys(P.UpperArmBack, (0f, 150f), (0.5f, 80f), (1.0f, 50f), (GetUpLength, 8f))
        .Keys(P.LowerArmBack, (0f, 20f), (GetUpLength, 12f))
        .Keys(P.UpperLegFront, (0f, -84f), (0.5f, 40f), (1.0f, 50f), (GetUpLength, 10f))
        .Keys(P.LowerLegFront, (0f, -8f), (0.5f, -110f), (1.0f, -80f), (GetUpLength, -10f))
        .Keys(P.UpperLegBack, (0f, -92f), (0.5f, 20f), (1.0f, 30f), (GetUpLength, -4f))
        .Keys(P.LowerLegBack, (0f, -30f), (0.5f, -120f), (1.0f, -70f), (GetUpLength, -8f))
        .Build()
        .Move(LyingPose.Down(Body, 0.35f), LyingPose.Standing(Body), 0f, GetUpLength);

    public static IReadOnlyList<AnimationClip> All => [Idle, Noticing, Walking, Hit, LegHit, Fall, GetUp];
}
