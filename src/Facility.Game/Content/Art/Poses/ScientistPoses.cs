using Facility.Engine.Animation;
using Facility.Game.Content.Art.Figures;
using L = Facility.Game.Content.Art.Figures.Limbs;

namespace Facility.Game.Content.Art.Poses;

/// <summary>The scientist standing, clipboard clutched to the chest, shoulders up and knees soft with
/// fright (which is also what folds the body when it is released), and the scientist down on one knee
/// with the hands on the head.</summary>
public static class ScientistPoses
{
    /// <summary>Held without an animator, so nothing poses the limbs once the body is released.</summary>
    public static readonly (string Limb, float Angle)[] Standing =
    [
        (L.Torso, -7f), (L.Head, -6f),
        (L.UpperArmFront, 38f), (L.LowerArmFront, 95f),
        (L.UpperArmBack, 20f), (L.LowerArmBack, 100f),
        (L.UpperLegFront, 12f), (L.LowerLegFront, -16f),
        (L.UpperLegBack, -4f), (L.LowerLegBack, -12f),
    ];

    public static readonly AnimationClip Down = KneelPose.Build("Down", FigureProportions.Standard, torso: -10f, head: -14f,
        frontArm: (150f, 135f), backArm: (145f, 140f), rock: 2f);
}
