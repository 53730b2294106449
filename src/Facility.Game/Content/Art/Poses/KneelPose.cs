using System.Numerics;
using Facility.Engine.Animation;
using Facility.Game.Content.Art.Figures;
using P = Facility.Game.Content.Art.Figures.Limbs.Paths;

namespace Facility.Game.Content.Art.Poses;

/// <summary>On one knee, the other foot planted, the hips dropped by most of a shin; the arms and a slow
/// rock are the caller's.</summary>
internal static class KneelPose
{
    private const float Length = 1.6f;
    private const float HipDrop = 0.38f;

    public static AnimationClip Build(string name, FigureProportions f, float torso, float head,
        (float Upper, float Lower) frontArm, (float Upper, float Lower) backArm, float rock = 1f)
    {
        var clip = new PoseTable(name, Length, loop: true)
            .Row(P.Torso, torso, torso - rock, torso)
            .Row(P.Head, head)
            .Row(P.UpperArmFront, frontArm.Upper - torso, frontArm.Upper - torso + rock * 0.5f, frontArm.Upper - torso)
            .Row(P.LowerArmFront, frontArm.Lower)
            .Row(P.UpperArmBack, backArm.Upper - torso)
            .Row(P.LowerArmBack, backArm.Lower)
            .Row(P.UpperLegFront, 85f)
            .Row(P.LowerLegFront, -85f)
            .Row(P.UpperLegBack, -10f)
            .Row(P.LowerLegBack, -100f)
            .Build();
        return Hips(clip, f, HipDrop);
    }

    /// <summary>Keys the hips where the rig stands them, for a standing clip a kneel returns to: without it
    /// the figure would stand up with its hips still dropped.</summary>
    public static AnimationClip Standing(this AnimationClip clip, FigureProportions f) => Hips(clip, f, 0f);

    private static AnimationClip Hips(AnimationClip clip, FigureProportions f, float drop)
    {
        var hip = new Vector2(0f, f.HipHeight - drop);
        var side = new Vector2(f.LegRadius * 0.25f, 0f);
        return clip
            .Position(P.Torso, (0f, hip))
            .Position(P.UpperLegFront, (0f, hip + side))
            .Position(P.UpperLegBack, (0f, hip - side));
    }
}
