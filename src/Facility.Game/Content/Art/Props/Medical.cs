/*
 * Paints three still furnishings for medical and holding rooms: a gurney, a wall of cold drawers
 * and a barred cell. Nothing here reads Time; the look depends on the size and on Stained, Columns
 * and Marking, which are read at each Paint. Shapes are laid back to front, a dark outline or
 * frame before the smaller face that leaves its rim showing, so the order of calls matters.
 */
using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Props;

/// <summary>A wheeled steel gurney with a rumpled sheet; <see cref="Stained"/> marks one that was used.</summary>
public sealed class Gurney : Prop
{
    public bool Stained { get; set; }

    public Gurney() => Size = new Vector2(2f, 0.95f);

    protected override void Paint(Painter p, Vector2 h)
    {
        // Height of the bed rail, which the legs, sheet and stains are all measured from. The
        // sheet's highest corner, top + 0.2, stands 0.08 above the box.
        var top = h.Y - 0.12f;
        foreach (var x in (ReadOnlySpan<float>)[-h.X + 0.2f, h.X - 0.2f])
        {
            p.Line(new Vector2(x, top), new Vector2(x, -h.Y + 0.12f), 0.05f, Palette.Steel);
            p.Circle(new Vector2(x, -h.Y + 0.07f), 0.07f, Palette.Outline);
            p.Circle(new Vector2(x, -h.Y + 0.07f), 0.035f, Palette.ConcreteLight);
        }
        p.Line(new Vector2(-h.X + 0.2f, -h.Y + 0.35f), new Vector2(h.X - 0.2f, -h.Y + 0.35f), 0.04f, Palette.Shade(Palette.Steel, -0.2f));
        p.Rect(new Vector2(0f, top), new Vector2(h.X * 2f, 0.1f), Palette.Outline);
        p.Rect(new Vector2(0f, top), new Vector2(h.X * 2f - 0.04f, 0.06f), Palette.Steel);
        var sheet = Palette.ScientistCoatShade;
        p.Quad(new Vector2(-h.X + 0.05f, top + 0.05f), new Vector2(h.X - 0.05f, top + 0.05f),
            new Vector2(h.X - 0.1f, top + 0.16f), new Vector2(-h.X + 0.3f, top + 0.2f), sheet);
        // The fold hanging over the right end, shaded darker than the sheet on top; it sticks out
        // 0.02 past the box.
        p.Quad(new Vector2(h.X - 0.05f, top + 0.05f), new Vector2(h.X + 0.02f, top - 0.3f),
            new Vector2(h.X - 0.12f, top - 0.34f), new Vector2(h.X - 0.2f, top + 0.05f), Palette.Shade(sheet, -0.15f));
        // Drawn last so that the stain lies on the sheet and the drip runs over the hanging fold,
        // down to 0.2 above the floor.
        if (Stained)
        {
            p.Circle(new Vector2(h.X * 0.2f, top + 0.12f), 0.12f, Palette.BloodDark.WithAlpha(0.85f));
            p.Line(new Vector2(h.X - 0.05f, top - 0.05f), new Vector2(h.X - 0.02f, -h.Y + 0.2f), 0.025f, Palette.BloodDark.WithAlpha(0.7f));
        }
    }
}

/// <summary>A bank of steel cold-storage drawers in the back wall, one pulled out and empty.</summary>
public sealed class MorgueDrawers : Prop
{
    private static readonly Color Face = Palette.Shade(Palette.Steel, -0.2f);

    /// <summary>
    /// The open drawer is in the last column, so a single column still has one. With zero, only the
    /// empty frame is painted.
    /// </summary>
    public int Columns { get; set; } = 3;

    public MorgueDrawers() => Size = new Vector2(2.4f, 2.4f);

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(Vector2.Zero, h * 2f, Palette.Outline);
        p.Rect(Vector2.Zero, h * 2f - new Vector2(0.06f), Palette.Shade(Palette.Steel, -0.35f));
        const int rows = 3;
        // The 0.1 leaves a margin of 0.05 on each side, which the cell centres add back. At the
        // default size and three columns a cell is 2.3 / 3, about 0.77 square, and the first
        // centre lies at -0.77, -0.77.
        var cell = new Vector2((h.X * 2f - 0.1f) / Columns, (h.Y * 2f - 0.1f) / rows);
        for (var c = 0; c < Columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                var centre = new Vector2(-h.X + 0.05f + cell.X * (c + 0.5f), -h.Y + 0.05f + cell.Y * (r + 0.5f));
                // Row 1 of the three is the middle one. The open cell is only a dark hole, so it
                // skips the handle and label.
                var open = c == Columns - 1 && r == 1;
                p.Rect(centre, cell - new Vector2(0.06f), open ? Palette.Night : Face);
                if (open)
                {
                    continue;
                }
                p.Rect(centre + new Vector2(0f, cell.Y * 0.18f), new Vector2(cell.X * 0.5f, 0.05f), Palette.Shade(Face, 0.3f));
                p.Rect(centre - new Vector2(0f, cell.Y * 0.15f), new Vector2(cell.X * 0.26f, 0.08f), Palette.ScientistCoat.WithAlpha(0.45f));
            }
        }
    }
}

/// <summary>A holding cell set into the back wall: a dark alcove with a bunk, its barred door swung
/// open against the wall beside it.</summary>
public sealed class HoldingCell : Prop
{
    public string Marking { get; set; } = "";

    public HoldingCell() => Size = new Vector2(2.6f, 2.6f);

    /// <summary>
    /// The marking is painted above the box and may be wider than it, so the reach grows to hold
    /// the text. The position and the 0.16 text size repeat those in Paint and must change with
    /// them.
    /// </summary>
    protected override Vector2? Reach(Vector2 half) =>
        Vector2.Max(half + new Vector2(1f), StencilReach(new Vector2(-half.X * 0.25f, half.Y + 0.12f), Marking, 0.16f));

    protected override void Paint(Painter p, Vector2 h)
    {
        // Half-extents, not full size. With the centre 0.1 below the middle, the opening's bottom
        // edge lands exactly on the box's floor and its top stays 0.2 under the box's top, leaving
        // room for the hazard band.
        var opening = new Vector2(h.X * 0.7f, h.Y - 0.1f);
        var centre = new Vector2(-h.X * 0.25f, -0.1f);
        p.Rect(centre, opening * 2f + new Vector2(0.16f), Palette.Steel);
        p.Rect(centre, opening * 2f, Palette.BlueGreyDark);
        p.Rect(centre + new Vector2(0f, -opening.Y + 0.35f), new Vector2(opening.X * 1.6f, 0.1f), Palette.Steel);
        p.Rect(centre + new Vector2(0f, -opening.Y + 0.43f), new Vector2(opening.X * 1.5f, 0.08f), Palette.DecoySuitDark.WithAlpha(0.6f));
        p.Rect(centre + new Vector2(0f, opening.Y * 0.55f), new Vector2(opening.X * 1.4f, 0.5f), Palette.LampWarm.WithAlpha(0.05f));
        // The door, swung flat against the wall to the right of the opening.
        var door = new Vector2(h.X - 0.35f, centre.Y);
        // At the default size the door spans 0.67 to 1.23 in x, while the opening's frame ends at
        // 0.665, so the two only just clear each other; a narrower cell makes them overlap.
        p.Rect(door, new Vector2(0.56f, opening.Y * 2f), Palette.Outline.WithAlpha(0.6f));
        for (var i = 0; i < 4; i++)
        {
            var x = door.X - 0.21f + i * 0.14f;
            p.Line(new Vector2(x, door.Y - opening.Y), new Vector2(x, door.Y + opening.Y), 0.04f, Palette.Steel);
        }
        p.Line(new Vector2(door.X - 0.26f, door.Y + opening.Y * 0.3f), new Vector2(door.X + 0.26f, door.Y + opening.Y * 0.3f), 0.05f, Palette.Steel);
        HazardBand.Paint(p, new Vector2(centre.X, centre.Y + opening.Y + 0.12f), new Vector2(opening.X * 2f + 0.16f, 0.08f), 0.08f);
        if (Marking.Length > 0)
        {
            Stencil(p, new Vector2(centre.X, h.Y + 0.12f), Marking, 0.16f, Palette.HazardYellow);
        }
    }
}
