using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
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

    /// <summary>
    /// Rewrites the polygon's corners and edge normals where they lie, then its mass, as Aether's vertex setter
    /// would: the setter copies them into new lists, and a figure turning round reshapes a dozen limbs at once.
    /// </summary>
    internal override void UpdateShape(Shape shape, in ShapeFrame frame)
    {
        var polygon = (PolygonShape)shape;
        var corners = Corners(frame);
        var (vertices, normals) = (polygon.Vertices, polygon.Normals);
        var first = HullStart(corners);
        for (var i = 0; i < corners.Count; i++)
        {
            vertices[i] = corners[(first + i) % corners.Count];
        }
        for (var i = 0; i < corners.Count; i++)
        {
            var edge = vertices[(i + 1) % corners.Count] - vertices[i];
            var normal = new AetherVector(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        // Setting the density, even to itself, is Aether's way to compute a shape's mass again.
        polygon.Density = polygon.Density;
    }

    internal override float AreaOf(Shape shape) => ((PolygonShape)shape).Vertices.GetArea();

    internal override float ThicknessOf(Shape shape)
    {
        var corners = ((PolygonShape)shape).Vertices;
        // Two neighbouring edges are enough, since opposite sides of a box are equal: 2 by 0.1
        // gives 0.1.
        return MathF.Min((corners[1] - corners[0]).Length(), (corners[2] - corners[1]).Length());
    }

    // The setter wraps the points in a hull that starts at the rightmost (the lowest of those), so the same
    // corners in the same order make the same contacts.
    private static int HullStart(Vertices corners)
    {
        var first = 0;
        for (var i = 1; i < corners.Count; i++)
        {
            var (x, y) = (corners[i].X, corners[i].Y);
            if (x > corners[first].X || (x == corners[first].X && y < corners[first].Y))
            {
                first = i;
            }
        }
        return first;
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
