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

    /// <summary>Draws with the box running from -<paramref name="half"/> to +<paramref name="half"/>.</summary>
    protected abstract void Paint(Painter p, Vector2 half);

    protected float Time => Engine.Clock.Time;

    /// <summary>The soft breathing glow that marks something lying in the level as a pick-up.</summary>
    protected void PickupPulse(Painter p, Vector2 half, Color color)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(Time * 4f);
        p.Circle(Vector2.Zero, half.X * (1.5f + 0.2f * pulse), color.WithAlpha(0.07f + 0.1f * pulse));
    }

    /// <summary>Stencilled lettering, centred, <paramref name="height"/> metres tall.</summary>
    protected void Stencil(Painter p, Vector2 centre, string text, float height, Color color) =>
        p.List.Text(DrawSpace.WorldText, p.ToWorld(centre), _stencils.Get(text, color), p.ToWorldLength(height), TextAlign.Center);
}
