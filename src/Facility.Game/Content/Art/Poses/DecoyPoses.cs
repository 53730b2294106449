/*
 * Defines the looping clips that DecoyAnimator uses as its states, each built once and shared by
 * the controllers made from them. A row gives one limb's angles through the clip, and a single
 * value holds the limb still. Rows with several values end on their first one, so the loop closes
 * without a jump.
 */
using Facility.Engine.Animation;
using P = Facility.Game.Content.Art.Figures.Limbs.Paths;

namespace Facility.Game.Content.Art.Poses;

/// <summary>The Class D: standing ill at ease, walking close behind, and cowering for good once something
/// dangerous comes at it.</summary>
public static class DecoyPoses
{
    public const float StepCycle = 0.8f;

    public static readonly AnimationClip Idle = new PoseTable("Idle", 2.2f, loop: true)
        .Row(P.Torso, -3f, -1f, -3f)
        .Row(P.Head, -6f, 2f, -6f)
        .Row(P.UpperArmFront, 6f, 8f, 6f)
        .Row(P.LowerArmFront, 30f, 34f, 30f)
        .Row(P.UpperArmBack, -4f)
        .Row(P.LowerArmBack, 28f, 32f, 28f)
        .Row(P.UpperLegFront, 4f)
        .Row(P.LowerLegFront, -2f)
        .Row(P.UpperLegBack, -4f)
        .Row(P.LowerLegBack, -2f)
        .Build();

    /// <summary>
    /// The back leg runs the front leg's values two entries later, half a cycle: 25, 5, -22, 0
    /// becomes -22, 0, 25, 5. Each upper arm swings against the leg on its own side, so an edit to
    /// one row needs its partner changed too.
    /// </summary>
    public static readonly AnimationClip Walk = new PoseTable("Walk", StepCycle, loop: true)
        .Row(P.Torso, -6f, -7.5f, -6f, -7.5f, -6f)
        .Row(P.Head, 2f)
        .Row(P.UpperArmFront, -24f, 0f, 24f, 0f, -24f)
        .Row(P.LowerArmFront, 16f, 10f, 26f, 10f, 16f)
        .Row(P.UpperArmBack, 24f, 0f, -24f, 0f, 24f)
        .Row(P.LowerArmBack, 26f, 10f, 16f, 10f, 26f)
        .Row(P.UpperLegFront, 25f, 5f, -22f, 0f, 25f)
        .Row(P.LowerLegFront, -4f, -8f, -30f, -62f, -4f)
        .Row(P.UpperLegBack, -22f, 0f, 25f, 5f, -22f)
        .Row(P.LowerLegBack, -30f, -62f, -4f, -8f, -30f)
        .Build();

    /// <summary>Crouched, head down, both arms over it, shaking.</summary>
    public static readonly AnimationClip Cower = new PoseTable("Cower", 0.3f, loop: true)
        .Row(P.Torso, -34f, -36f, -34f)
        .Row(P.Head, -30f)
        .Row(P.UpperArmFront, 150f, 146f, 150f)
        .Row(P.LowerArmFront, 120f)
        .Row(P.UpperArmBack, 140f, 144f, 140f)
        .Row(P.LowerArmBack, 115f)
        .Row(P.UpperLegFront, 62f)
        .Row(P.LowerLegFront, -100f)
        .Row(P.UpperLegBack, 40f)
        .Row(P.LowerLegBack, -90f)
        .Build();

    /// <summary>
    /// Builds a new list at each read; a clip added above must be entered here by hand.
    /// </summary>
    public static IReadOnlyList<AnimationClip> All => [Idle, Walk, Cower];
}
