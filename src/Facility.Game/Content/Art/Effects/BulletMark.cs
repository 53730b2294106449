using System.Numerics;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>A short-lived scorch where a bullet struck a wall, fading out after a few seconds.</summary>
public sealed class BulletMark : Effect
{
    public BulletMark()
    {
        Lifetime = 4f;
        SortOrder = SortOrders.Props + 1;
    }

    protected override void Paint(Painter p)
    {
        var fade = 1f - Progress * Progress;
        p.Circle(Vector2.Zero, 0.13f, Palette.Outline.WithAlpha(0.3f * fade));
        p.Circle(Vector2.Zero, 0.07f, Palette.Outline.WithAlpha(0.9f * fade));
        p.Circle(Vector2.Zero, 0.03f, Palette.HazardBlack.WithAlpha(fade));
    }
}
