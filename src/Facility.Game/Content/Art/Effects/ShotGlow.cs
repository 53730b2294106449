using System.Numerics;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>The warm light a shot throws on its surroundings, shown while its object is active.</summary>
public sealed class ShotGlow : Effect
{
    public float Radius { get; set; } = 1.1f;

    protected override void Paint(Painter p)
    {
        for (var i = 0; i < 4; i++)
        {
            var r = Radius * (1f - i * 0.22f);
            p.Circle(Vector2.Zero, r, Palette.MuzzleYellow.WithAlpha(0.05f + i * 0.03f));
        }
    }
}
