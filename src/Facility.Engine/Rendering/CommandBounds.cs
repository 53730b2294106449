using System.Numerics;

namespace Facility.Engine.Rendering;

/// <summary>
/// A box that holds everything a world command can paint, so that a command whose box misses the view is
/// certain not to show. Generous where the exact figure is the host's to know (the width of text).
/// </summary>
public static class CommandBounds
{
    /// <summary>No glyph of the game's typeface is wider than this many times the font size.</summary>
    public const float WidestGlyph = 1.5f;

    public static (Vector2 Min, Vector2 Max) Of(in DrawCommand c) => c.Kind switch
    {
        ShapeKind.Rect => Around(c.A, Turned(c.Size / 2f, c.Angle)),
        ShapeKind.RoundedRect => Around(c.A, Abs(c.Size) / 2f),
        ShapeKind.RectOutline => Around(c.A, Abs(c.Size) / 2f + new Vector2(MathF.Abs(c.Thickness))),
        ShapeKind.Circle => Around(c.A, new Vector2(MathF.Abs(c.Radius))),
        ShapeKind.Ring => Around(c.A, new Vector2(MathF.Abs(c.Radius) + MathF.Abs(c.Thickness))),
        ShapeKind.Line => Span(c.A, c.B, MathF.Abs(c.Thickness)),
        ShapeKind.Capsule => Span(c.A, c.B, MathF.Abs(c.Radius)),
        ShapeKind.Triangle => (Vector2.Min(c.A, Vector2.Min(c.B, c.C)), Vector2.Max(c.A, Vector2.Max(c.B, c.C))),
        _ => Around(c.A, new Vector2(TextWidth(c), MathF.Abs(c.FontSize))),
    };

    private static (Vector2, Vector2) Around(Vector2 centre, Vector2 half) => (centre - half, centre + half);

    private static (Vector2, Vector2) Span(Vector2 a, Vector2 b, float pad) =>
        (Vector2.Min(a, b) - new Vector2(pad), Vector2.Max(a, b) + new Vector2(pad));

    // Half extents of a rectangle turned by the angle (degrees).
    private static Vector2 Turned(Vector2 half, float degrees)
    {
        half = Abs(half);
        if (degrees == 0f)
        {
            return half;
        }
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        (sin, cos) = (MathF.Abs(sin), MathF.Abs(cos));
        return new Vector2(half.X * cos + half.Y * sin, half.X * sin + half.Y * cos);
    }

    private static Vector2 Abs(Vector2 v) => Vector2.Abs(v);

    // Whatever the alignment, the line lies within this distance of its anchor.
    private static float TextWidth(in DrawCommand c)
    {
        var characters = 0;
        foreach (var run in c.Runs ?? [])
        {
            characters += run.Length;
        }
        return characters * MathF.Abs(c.FontSize) * WidestGlyph;
    }
}
