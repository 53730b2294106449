using Facility.Engine.Animation;
using Facility.Game.Content.Art.Figures;
using P = Facility.Game.Content.Art.Figures.Limbs.Paths;

namespace Facility.Game.Content.Art.Poses;

/// <summary>
/// The doctor: folded over itself while it waits, long arms to the floor; stalking, it leans in with long,
/// slow strides and its hands open before it; at the decoy it kneels to examine; shot to pieces, it bolts
/// with its arms over its mask.
/// </summary>
public static class DoctorPoses
{
    public static readonly AnimationClip Waiting = new PoseTable("Waiting", 4f, loop: true)
        .Row(P.Torso, -38f, -42f, -38f)
        .Row(P.Head, -30f, -24f, -30f)
        .Row(P.UpperArmFront, 30f, 34f, 30f)
        .Row(P.LowerArmFront, 6f)
        .Row(P.UpperArmBack, 22f, 26f, 22f)
        .Row(P.LowerArmBack, 4f)
        .Row(P.UpperLegFront, 34f)
        .Row(P.LowerLegFront, -46f)
        .Row(P.UpperLegBack, 18f)
        .Row(P.LowerLegBack, -40f)
        .Build()
        .Standing(FigureProportions.Gaunt);

    public static readonly AnimationClip Stalking = new PoseTable("Stalking", 1.6f, loop: true)
        .Row(P.Torso, -22f, -18f, -22f, -18f, -22f)
        .Row(P.Head, 14f, 10f, 14f, 10f, 14f)
        .Row(P.UpperArmFront, 100f, 92f, 84f, 92f, 100f)
        .Row(P.LowerArmFront, 24f, 10f, 30f, 10f, 24f)
        .Row(P.UpperArmBack, 70f, 80f, 92f, 80f, 70f)
        .Row(P.LowerArmBack, 30f, 16f, 24f, 16f, 30f)
        .Row(P.UpperLegFront, 30f, 8f, -24f, 4f, 30f)
        .Row(P.LowerLegFront, -6f, -10f, -34f, -70f, -6f)
        .Row(P.UpperLegBack, -24f, 4f, 30f, 8f, -24f)
        .Row(P.LowerLegBack, -34f, -70f, -6f, -10f, -34f)
        .Build()
        .Standing(FigureProportions.Gaunt);

    /// <summary>Down on one knee over what it found, one hand turning it, head cocked: a creature busy on the
    /// floor, which a player walks past, not one caught mid-stride (standing, it read as walking on).</summary>
    public static readonly AnimationClip HandlingDecoy = KneelPose.Build("HandlingDecoy", FigureProportions.Gaunt, torso: -50f, head: 26f,
        frontArm: (20f, 55f), backArm: (-10f, 20f), rock: 4f);

    public static readonly AnimationClip Retreating = new PoseTable("Retreating", 0.7f, loop: true)
        .Row(P.Torso, -26f, -22f, -26f, -22f, -26f)
        .Row(P.Head, -20f)
        .Row(P.UpperArmFront, 150f, 140f, 150f, 140f, 150f)
        .Row(P.LowerArmFront, 110f)
        .Row(P.UpperArmBack, 160f, 150f, 160f, 150f, 160f)
        .Row(P.LowerArmBack, 100f)
        .Row(P.UpperLegFront, 45f, 10f, -30f, 10f, 45f)
        .Row(P.LowerLegFront, -10f, -30f, -40f, -90f, -10f)
        .Row(P.UpperLegBack, -30f, 10f, 45f, 10f, -30f)
        .Row(P.LowerLegBack, -40f, -90f, -10f, -30f, -40f)
        .Build()
        .Standing(FigureProportions.Gaunt);

    public static IReadOnlyList<AnimationClip> All => [Waiting, Stalking, HandlingDecoy, Retreating];
}
