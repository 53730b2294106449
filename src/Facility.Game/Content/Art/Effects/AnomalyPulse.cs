using System.Numerics;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>The anomaly's pull: rings that swell out and fade, one per <see cref="Period"/>, round a
/// dark violet core of <see cref="Core"/> metres.</summary>
public sealed class AnomalyPulse : Effect
{
    public float Radius { get; set; } = 2.5f;

    public float Period { get; set; } = 1.2f;

    public int Rings { get; set; } = 3;

    public float Core { get; set; } = 0.35f;

    protected override void Paint(Painter p)
    {
        var violet = Palette.AnomalyViolet;
        for (var i = 0; i < Rings; i++)
        {
            var phase = (Age / Period + i / (float)Rings) % 1f;
            // Rings move inward: the anomaly draws things toward itself.
            var r = Radius * (1f - phase);
            p.Ring(Vector2.Zero, r, 0.05f + 0.08f * phase, violet.WithAlpha(0.6f * phase));
        }
        var beat = 0.5f + 0.5f * MathF.Sin(Age * MathF.Tau / Period);
        p.Circle(Vector2.Zero, Core * 2.1f, violet.WithAlpha(0.15f + 0.1f * beat));
        p.Circle(Vector2.Zero, Core, Palette.Shade(violet, -0.6f));
        p.Ring(Vector2.Zero, Core, 0.03f, Palette.Shade(violet, 0.4f));
    }
}
