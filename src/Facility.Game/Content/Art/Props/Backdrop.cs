using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Props;

/// <summary>
/// Pipes, ducts and vents behind the walls that slide slower than the level as the camera moves, which
/// gives the flat level its depth. The pattern repeats every <see cref="Repeat"/> metres and is laid out
/// from <see cref="Seed"/>, so every run of a level shows the same backdrop.
/// </summary>
public sealed class ParallaxBackdrop : Component, IDrawable
{
    private (float X, float Y, int Kind)[]? _layout;

    public int SortOrder { get; set; } = SortOrders.Parallax;

    /// <summary>0 stays put with the world, 1 moves with the camera (infinitely far).</summary>
    public float Depth { get; set; } = 0.55f;

    public float Height { get; set; } = 6f;

    public float Repeat { get; set; } = 12f;

    public ulong Seed { get; set; } = 7;

    // It follows the camera along, so only its height can miss the view.
    public bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        var y = Transform.Position.Y;
        min = new Vector2(float.NegativeInfinity, y - 1f);
        max = new Vector2(float.PositiveInfinity, y + Height + 1f);
        return true;
    }

    public void Draw(DrawList list)
    {
        var camera = Engine.MainCamera;
        var view = camera?.ViewCentre ?? Transform.Position;
        var half = camera?.HalfExtents ?? new Vector2(12f, 5f);
        var shift = (view.X - Transform.Position.X) * Depth;
        var p = new Painter(list, Transform.Position + new Vector2(shift, 0f), 0f, Vector2.One);
        var left = view.X - half.X - Transform.Position.X - shift;
        var first = MathF.Floor(left / Repeat) * Repeat;
        _layout ??= Layout();
        for (var tile = first; tile < left + half.X * 2f + Repeat; tile += Repeat)
        {
            Tile(p, tile, left, left + half.X * 2f);
        }
    }

    private void Tile(Painter p, float x0, float viewLeft, float viewRight)
    {
        var pipe = Palette.Shade(Palette.BlueGreyDark, 0.1f);
        var lit = Palette.Shade(Palette.BlueGreyDark, 0.25f);
        var from = MathF.Max(x0, viewLeft - 1f);
        var to = MathF.Min(x0 + Repeat, viewRight + 1f);
        // Two long runs of pipe and a duct along the tile.
        p.Line(new Vector2(from, Height * 0.82f), new Vector2(to, Height * 0.82f), 0.22f, pipe);
        p.Line(new Vector2(from, Height * 0.82f + 0.06f), new Vector2(to, Height * 0.82f + 0.06f), 0.04f, lit);
        p.Line(new Vector2(from, Height * 0.7f), new Vector2(to, Height * 0.7f), 0.1f, pipe);
        p.Rect(new Vector2((from + to) / 2f, Height * 0.95f), new Vector2(to - from, 0.45f), Palette.Shade(Palette.BlueGreyDark, 0.05f));
        foreach (var (x, y, kind) in _layout!)
        {
            var at = new Vector2(x0 + x, y);
            if (at.X < viewLeft - 1.5f || at.X > viewRight + 1.5f)
            {
                continue;
            }
            switch (kind)
            {
                case 0:
                    // Vertical drop pipe with a flange.
                    p.Line(at, new Vector2(at.X, Height * 0.82f), 0.12f, pipe);
                    p.Rect(at + new Vector2(0f, 0.6f), new Vector2(0.22f, 0.08f), lit);
                    break;
                case 1:
                    Vent(p, at, pipe, lit);
                    break;
                default:
                    p.Circle(at, 0.3f, pipe);
                    p.Ring(at, 0.3f, 0.04f, lit);
                    p.Line(at - new Vector2(0.2f, 0f), at + new Vector2(0.2f, 0f), 0.05f, lit);
                    break;
            }
        }
    }

    private static void Vent(Painter p, Vector2 at, Color body, Color slat)
    {
        p.Rect(at, new Vector2(0.9f, 0.6f), body);
        for (var i = 0; i < 4; i++)
        {
            p.Line(at + new Vector2(-0.38f, -0.2f + i * 0.13f), at + new Vector2(0.38f, -0.2f + i * 0.13f), 0.04f, slat);
        }
    }

    private (float, float, int)[] Layout()
    {
        var random = new RandomSource(Seed);
        var items = new (float, float, int)[6];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = ((i + random.Range(0.1f, 0.8f)) * Repeat / items.Length, random.Range(Height * 0.25f, Height * 0.6f), random.Range(0, 3));
        }
        return items;
    }
}
