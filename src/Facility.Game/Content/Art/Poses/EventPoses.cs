using System.Numerics;
using Facility.Engine.Animation;
using P = Facility.Game.Content.Art.Figures.Limbs.Paths;

namespace Facility.Game.Content.Art.Poses;

/// <summary>
/// Poses and moves for the scripted scenes. A move carries its own track on the figure's root (path ""),
/// so one clip walks, lunges or drops the whole figure while its limbs act.
/// </summary>
public static class EventPoses
{
    private const float Cycle = PlayerPoses.StepCycle;

    /// <summary>Standing still, arms loose.</summary>
    public static readonly AnimationClip Stand = new PoseTable("Stand", 2f, loop: true)
        .Row(P.Torso, 0f, -1f, 0f)
        .Row(P.UpperArmFront, 8f)
        .Row(P.LowerArmFront, 10f)
        .Row(P.UpperArmBack, -6f)
        .Row(P.LowerArmBack, 8f)
        .Build();

    /// <summary>Walks <paramref name="distance"/> metres in whole steps, arms swinging.</summary>
    public static AnimationClip WalkAcross(string name, float distance, int cycles) => Steps(name, cycles)
        .Row(P.UpperArmFront, Repeat([-15f, 0f, 15f, 0f], 0, cycles))
        .Row(P.UpperArmBack, Repeat([15f, 0f, -15f, 0f], 0, cycles))
        .Row(P.Torso, -4f)
        .Build()
        .Travel(distance, cycles);

    /// <summary>The legs of a walk of whole step cycles; the arms and the body are the caller's.</summary>
    internal static PoseTable Steps(string name, int cycles)
    {
        float[] thigh = [25f, 5f, -22f, 0f];
        float[] knee = [-4f, -8f, -30f, -62f];
        return new PoseTable(name, Cycle * cycles, loop: false)
            .Row(P.UpperLegFront, Repeat(thigh, 0, cycles))
            .Row(P.LowerLegFront, Repeat(knee, 0, cycles))
            .Row(P.UpperLegBack, Repeat(thigh, 2, cycles))
            .Row(P.LowerLegBack, Repeat(knee, 2, cycles));
    }

    /// <summary>Carries the figure <paramref name="distance"/> metres over a walk of <paramref name="cycles"/> steps.</summary>
    internal static AnimationClip Travel(this AnimationClip walk, float distance, int cycles) =>
        walk.Position("", (0f, Vector2.Zero), (Cycle * cycles, new Vector2(distance, 0f)));

    /// <summary>Steps <paramref name="lunge"/> metres in and swings the pistol butt down twice.</summary>
    public static AnimationClip Strike(float lunge) => new PoseTable("Strike", 2.4f, loop: false)
        .Keys(P.Torso, (0f, 0f), (0.6f, -14f), (0.9f, -24f), (1.3f, -8f), (1.6f, -24f), (2.4f, -6f))
        .Keys(P.UpperArmFront, (0f, 60f), (0.6f, 170f), (0.9f, 40f), (1.3f, 170f), (1.6f, 40f), (2.4f, 30f))
        .Keys(P.LowerArmFront, (0f, 30f), (0.6f, 40f), (0.9f, 10f), (1.3f, 40f), (1.6f, 10f), (2.4f, 20f))
        .Keys(P.UpperArmBack, (0f, 40f), (0.9f, 70f), (2.4f, 30f))
        .Keys(P.UpperLegFront, (0f, 5f), (0.6f, 35f), (2.4f, 25f))
        .Keys(P.LowerLegFront, (0f, -5f), (0.6f, -30f), (2.4f, -20f))
        .Keys(P.UpperLegBack, (0f, -5f), (0.6f, -25f), (2.4f, -20f))
        .Build()
        .Position("", (0f, Vector2.Zero), (0.6f, new Vector2(lunge, 0f)), (2.4f, new Vector2(lunge, 0f)));

    /// <summary>Reels from the blow and drops, head away from it: on its back for a figure facing the blow,
    /// on its face for one turned away.</summary>
    public static AnimationClip Collapse(float delay) => new PoseTable("Collapse", delay + 1.6f, loop: false)
        .Keys(P.Torso, (0f, 0f), (delay, 0f), (delay + 0.3f, 25f), (delay + 1.2f, 10f))
        .Keys(P.Head, (0f, 0f), (delay, 0f), (delay + 0.3f, 35f), (delay + 1.2f, 20f))
        .Keys(P.UpperArmFront, (0f, 10f), (delay + 0.3f, 120f), (delay + 1.2f, 150f))
        .Keys(P.UpperArmBack, (0f, -10f), (delay + 0.3f, 90f), (delay + 1.2f, 170f))
        .Keys(P.UpperLegFront, (0f, 0f), (delay + 0.6f, 40f), (delay + 1.2f, 10f))
        .Keys(P.LowerLegFront, (0f, 0f), (delay + 0.6f, -70f), (delay + 1.2f, -20f))
        .Build()
        .Angle("", (0f, 0f), (delay, 0f), (delay + 1.2f, FallenAngle))
        .Position("", (0f, Vector2.Zero), (delay, Vector2.Zero), (delay + 1.2f, Fallen));

    /// <summary>Where <see cref="Collapse"/> leaves the figure's centre, from where it stood.</summary>
    public static readonly Vector2 Fallen = new(0.5f, -0.75f);

    /// <summary>The root's turn <see cref="Collapse"/> ends on, degrees.</summary>
    public const float FallenAngle = -90f;

    /// <summary>The limbs of a figure laid down by <see cref="Collapse"/>, splayed where they fell.</summary>
    public static readonly (string Limb, float Angle)[] Lying =
    [
        (P.Torso, 10f), (P.Head, 20f), (P.UpperArmFront, 150f), (P.LowerArmFront, 20f),
        (P.UpperArmBack, 170f), (P.UpperLegFront, 10f), (P.LowerLegFront, -20f), (P.UpperLegBack, -5f),
    ];

    private static float[] Repeat(float[] cycle, int shift, int times)
    {
        var keys = new float[cycle.Length * times + 1];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = cycle[(i + shift) % cycle.Length];
        }
        return keys;
    }
}
