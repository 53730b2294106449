using System.Numerics;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>
/// Where a bullet strikes: a few sparks thrown back off the surface, or a puff of dust off something
/// soft. The spray comes from the point itself, not from the game's random source, so a look never
/// changes what the game draws next.
/// </summary>
public sealed class ImpactSpark : Effect
{
    private const int Sparks = 6;

    /// <summary>The struck surface's outward normal, world axes.</summary>
    public Vector2 Normal { get; set; } = Vector2.UnitY;

    /// <summary>A puff (bodies, crates) rather than sparks (walls, metal).</summary>
    public bool Puff { get; set; }

    public ImpactSpark() => Lifetime = 0.22f;

    protected override void Paint(Painter p)
    {
        var t = Progress;
        var fade = 1f - t;
        var seed = Seed(Transform.Position);
        var baseAngle = MathF.Atan2(Normal.Y, Normal.X);
        if (Puff)
        {
            for (var i = 0; i < 4; i++)
            {
                var angle = baseAngle + (Spread(seed, i) - 0.5f) * 1.8f;
                var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (0.05f + 0.25f * t) * (0.6f + Spread(seed, i + 7));
                p.Circle(at, 0.05f + 0.1f * t, Palette.ConcreteLight.WithAlpha(0.55f * fade));
            }
            return;
        }
        for (var i = 0; i < Sparks; i++)
        {
            var angle = baseAngle + (Spread(seed, i) - 0.5f) * 2.2f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var reach = (0.12f + 0.35f * Spread(seed, i + 11)) * (0.4f + t);
            p.Capsule(dir * reach * 0.5f, dir * reach, 0.012f, Palette.MuzzleYellow.WithAlpha(fade));
        }
        p.Circle(Vector2.Zero, 0.07f * fade, Palette.MuzzleCore.WithAlpha(fade));
    }

    private static uint Seed(Vector2 at) => (uint)HashCode.Combine(MathF.Round(at.X * 1000f), MathF.Round(at.Y * 1000f));

    // A fixed scatter in 0–1 for the i-th spark of this seed.
    private static float Spread(uint seed, int i)
    {
        var x = seed ^ (uint)(i * 0x9e3779b9);
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        return (x & 0xffff) / 65535f;
    }
}
