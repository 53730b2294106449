using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>The flashbang going off: a white-hot core, a wide glow that lights the room and long rays,
/// for as long as its object is shown.</summary>
public sealed class FlashBurst : Effect
{
    public float Radius { get; set; } = 4f;

    protected override void Paint(Painter p)
    {
        var swell = MathF.Min(1f, Age / 0.04f);
        p.Circle(Vector2.Zero, Radius * (0.6f + 0.4f * swell), Color.White.WithAlpha(0.22f));
        p.Circle(Vector2.Zero, Radius * 0.45f, Color.White.WithAlpha(0.35f));
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12f + 0.13f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-dir.Y, dir.X) * 0.09f;
            var reach = Radius * (i % 2 == 0 ? 0.9f : 0.55f) * swell;
            p.Triangle(side, -side, dir * reach, Palette.MuzzleCore.WithAlpha(0.7f));
        }
        p.Circle(Vector2.Zero, 0.5f, Palette.MuzzleCore);
        p.Circle(Vector2.Zero, 0.3f, Color.White);
    }
}
