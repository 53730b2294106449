/*
 * Paints a translucent checkerboard over a faint green glow three times its width, with cell sizes
 * derived from the prop's size so the grid fills it at any scale.
 */
using System.Numerics;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Props;

/// <summary>The finish: a chequered curtain of light from floor to door height, with a green glow about it.</summary>
public sealed class FinishLine : Prop
{
    private const int Columns = 2;
    private const int Rows = 12;

    public FinishLine()
    {
        Size = new Vector2(0.4f, 2.6f);
        SortOrder = SortOrders.Props;
    }

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(Vector2.Zero, new Vector2(h.X * 6f, h.Y * 2f), Palette.StatusGreen.WithAlpha(0.07f));
        var cell = new Vector2(h.X * 2f / Columns, h.Y * 2f / Rows);
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                // The half steps give cell centres counted from the bottom left corner; with h.X =
                // 0.2 the two columns sit at -0.1 and 0.1.
                var at = -h + cell * new Vector2(c + 0.5f, r + 0.5f);
                p.Rect(at, cell, ((r + c) % 2 == 0 ? Palette.UiIcon : Palette.HazardBlack).WithAlpha(0.55f));
            }
        }
    }
}
