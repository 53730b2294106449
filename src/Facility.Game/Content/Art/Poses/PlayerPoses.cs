using Facility.Engine.Animation;
using P = Facility.Game.Content.Art.Figures.Limbs.Paths;

namespace Facility.Game.Content.Art.Poses;

/// <summary>
/// The player's poses, one per animator state. The pistol is held two-handed and forward in every state
/// but the reload, so the aim reads the same walking or standing. One walk cycle is two steps, matching
/// the footstep loop's length.
/// </summary>
public static class PlayerPoses
{
    public const float StepCycle = 0.9f;
    public const float ReloadLength = 3.4f;

    /// <summary>How far the crouch behind cover lowers the figure, metres.</summary>
    public const float CoverDrop = 0.45f;

    // The two-handed hold: front forearm level, back hand cupping the grip.
    private const float AimLower = 10f;
    private const float Level = 90f;
    private const float SupportUpper = 62f;
    private const float SupportLower = 42f;

    public static readonly AnimationClip Idle = new PoseTable("Idle", 2.4f, loop: true, placesFigure: true)
        .Row(P.Torso, -2f, -0.5f, -2f)
        .Row(P.Head, 1f, -0.5f, 1f)
        .Row(P.UpperArmFront, SteadyAim(-2f), SteadyAim(-0.5f), SteadyAim(-2f))
        .Row(P.LowerArmFront, AimLower)
        .Row(P.UpperArmBack, SupportUpper, SupportUpper + 1.5f, SupportUpper)
        .Row(P.LowerArmBack, SupportLower, SupportLower - 1.5f, SupportLower)
        .Row(P.UpperLegFront, 7f)
        .Row(P.LowerLegFront, -3f)
        .Row(P.UpperLegBack, -7f)
        .Row(P.LowerLegBack, -2f)
        .Build();

    /// <summary>Contact, stance, push-off, swing, contact; the back leg runs half a cycle behind.</summary>
    public static readonly AnimationClip WalkForward = Walk("WalkForward", StepCycle, stride: 1f, lean: -5f);

    /// <summary>Stepping backwards while facing forward: the cycle played in reverse, shorter steps and the
    /// weight leaning back.</summary>
    public static readonly AnimationClip WalkBack = Walk("WalkBack", StepCycle, stride: -0.7f, lean: 3f);

    public static readonly AnimationClip Reload = new PoseTable("Reload", ReloadLength, loop: false, placesFigure: true)
        .Keys(P.Torso, K(0f, -2f), K(0.4f, -8f), K(3.0f, -8f), K(3.4f, -2f))
        .Keys(P.Head, K(0f, 1f), K(0.4f, -14f), K(3.0f, -14f), K(3.4f, 1f))
        // Gun comes in to the chest, tipped up; it stays there until the slide is racked.
        .Keys(P.UpperArmFront, K(0f, SteadyAim(-2f)), K(0.4f, 35f), K(3.0f, 35f), K(3.4f, SteadyAim(-2f)))
        .Keys(P.LowerArmFront, K(0f, AimLower), K(0.4f, 85f), K(3.0f, 85f), K(3.4f, AimLower))
        // Support hand: strip the magazine, to the belt for a fresh one, seat it, rack the slide, back to grip.
        .Keys(P.UpperArmBack,
            K(0f, SupportUpper), K(0.4f, 30f), K(0.8f, 25f), K(1.3f, -12f), K(1.6f, -12f),
            K(2.1f, 28f), K(2.4f, 28f), K(2.6f, 45f), K(2.8f, 20f), K(3.4f, SupportUpper))
        .Keys(P.LowerArmBack,
            K(0f, SupportLower), K(0.4f, 75f), K(0.8f, 60f), K(1.3f, 25f), K(1.6f, 25f),
            K(2.1f, 80f), K(2.4f, 80f), K(2.6f, 95f), K(2.8f, 70f), K(3.4f, SupportLower))
        .Row(P.UpperLegFront, 7f)
        .Row(P.LowerLegFront, -3f)
        .Row(P.UpperLegBack, -7f)
        .Row(P.LowerLegBack, -2f)
        .Build();

    /// <summary>Hunched over the wound, knees soft, the free hand pressed to the side; the gun is still held
    /// level, so a hurt player's shots go where they are aimed.</summary>
    public static readonly AnimationClip VeryInjured = new PoseTable("VeryInjured", 1.8f, loop: true, placesFigure: true)
        .Row(P.Torso, -18f, -21f, -18f)
        .Row(P.Head, -8f, -12f, -8f)
        .Row(P.UpperArmFront, SteadyAim(-18f), SteadyAim(-21f), SteadyAim(-18f))
        .Row(P.LowerArmFront, AimLower)
        .Row(P.UpperArmBack, 38f, 42f, 38f)
        .Row(P.LowerArmBack, 85f, 88f, 85f)
        .Row(P.UpperLegFront, 16f, 19f, 16f)
        .Row(P.LowerLegFront, -24f, -28f, -24f)
        .Row(P.UpperLegBack, -2f, 1f, -2f)
        .Row(P.LowerLegBack, -22f, -26f, -22f)
        .Build();

    /// <summary>Crouched behind cover: front knee up, back knee on the floor, the pistol drawn in to the
    /// chest and the head just showing over the cover.</summary>
    public static readonly AnimationClip Cover = new PoseTable("Cover", 2.8f, loop: true, placesFigure: true)
        .Drop(CoverDrop)
        .Row(P.Torso, -16f, -18f, -16f)
        .Row(P.Head, 12f, 10f, 12f)
        .Row(P.UpperArmFront, 48f, 46f, 48f)
        .Row(P.LowerArmFront, 70f, 72f, 70f)
        .Row(P.UpperArmBack, 40f, 38f, 40f)
        .Row(P.LowerArmBack, 85f, 87f, 85f)
        .Row(P.UpperLegFront, 80f)
        .Row(P.LowerLegFront, -122f)
        .Row(P.UpperLegBack, -30f)
        .Row(P.LowerLegBack, -62f)
        .Build();

    /// <summary>Only the arms, held forward: for an aim layer over any other pose.</summary>
    public static readonly AnimationClip Aim = new PoseTable("Aim", 1f, loop: true)
        .Row(P.UpperArmFront, SteadyAim(0f))
        .Row(P.LowerArmFront, AimLower)
        .Row(P.UpperArmBack, SupportUpper)
        .Row(P.LowerArmBack, SupportLower)
        .Build();

    /// <summary>The shoulder angle that keeps the pistol level while the torso leans or breathes, so shots fly
    /// straight whatever the body does.</summary>
    private static float SteadyAim(float torso) => Level - torso - AimLower;

    public static IReadOnlyList<AnimationClip> All => [Idle, WalkForward, WalkBack, Reload, VeryInjured, Cover, Aim];

    private static AnimationClip Walk(string name, float cycle, float stride, float lean)
    {
        // One leg's thigh and knee over a cycle; the other leg is the same shifted by half.
        float[] thigh = [25f, 5f, -22f, 0f, 25f];
        float[] knee = [-4f, -8f, -30f, -62f, -4f];
        float[] Cycle(float[] a, int shift, float scale) =>
            [.. Enumerable.Range(0, a.Length).Select(i => a[Wrap(i, shift, a.Length, stride < 0)] * scale)];
        var reach = MathF.Abs(stride);
        return new PoseTable(name, cycle, loop: true, placesFigure: true)
            .Row(P.Torso, lean, lean - 1.5f, lean, lean - 1.5f, lean)
            .Row(P.Head, -lean * 0.5f)
            .Row(P.UpperArmFront, SteadyAim(lean), SteadyAim(lean - 1.5f), SteadyAim(lean), SteadyAim(lean - 1.5f), SteadyAim(lean))
            .Row(P.LowerArmFront, AimLower)
            .Row(P.UpperArmBack, SupportUpper, SupportUpper - 2f, SupportUpper, SupportUpper - 2f, SupportUpper)
            .Row(P.LowerArmBack, SupportLower)
            .Row(P.UpperLegFront, Cycle(thigh, 0, reach))
            .Row(P.LowerLegFront, Cycle(knee, 0, 1f))
            .Row(P.UpperLegBack, Cycle(thigh, 2, reach))
            .Row(P.LowerLegBack, Cycle(knee, 2, 1f))
            .Build();
    }

    /// <summary>Index into a closed cycle (first key equals last) shifted by some keys, optionally reversed.</summary>
    private static int Wrap(int i, int shift, int count, bool reverse)
    {
        var span = count - 1;
        var k = reverse ? span - i : i;
        return (k + shift) % span;
    }

    private static (float, float) K(float time, float angle) => (time, angle);
}
