using System.Numerics;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Props;

/// <summary>A floor or ledge: poured slab with a lit top edge and expansion joints.</summary>
public sealed class FloorSlab : Prop
{
    public float TileWidth { get; set; } = 1.6f;

    public FloorSlab() => SortOrder = SortOrders.Floor;

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(Vector2.Zero, h * 2f, Palette.ConcreteDark);
        p.Rect(new Vector2(0f, h.Y - 0.06f), new Vector2(h.X * 2f, 0.12f), Palette.Concrete);
        p.Line(new Vector2(-h.X, h.Y - 0.01f), new Vector2(h.X, h.Y - 0.01f), 0.02f, Palette.ConcreteLight);
        var (seenFrom, seenTo) = p.VisibleLocal(HazardBand.DetailMargin);
        for (var x = -h.X + TileWidth; x < h.X - 0.05f; x += TileWidth)
        {
            if (x < seenFrom.X || x > seenTo.X)
            {
                continue;
            }
            p.Line(new Vector2(x, h.Y - 0.02f), new Vector2(x, -h.Y), 0.015f, Palette.Shade(Palette.ConcreteDark, -0.3f));
        }
    }
}

/// <summary>A concrete wall of cast panels, with a hazard stripe along its foot.</summary>
public sealed class ConcreteWall : Prop
{
    public float PanelWidth { get; set; } = 2f;

    public bool HazardStripe { get; set; } = true;

    /// <summary>A wall the player meets, drawn darker and outlined so it stands out from the back wall.</summary>
    public bool Solid { get; set; }

    public ConcreteWall() => SortOrder = SortOrders.Walls;

    protected override void Paint(Painter p, Vector2 h)
    {
        if (Solid)
        {
            p.Rect(Vector2.Zero, h * 2f, Palette.Outline);
            h -= new Vector2(0.04f);
        }
        p.Rect(Vector2.Zero, h * 2f, Solid ? Palette.BlueGreyDark : Palette.BlueGrey);
        var seam = Palette.BlueGreyDark;
        var (seenFrom, seenTo) = p.VisibleLocal(HazardBand.DetailMargin);
        for (var x = -h.X + PanelWidth; x < h.X - 0.05f; x += PanelWidth)
        {
            if (x < seenFrom.X || x > seenTo.X)
            {
                continue;
            }
            p.Line(new Vector2(x, -h.Y), new Vector2(x, h.Y), 0.03f, seam);
            p.Line(new Vector2(x + 0.03f, -h.Y), new Vector2(x + 0.03f, h.Y), 0.01f, Palette.BlueGreyLight);
        }
        for (var y = -h.Y + 1.5f; y < h.Y - 0.05f; y += 1.5f)
        {
            p.Line(new Vector2(-h.X, y), new Vector2(h.X, y), 0.02f, seam);
        }
        // Form-tie holes: the small detail that makes it read as cast concrete, not a flat fill.
        for (var x = -h.X + PanelWidth / 2f; x < h.X; x += PanelWidth)
        {
            if (x + 0.5f < seenFrom.X || x - 0.5f > seenTo.X)
            {
                continue;
            }
            for (var y = -h.Y + 0.75f; y < h.Y; y += 1.5f)
            {
                p.Circle(new Vector2(x - 0.5f, y), 0.025f, seam);
                p.Circle(new Vector2(x + 0.5f, y), 0.025f, seam);
            }
        }
        if (HazardStripe)
        {
            HazardBand.Paint(p, new Vector2(0f, -h.Y + 0.15f), new Vector2(h.X * 2f, 0.3f), seenFrom.X, seenTo.X);
        }
        if (Solid)
        {
            p.Line(new Vector2(-h.X, h.Y - 0.02f), new Vector2(h.X, h.Y - 0.02f), 0.04f, Palette.BlueGreyLight);
        }
    }
}

/// <summary>A waist-high steel counter with a hazard-striped face: the firing line of a range.</summary>
public sealed class RangeCounter : Prop
{
    public RangeCounter() => Size = new Vector2(0.5f, 1.1f);

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(Vector2.Zero, h * 2f, Palette.Outline);
        var inner = h - new Vector2(0.035f);
        p.Rect(Vector2.Zero, inner * 2f, Palette.Steel);
        HazardBand.Paint(p, new Vector2(0f, -inner.Y * 0.25f), new Vector2(inner.X * 2f, inner.Y * 0.9f), 0.12f);
        p.Rect(new Vector2(0f, inner.Y - 0.05f), new Vector2(inner.X * 2f + 0.12f, 0.1f), Palette.Shade(Palette.Steel, 0.25f));
        p.Line(new Vector2(-inner.X - 0.06f, inner.Y), new Vector2(inner.X + 0.06f, inner.Y), 0.02f, Palette.Outline);
    }
}

/// <summary>Yellow and black diagonal stripes filling a band.</summary>
public static class HazardBand
{
    /// <summary>Local metres past the view within which repeated details are still drawn (the list culls them exactly).</summary>
    public const float DetailMargin = 0.5f;

    public static void Paint(Painter p, Vector2 centre, Vector2 size, float stripe = 0.2f) =>
        Paint(p, centre, size, float.NegativeInfinity, float.PositiveInfinity, stripe);

    /// <summary>The band with only the stripes between local x <paramref name="seenFrom"/> and <paramref name="seenTo"/>.</summary>
    public static void Paint(Painter p, Vector2 centre, Vector2 size, float seenFrom, float seenTo, float stripe = 0.2f)
    {
        var h = size / 2f;
        p.Rect(centre, size, Palette.HazardYellow);
        var lean = size.Y;
        for (var x = -h.X; x < h.X; x += stripe * 2f)
        {
            if (centre.X + x + stripe + lean < seenFrom || centre.X + x > seenTo)
            {
                continue;
            }
            var x0 = x;
            var x1 = MathF.Min(x + stripe, h.X);
            var top0 = MathF.Min(x0 + lean, h.X);
            var top1 = MathF.Min(x1 + lean, h.X);
            p.Quad(centre + new Vector2(x0, -h.Y), centre + new Vector2(x1, -h.Y), centre + new Vector2(top1, h.Y), centre + new Vector2(top0, h.Y), Palette.HazardBlack);
        }
    }
}
