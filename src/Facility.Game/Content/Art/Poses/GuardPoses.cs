using Facility.Engine.Animation;
using P = Facility.Game.Content.Art.Figures.Limbs.Paths;

namespace Facility.Game.Content.Art.Poses;

/// <summary>
/// The armed guard's poses. The rifle is shouldered and level in the stance, so a shot leaves the barrel
/// where the eye expects; the stance is wide with soft knees, which is also what makes a released body
/// buckle and fall instead of standing on locked legs.
/// </summary>
public static class GuardPoses
{
    public const float RecoilLength = 0.3f;
    public const float ReloadLength = 2f;

    private const float AimLower = 8f;
    private const float Level = 90f;
    private const float Lean = -4f;
    private const float SupportUpper = 58f;
    private const float SupportLower = 55f;

    // Declared before the clips that read it: static fields start in the order written.
    private static readonly (float Thigh, float Knee)[] StanceLegs = [(16f, -16f), (-12f, -10f)];

    public static readonly AnimationClip Stance = new PoseTable("Stance", 3f, loop: true)
        .Row(P.Torso, Lean, Lean - 1f, Lean)
        .Row(P.Head, 2f, 1.5f, 2f)
        .Row(P.UpperArmFront, Shouldered(Lean), Shouldered(Lean - 1f), Shouldered(Lean))
        .Row(P.LowerArmFront, AimLower)
        .Row(P.UpperArmBack, SupportUpper, SupportUpper + 1f, SupportUpper)
        .Row(P.LowerArmBack, SupportLower)
        .Legs(StanceLegs)
        .Build()
        .Standing(Figures.FigureProportions.Stocky);

    /// <summary>The kick of one shot: barrel up, shoulders back, settling again within the recoil time.</summary>
    public static readonly AnimationClip Recoil = new PoseTable("Recoil", RecoilLength, loop: false)
        .Keys(P.Torso, K(0f, Lean + 5f), K(RecoilLength, Lean))
        .Keys(P.Head, K(0f, -2f), K(RecoilLength, 2f))
        .Keys(P.UpperArmFront, K(0f, Shouldered(Lean + 5f) + 9f), K(RecoilLength, Shouldered(Lean)))
        .Row(P.LowerArmFront, AimLower)
        .Keys(P.UpperArmBack, K(0f, SupportUpper + 10f), K(RecoilLength, SupportUpper))
        .Row(P.LowerArmBack, SupportLower)
        .Legs(StanceLegs)
        .Build();

    /// <summary>Rifle tipped up to the chest, the support hand to the belt for a magazine and back, the bolt.</summary>
    public static readonly AnimationClip Reload = new PoseTable("Reload", ReloadLength, loop: false)
        .Keys(P.Torso, K(0f, Lean), K(0.3f, -9f), K(1.7f, -9f), K(2f, Lean))
        .Keys(P.Head, K(0f, 2f), K(0.3f, -16f), K(1.7f, -16f), K(2f, 2f))
        .Keys(P.UpperArmFront, K(0f, Shouldered(Lean)), K(0.3f, 22f), K(1.7f, 22f), K(2f, Shouldered(Lean)))
        .Keys(P.LowerArmFront, K(0f, AimLower), K(0.3f, 118f), K(1.7f, 118f), K(2f, AimLower))
        .Keys(P.UpperArmBack, K(0f, SupportUpper), K(0.35f, 20f), K(0.6f, -15f), K(0.9f, -15f), K(1.1f, 35f), K(1.45f, 40f), K(1.6f, 15f), K(2f, SupportUpper))
        .Keys(P.LowerArmBack, K(0f, SupportLower), K(0.35f, 70f), K(0.6f, 20f), K(0.9f, 20f), K(1.1f, 90f), K(1.45f, 95f), K(1.6f, 70f), K(2f, SupportLower))
        .Legs(StanceLegs)
        .Build();

    /// <summary>Walking <paramref name="distance"/> metres in whole steps with the rifle shouldered.</summary>
    public static AnimationClip Patrol(float distance, int steps) => EventPoses.Steps("Patrol", steps)
        .Row(P.Torso, Lean)
        .Row(P.Head, 2f)
        .Row(P.UpperArmFront, Shouldered(Lean))
        .Row(P.LowerArmFront, AimLower)
        .Row(P.UpperArmBack, SupportUpper)
        .Row(P.LowerArmBack, SupportLower)
        .Build()
        .Travel(distance, steps);

    /// <summary>On the knees with the hands up and empty of intent, the rifle hanging.</summary>
    public static readonly AnimationClip Surrender = KneelPose.Build("Surrender", Figures.FigureProportions.Stocky, torso: 2f, head: -6f,
        frontArm: (165f, 15f), backArm: (160f, 20f));

    /// <summary>The hell room: crouched, arms over the head, rocking.</summary>
    public static readonly AnimationClip HellRoom = KneelPose.Build("HellRoom", Figures.FigureProportions.Stocky, torso: -28f, head: -20f,
        frontArm: (150f, 70f), backArm: (140f, 80f), rock: 5f);

    public static IReadOnlyList<AnimationClip> All => [Stance, Recoil, Reload, Surrender, HellRoom];

    /// <summary>The shoulder angle that keeps the rifle level whatever the torso does.</summary>
    private static float Shouldered(float torso) => Level - torso - AimLower;

    private static PoseTable Legs(this PoseTable table, (float Thigh, float Knee)[] legs) => table
        .Row(P.UpperLegFront, legs[0].Thigh)
        .Row(P.LowerLegFront, legs[0].Knee)
        .Row(P.UpperLegBack, legs[1].Thigh)
        .Row(P.LowerLegBack, legs[1].Knee);

    private static (float, float) K(float time, float angle) => (time, angle);
}
