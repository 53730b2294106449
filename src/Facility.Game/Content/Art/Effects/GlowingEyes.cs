using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;
using Facility.Game.Content.Art.Figures;

namespace Facility.Game.Content.Art.Effects;

/// <summary>
/// A creature's eyes, drawn over the dark of a power cut, so what comes at the player out of the black is
/// seen before it reaches him; they go out when its brain stops, so a felled one is seen to fall.
/// Sits on the head limb, whose +x is the way the face looks.
/// </summary>
public sealed class GlowingEyes : Effect
{

    public FigureProportions Proportions { get; set; } = FigureAppearance.Zombie.Proportions;

    /// <summary>The creature's brain: the eyes shine while it is on.</summary>
    public Behaviour? While { get; set; }

    public GlowingEyes() => SortOrder = SortOrders.Darkness + 1;

    protected override void Paint(Painter p)
    {
        if (While is { Enabled: false })
        {
            return;
        }
        var r = Proportions.HeadRadius;
        var eye = new Vector2(r * 0.58f, Proportions.Neck + r * 1.12f);
        // A slow pulse, not a steady lamp: something alive.
        var pulse = 0.75f + 0.25f * MathF.Sin(Age * 2.3f);
        foreach (var offset in (ReadOnlySpan<float>)[0f, -r * 0.42f])
        {
            var at = eye + new Vector2(offset, 0f);
            p.Circle(at, r * 0.4f, Palette.ZombieEyeGlow.WithAlpha(0.2f * pulse));
            p.Circle(at, r * 0.11f, Palette.ZombieEyeGlow.WithAlpha(0.9f * pulse));
        }
    }
}
