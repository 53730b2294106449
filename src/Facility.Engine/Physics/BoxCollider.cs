/*
 * Gives the physics engine a box as a four-corner polygon in the body's space. Creating a shape
 * and updating an existing one both go through Corners, so the two cannot disagree on size, offset
 * or winding.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Facility.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private readonly Vertices _corners = new(4);
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's local space, metres before scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; Rebuild(); }
    }

    internal override Shape CreateShape(in ShapeFrame frame) => new PolygonShape(Corners(frame), 0f);

    internal override void UpdateShape(Shape shape, in ShapeFrame frame) => ((PolygonShape)shape).Vertices = Corners(frame);

    internal override float AreaOf(Shape shape) => ((PolygonShape)shape).Vertices.GetArea();

    internal override float ThicknessOf(Shape shape)
    {
        var corners = ((PolygonShape)shape).Vertices;
        // Two neighbouring edges are enough, since opposite sides of a box are equal: 2 by 0.1
        // gives 0.1.
        return MathF.Min((corners[1] - corners[0]).Length(), (corners[2] - corners[1]).Length());
    }

    private Vertices Corners(in ShapeFrame frame)
    {
        // Extents are kept positive so the winding stays counter-clockwise; a negative scale only mirrors the offset.
        var hx = Guarded(_size.X * frame.Scale.X, "width") * 0.5f;
        var hy = Guarded(_size.Y * frame.Scale.Y, "height") * 0.5f;
        // The offset keeps the sign of the scale: 0.5 at an x scale of -2 puts the centre at -1.
        var centre = Offset * frame.Scale;
        // The one list is refilled on every call, so it must be emptied first to stay at four
        // corners.
        _corners.Clear();
        _corners.Add(frame.ToBody(centre + new Vector2(-hx, -hy)));
        _corners.Add(frame.ToBody(centre + new Vector2(hx, -hy)));
        _corners.Add(frame.ToBody(centre + new Vector2(hx, hy)));
        _corners.Add(frame.ToBody(centre + new Vector2(-hx, hy)));
        return _corners;
    }
}
