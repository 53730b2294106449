/*
 * Supplies the circle shape for a collider: the world creates it once per fixture, then reshapes
 * it in place, both through UpdateShape, so size and centre follow one rule.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Facility.Engine.Physics;

public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Metres before scale; the larger scale axis applies.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; Rebuild(); }
    }

    internal override Shape CreateShape(in ShapeFrame frame)
    {
        // Density starts at 0; ApplyMass sets it when the collider belongs to a body.
        var shape = new CircleShape(ScaledRadius(frame), 0f);
        UpdateShape(shape, frame);
        return shape;
    }

    internal override void UpdateShape(Shape shape, in ShapeFrame frame)
    {
        var circle = (CircleShape)shape;
        circle.Radius = ScaledRadius(frame);
        circle.Position = frame.ToBody(Offset * frame.Scale);
    }

    internal override float AreaOf(Shape shape) => MathF.PI * shape.Radius * shape.Radius;

    internal override float ThicknessOf(Shape shape) => 2f * shape.Radius;

    /// <summary>
    /// A circle cannot stretch, so radius 0.5 at scale (-2, 1) gives 1 m; a result under 0.001 is
    /// logged and raised to that.
    /// </summary>
    private float ScaledRadius(in ShapeFrame frame) =>
        Guarded(_radius * MathF.Max(MathF.Abs(frame.Scale.X), MathF.Abs(frame.Scale.Y)), "radius");
}
