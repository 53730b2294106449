/*
 * Paints two blood decals from fixed fractions of the half extents handed to Paint, so the main
 * shapes follow Size while drops, run widths and brass keep their own size. Nothing is random: two
 * decals of equal size look the same. Shapes painted later cover earlier ones.
 */
using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Props;

/// <summary>Blood thrown on the wall behind someone shot: a dark blot, runs and a few drops.</summary>
public sealed class BloodStain : Prop
{
    public BloodStain()
    {
        Size = new Vector2(1.1f, 1.3f);
        SortOrder = SortOrders.Props + 5;
    }

    protected override void Paint(Painter p, Vector2 h)
    {
        var blot = Palette.BloodDark.WithAlpha(0.85f);
        p.Circle(new Vector2(0.05f, h.Y * 0.35f), h.X * 0.38f, blot);
        p.Circle(new Vector2(-h.X * 0.3f, h.Y * 0.45f), h.X * 0.22f, blot);
        p.Circle(new Vector2(h.X * 0.35f, h.Y * 0.2f), h.X * 0.18f, blot);
        p.Circle(new Vector2(0f, h.Y * 0.38f), h.X * 0.22f, Palette.Blood.WithAlpha(0.7f));
        // Runs, longest in the middle, each ending in a bead.
        ReadOnlySpan<float> runs = [-0.22f, -0.05f, 0.12f, 0.3f];
        for (var i = 0; i < runs.Length; i++)
        {
            var x = runs[i] * h.X * 2f;
            // Multiplying by 7 and taking the remainder by 4 shuffles the lengths without a random
            // source: i = 0, 1, 2, 3 gives 0, 3, 2, 1, so the runs end at about 0.2, 0.7, 0.53 and
            // 0.37 of h.Y below the centre.
            var end = -h.Y * (0.2f + 0.5f * ((i * 7 % 4) / 3f));
            p.Line(new Vector2(x, h.Y * 0.2f), new Vector2(x, end), 0.035f, blot);
            p.Circle(new Vector2(x, end), 0.03f, blot);
        }
        p.Circle(new Vector2(h.X * 0.8f, h.Y * 0.7f), 0.04f, blot);
        p.Circle(new Vector2(-h.X * 0.75f, h.Y * 0.8f), 0.03f, blot);
        p.Circle(new Vector2(h.X * 0.6f, h.Y * 0.9f), 0.025f, blot);
    }
}

/// <summary>A pool spreading under a fallen body, with the guard's spent brass in it.</summary>
public sealed class BloodPool : Prop
{
    public BloodPool()
    {
        Size = new Vector2(1.6f, 0.12f);
        SortOrder = SortOrders.Props + 6;
    }

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(new Vector2(0f, -h.Y * 0.4f), new Vector2(h.X * 2f, h.Y * 0.5f), Palette.BloodDark.WithAlpha(0.9f));
        // Stays inside the dark pool, spanning -0.475 to -0.225 of h.Y against its -0.65 to -0.15,
        // so a dark rim remains.
        p.Rect(new Vector2(-h.X * 0.15f, -h.Y * 0.35f), new Vector2(h.X * 1.2f, h.Y * 0.25f), Palette.Blood.WithAlpha(0.8f));
        p.Rect(new Vector2(h.X * 0.55f, -h.Y * 0.1f), new Vector2(0.05f, 0.02f), Palette.Brass, 20f);
        p.Rect(new Vector2(h.X * 0.7f, -h.Y * 0.15f), new Vector2(0.05f, 0.02f), Palette.Brass, -35f);
        p.Rect(new Vector2(-h.X * 0.6f, -h.Y * 0.15f), new Vector2(0.05f, 0.02f), Palette.Brass, 70f);
    }
}
