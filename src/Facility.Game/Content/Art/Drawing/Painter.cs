using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;

namespace Facility.Game.Content.Art.Drawing;

/// <summary>
/// Draws shapes given in an object's local frame (metres) into the world, so art is authored once facing
/// right and mirrors with a negative x scale. The frame is composed once per draw, not per point.
/// </summary>
public readonly struct Painter
{
    private readonly DrawList _list;
    private readonly Vector2 _origin;
    private readonly Vector2 _axisX;
    private readonly Vector2 _axisY;
    private readonly float _radiusScale;

    public Painter(DrawList list, Transform transform)
        : this(list, transform.Position, transform.Angle, transform.LossyScale)
    {
    }

    public Painter(DrawList list, Vector2 origin, float angleDegrees, Vector2 scale)
    {
        _list = list;
        _origin = origin;
        var r = angleDegrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        _axisX = new Vector2(cos, sin) * scale.X;
        _axisY = new Vector2(-sin, cos) * scale.Y;
        _radiusScale = MathF.Sqrt(MathF.Abs(scale.X * scale.Y));
        Mirrored = scale.X * scale.Y < 0f;
    }

    /// <summary>True when the frame is flipped, so a local "forward" points left.</summary>
    public bool Mirrored { get; }

    public DrawList List => _list;

    public Vector2 ToWorld(Vector2 local) => _origin + _axisX * local.X + _axisY * local.Y;

    public float ToWorldLength(float local) => local * _radiusScale;

    /// <summary>The world box round the local box of half extents <paramref name="half"/> about <paramref name="centre"/>.</summary>
    public (Vector2 Min, Vector2 Max) WorldBox(Vector2 centre, Vector2 half)
    {
        var at = ToWorld(centre);
        var reach = Vector2.Abs(_axisX) * MathF.Abs(half.X) + Vector2.Abs(_axisY) * MathF.Abs(half.Y);
        return (at - reach, at + reach);
    }

    /// <summary>
    /// The local box of the view the list is cut to, grown by <paramref name="margin"/> (local metres); the
    /// whole plane while nothing is cut. Long art skips its repeated details outside it: the list would drop
    /// them anyway.
    /// </summary>
    public (Vector2 Min, Vector2 Max) VisibleLocal(float margin)
    {
        if (_list.View is not var (min, max))
        {
            return (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        }
        var (from, to) = LocalBox(min, max);
        return (from - new Vector2(margin), to + new Vector2(margin));
    }

    /// <summary>The local box round a world box (the whole plane when the frame is degenerate).</summary>
    public (Vector2 Min, Vector2 Max) LocalBox(Vector2 min, Vector2 max)
    {
        var det = _axisX.X * _axisY.Y - _axisX.Y * _axisY.X;
        if (det == 0f || !float.IsFinite(det))
        {
            return (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        }
        // Rows of the inverse frame.
        var row0 = new Vector2(_axisY.Y, -_axisY.X) / det;
        var row1 = new Vector2(-_axisX.Y, _axisX.X) / det;
        var centre = (min + max) / 2f - _origin;
        var half = (max - min) / 2f;
        var local = new Vector2(Vector2.Dot(row0, centre), Vector2.Dot(row1, centre));
        var reach = new Vector2(Vector2.Dot(Vector2.Abs(row0), half), Vector2.Dot(Vector2.Abs(row1), half));
        return (local - reach, local + reach);
    }

    public void Capsule(Vector2 a, Vector2 b, float radius, Color color) =>
        _list.Capsule(DrawSpace.World, ToWorld(a), ToWorld(b), ToWorldLength(radius), color);

    public void Circle(Vector2 centre, float radius, Color color) =>
        _list.Circle(DrawSpace.World, ToWorld(centre), ToWorldLength(radius), color);

    public void Ring(Vector2 centre, float radius, float width, Color color) =>
        _list.Ring(DrawSpace.World, ToWorld(centre), ToWorldLength(radius), ToWorldLength(width), color);

    public void Line(Vector2 a, Vector2 b, float width, Color color) =>
        _list.Line(DrawSpace.World, ToWorld(a), ToWorld(b), ToWorldLength(width), color);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        _list.Triangle(DrawSpace.World, ToWorld(a), ToWorld(b), ToWorld(c), color);

    /// <summary>A filled rectangle centred on <paramref name="centre"/>, turned by <paramref name="angle"/> degrees locally.</summary>
    public void Rect(Vector2 centre, Vector2 size, Color color, float angle = 0f)
    {
        var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
        var along = ToWorld(centre + new Vector2(cos, sin)) - ToWorld(centre);
        var across = ToWorld(centre + new Vector2(-sin, cos)) - ToWorld(centre);
        var worldSize = new Vector2(size.X * along.Length(), size.Y * across.Length());
        var worldAngle = MathF.Atan2(along.Y, along.X) * (180f / MathF.PI);
        _list.Rect(DrawSpace.World, ToWorld(centre), worldSize, color, worldAngle);
    }

    /// <summary>A rectangle as two triangles, for shapes that must stay exact under any frame (rounded rects
    /// in the draw list are axis-aligned).</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>An axis-aligned rounded rectangle; only for unrotated frames such as props.</summary>
    public void RoundedRect(Vector2 centre, Vector2 size, float roundness, Color color, DrawSpace space = DrawSpace.World) =>
        _list.RoundedRect(space, ToWorld(centre), Abs(ToWorld(size) - ToWorld(Vector2.Zero)), roundness, color);

    private static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));
}
