using System.Numerics;
using Facility.Engine.Animation;
using Facility.Game.Content.Art.Figures;
using P = Facility.Game.Content.Art.Figures.Limbs.Paths;

namespace Facility.Game.Content.Art.Poses;

/// <summary>
/// Where the hips and legs stand, for clips that take a figure down to the floor and up again. The rig
/// hangs the torso and both legs from the hips; lying down moves those three joints, so the getting-up
/// clip has to bring them back to where the rig put them.
/// </summary>
internal static class LyingPose
{
    /// <summary>The rig's own hip joints: torso, back leg, front leg.</summary>
    public static (Vector2 Torso, Vector2 Back, Vector2 Front) Standing(FigureProportions f)
    {
        var hip = new Vector2(0f, f.HipHeight);
        var side = new Vector2(f.LegRadius * 0.25f, 0f);
        return (hip, hip - side, hip + side);
    }

    /// <summary>The hips on the floor, <paramref name="back"/> metres behind the figure's centre.</summary>
    public static (Vector2 Torso, Vector2 Back, Vector2 Front) Down(FigureProportions f, float back)
    {
        var floor = -f.Height / 2f;
        var hip = new Vector2(-back, floor + f.TorsoRadius * 0.9f);
        var legs = new Vector2(-back, floor + f.LegRadius);
        var side = new Vector2(f.LegRadius * 0.25f, 0f);
        return (hip, legs - side, legs + side);
    }

    /// <summary>Keys the three hip joints of <paramref name="clip"/> from one pose to the other over the times given.</summary>
    public static AnimationClip Move(this AnimationClip clip, (Vector2 Torso, Vector2 Back, Vector2 Front) from,
        (Vector2 Torso, Vector2 Back, Vector2 Front) to, float start, float end) => clip
        .Position(P.Torso, (start, from.Torso), (end, to.Torso))
        .Position(P.UpperLegBack, (start, from.Back), (end, to.Back))
        .Position(P.UpperLegFront, (start, from.Front), (end, to.Front));
}
