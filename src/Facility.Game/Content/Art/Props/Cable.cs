/*
 * Draws straight between From and To in world space and ignores its own Transform, so both ends
 * must be set to move the cable.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;

namespace Facility.Game.Content.Art.Props;

/// <summary>A steel cable with a hook at its lower end, between two world points.</summary>
public sealed class Cable : Component, IDrawable
{
    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    public int SortOrder { get; set; } = SortOrders.Props - 1;

    public bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        // The margin covers the hook ring, which reaches at least 0.13 below To, and keeps an
        // upright cable's box from having zero width.
        min = Vector2.Min(From, To) - new Vector2(0.2f);
        max = Vector2.Max(From, To) + new Vector2(0.2f);
        return true;
    }

    public void Draw(DrawList list)
    {
        list.Line(DrawSpace.World, From, To, 0.05f, Palette.Outline);
        list.Line(DrawSpace.World, From, To, 0.025f, Palette.Shade(Palette.ConcreteLight, -0.1f));
        list.Ring(DrawSpace.World, To + new Vector2(0f, -0.06f), 0.07f, 0.025f, Palette.Outline);
    }
}
