using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Props;

/// <summary>A level piece drawn inside a box of <see cref="Size"/> metres centred on its object, so the
/// collider a scene gives it can take the same size.</summary>
public abstract class Prop : Component, IDrawable
{
    private readonly TextRunCache _stencils = new();

    public Vector2 Size { get; set; } = Vector2.One;

    public int SortOrder { get; set; } = SortOrders.Props;

    public void Draw(DrawList list) => Paint(new Painter(list, Transform), Size / 2f);

    public bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        if (Reach(Size / 2f) is not { } reach)
        {
            min = max = default;
            return false;
        }
        (min, max) = new Painter(null!, Transform).WorldBox(Vector2.Zero, reach);
        return true;
    }

    /// <summary>
    /// Half extents of the local box everything the prop paints stays in, or null for art that always fills
    /// the view. Outlines, glows and stencils reach a little past the prop's own box; more needs saying.
    /// </summary>
    protected virtual Vector2? Reach(Vector2 half) => half + new Vector2(1f);

    /// <summary>Draws with the box running from -<paramref name="half"/> to +<paramref name="half"/>.</summary>
    protected abstract void Paint(Painter p, Vector2 half);

    protected float Time => Engine.Clock.Time;

    /// <summary>The soft breathing glow that marks something lying in the level as a pick-up.</summary>
    protected void PickupPulse(Painter p, Vector2 half, Color color)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(Time * 4f);
        p.Circle(Vector2.Zero, half.X * (1.5f + 0.2f * pulse), color.WithAlpha(0.07f + 0.1f * pulse));
    }

    /// <summary>Half extents of a local box round the centre that holds a stencil's lettering, however wide its letters.</summary>
    protected static Vector2 StencilReach(Vector2 centre, string text, float height) =>
        Vector2.Abs(centre) + new Vector2(text.Length * height * CommandBounds.WidestGlyph, height);

    /// <summary>Stencilled lettering, centred, <paramref name="height"/> metres tall.</summary>
    protected void Stencil(Painter p, Vector2 centre, string text, float height, Color color) =>
        p.List.Text(DrawSpace.WorldText, p.ToWorld(centre), _stencils.Get(text, color), p.ToWorldLength(height), TextAlign.Center);
}
