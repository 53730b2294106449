using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;
using Facility.Game.Content.Art.Props;

namespace Facility.Game.Content.Art.Scenery;

/// <summary>The sky over the site: deep blue-black fading to a haze at the horizon, stars that twinkle, a
/// cold moon with its halo and a far ridge of hills. Laid out from <see cref="Seed"/>, the same every run.</summary>
public sealed class NightSky : Prop
{
    // Scenery made to fill the view it is shown in.
    protected override Vector2? Reach(Vector2 half) => null;

    private const int Bands = 14;
    private (Vector2 At, float Size, float Phase)[]? _stars;

    public ulong Seed { get; set; } = 12;

    public NightSky() => SortOrder = SortOrders.Parallax - 50;

    protected override void Paint(Painter p, Vector2 h)
    {
        // Bands wholly under the ridge's top are painted over by it: leaving them out spares a software GL
        // a third of the screen's fill.
        var ridgeTop = RidgeBase(h);
        for (var i = 0; i < Bands && h.Y - i * (h.Y * 2f / Bands) > ridgeTop; i++)
        {
            var y = h.Y - (i + 0.5f) * (h.Y * 2f / Bands);
            p.Rect(new Vector2(0f, y), new Vector2(h.X * 2f, h.Y * 2f / Bands + 0.02f), Palette.SkyTop.Lerp(Palette.SkyHorizon, i / (float)(Bands - 1)));
        }
        _stars ??= Stars(h);
        foreach (var (at, size, phase) in _stars)
        {
            var twinkle = 0.55f + 0.45f * MathF.Sin(Time * 1.7f + phase);
            p.Circle(at, size, Palette.UiIcon.WithAlpha(twinkle));
        }
        var moon = new Vector2(h.X * 0.55f, h.Y * 0.62f);
        for (var i = 4; i > 0; i--)
        {
            p.Circle(moon, 0.55f + i * 0.35f, Palette.MonitorTeal.WithAlpha(0.025f));
        }
        p.Circle(moon, 0.55f, Palette.Moon);
        p.Circle(moon + new Vector2(0.16f, 0.1f), 0.12f, Palette.MoonCrater);
        p.Circle(moon + new Vector2(-0.18f, -0.14f), 0.08f, Palette.MoonCraterSmall);
        Ridge(p, h);
    }

    private static float RidgeBase(Vector2 h) => -h.Y * 0.25f;

    private static void Ridge(Painter p, Vector2 h)
    {
        var baseY = RidgeBase(h);
        ReadOnlySpan<float> peaks = [-1.1f, -0.72f, -0.35f, 0.05f, 0.4f, 0.82f, 1.15f];
        ReadOnlySpan<float> heights = [1.4f, 2.2f, 1.5f, 2.6f, 1.7f, 2.3f, 1.3f];
        for (var i = 0; i < peaks.Length; i++)
        {
            var x = peaks[i] * h.X;
            p.Triangle(new Vector2(x - 3.2f, baseY), new Vector2(x + 3.2f, baseY), new Vector2(x, baseY + heights[i]), Palette.Ridge);
        }
        p.Rect(new Vector2(0f, (baseY - h.Y) / 2f), new Vector2(h.X * 2f, baseY + h.Y), Palette.Ridge);
        p.Rect(new Vector2(0f, baseY + 0.15f), new Vector2(h.X * 2f, 0.5f), Palette.MonitorTeal.WithAlpha(0.04f));
    }

    private (Vector2, float, float)[] Stars(Vector2 h)
    {
        var random = new RandomSource(Seed);
        var stars = new (Vector2, float, float)[90];
        for (var i = 0; i < stars.Length; i++)
        {
            var at = new Vector2(random.Range(-h.X, h.X), random.Range(h.Y * 0.05f, h.Y));
            stars[i] = (at, random.Range(0.012f, 0.04f), random.Range(0f, MathF.Tau));
        }
        return stars;
    }
}
