using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Props;

/// <summary>A stack of plywood crates filling <see cref="Prop.Size"/>, one per row, each stencilled.</summary>
public sealed class CrateStack : Prop
{

    // Crates stowed against the back wall stand in its shadow, so they never read as the solid ones on the
    // walkway that stop the player.
    private const float StowedShade = -0.45f;

    public int Count { get; set; } = 1;

    public string Marking { get; set; } = "FAC-07";

    /// <summary>Against the back wall, out of the player's way: drawn in shadow.</summary>
    public bool Stowed { get; set; }

    protected override void Paint(Painter p, Vector2 h)
    {
        var rows = Math.Max(1, Count);
        var rowHeight = h.Y * 2f / rows;
        for (var i = 0; i < rows; i++)
        {
            // Upper crates sit a little off-centre and narrower: a stack, not a column.
            var inset = i * 0.06f;
            var centre = new Vector2(i % 2 == 0 ? 0f : 0.05f, -h.Y + rowHeight * (i + 0.5f));
            var half = new Vector2(h.X - inset, rowHeight / 2f);
            Crate(p, centre, half);
        }
    }

    private void Crate(Painter p, Vector2 c, Vector2 h)
    {
        Color Lit(Color colour) => Stowed ? Palette.Shade(colour, StowedShade) : colour;
        var wood = Lit(Palette.CrateWood);
        var woodDark = Lit(Palette.CrateWoodDark);
        p.Rect(c, h * 2f, Palette.Outline);
        p.Rect(c, h * 2f - new Vector2(0.04f), wood);
        var rim = 0.09f;
        p.Rect(c + new Vector2(0f, h.Y - rim / 2f - 0.02f), new Vector2(h.X * 2f - 0.04f, rim), woodDark);
        p.Rect(c - new Vector2(0f, h.Y - rim / 2f - 0.02f), new Vector2(h.X * 2f - 0.04f, rim), woodDark);
        p.Line(c + new Vector2(-h.X + 0.06f, -h.Y + 0.1f), c + new Vector2(h.X - 0.06f, h.Y - 0.1f), 0.07f, woodDark);
        p.Line(c + new Vector2(-h.X + 0.06f, -h.Y * 0.35f), c + new Vector2(h.X - 0.06f, -h.Y * 0.35f), 0.01f, Palette.Shade(wood, 0.15f));
        Stencil(p, c + new Vector2(0f, h.Y * 0.3f), Marking, MathF.Min(0.16f, h.Y * 0.3f), Lit(Palette.Shade(Palette.ScientistCoat, -0.35f)) with { A = 200 });
    }
}

/// <summary>The ammunition pick-up: a small green can with a yellow band and a soft pulsing halo so it
/// reads as something to walk over.</summary>
public sealed class AmmoBox : Prop
{

    public AmmoBox()
    {
        Size = new Vector2(0.5f, 0.32f);
        SortOrder = SortOrders.Pickups;
    }

    protected override void Paint(Painter p, Vector2 h)
    {
        PickupPulse(p, h, Palette.HazardYellow);
        p.Rect(Vector2.Zero, h * 2f + new Vector2(0.04f), Palette.Outline);
        p.Rect(Vector2.Zero, h * 2f, Palette.AmmoOlive);
        p.Rect(new Vector2(0f, h.Y * 0.55f), new Vector2(h.X * 2f, h.Y * 0.3f), Palette.Shade(Palette.AmmoOlive, 0.2f));
        p.Rect(new Vector2(0f, -h.Y * 0.45f), new Vector2(h.X * 2f, h.Y * 0.22f), Palette.HazardYellow);
        p.Capsule(new Vector2(-h.X * 0.35f, h.Y + 0.03f), new Vector2(h.X * 0.35f, h.Y + 0.03f), 0.022f, Palette.Outline);
        Stencil(p, new Vector2(0f, h.Y * 0.05f), "AMMO", h.Y * 0.55f, Palette.HazardYellow);
    }
}

/// <summary>A grenade lying in the level (and the flashbang in flight): can, spoon and pin ring.</summary>
public sealed class GrenadeProp : Prop
{
    public Color Body { get; set; } = Palette.GrenadeOlive;

    public GrenadeProp() => Size = new Vector2(0.16f, 0.24f);

    protected override void Paint(Painter p, Vector2 h)
    {
        var r = h.X;
        p.Capsule(new Vector2(0f, -h.Y + r), new Vector2(0f, h.Y - r * 1.3f), r + 0.015f, Palette.Outline);
        p.Capsule(new Vector2(0f, -h.Y + r), new Vector2(0f, h.Y - r * 1.3f), r, Body);
        p.Line(new Vector2(-r, 0f), new Vector2(r, 0f), 0.012f, Palette.Shade(Body, -0.4f));
        p.Capsule(new Vector2(r * 0.4f, -h.Y + r * 0.9f), new Vector2(r * 0.4f, h.Y - r * 1.2f), r * 0.25f, Palette.Shade(Body, 0.25f));
        p.Rect(new Vector2(0f, h.Y - r * 0.5f), new Vector2(r * 1.1f, r * 0.6f), Palette.Steel);
        p.Line(new Vector2(r * 0.5f, h.Y - r * 0.3f), new Vector2(r * 1.1f, -h.Y * 0.2f), 0.02f, Palette.Steel);
        p.Ring(new Vector2(-r * 0.8f, h.Y - r * 0.4f), r * 0.35f, 0.012f, Palette.HazardYellow);
    }
}
