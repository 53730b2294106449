using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Facility.Engine.Physics;

/// <summary>
/// Whether a shape carried in a straight line from one pose to another touches a standing shape anywhere on
/// the way. A circle's path is exact (its distance to the other shape); any other shape is tried at poses
/// closer together than half its thickness.
/// </summary>
internal static class SweptOverlap
{
    public static bool Test(Shape moving, Vector2 from, Vector2 to, float radians, float thickness, Shape standing, AetherBody standingBody)
    {
        if (moving is CircleShape circle)
        {
            return Reaches(circle, from, to, radians, standing, standingBody, 0f);
        }
        standingBody.GetTransform(out AetherTransform standingPose);
        var length = Vector2.Distance(from, to);
        var spacing = MathF.Max(thickness * 0.5f, 0.001f);
        var samples = Math.Min((int)MathF.Ceiling(length / spacing), 1024);
        for (var i = 0; i <= samples; i++)
        {
            var at = samples == 0 ? to : Vector2.Lerp(from, to, (float)i / samples);
            var pose = new AetherTransform(at.ToAether(), radians);
            if (ShapeOverlap.Test(moving, ref pose, standing, ref standingPose))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether a circle carried from one pose to another comes within <paramref name="margin"/> of a standing shape.</summary>
    public static bool Reaches(CircleShape circle, Vector2 from, Vector2 to, float radians, Shape standing, AetherBody standingBody, float margin)
    {
        var centre = Rotate(circle.Position.ToNumerics(), radians);
        var a = Local(standingBody, from + centre);
        var b = Local(standingBody, to + centre);
        return Distance(a, b, standing) <= circle.Radius + standing.Radius + margin;
    }

    private static Vector2 Local(AetherBody body, Vector2 world) => body.GetLocalPoint(world.ToAether()).ToNumerics();

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>From the segment a-b to the shape's core (its skin not counted), in the shape's body space.</summary>
    private static float Distance(Vector2 a, Vector2 b, Shape shape)
    {
        switch (shape)
        {
            case CircleShape c:
                return SegmentToPoint(a, b, c.Position.ToNumerics());
            case PolygonShape p:
                return SegmentToPolygon(a, b, p);
            default:
                return float.PositiveInfinity;
        }
    }

    private static float SegmentToPolygon(Vector2 a, Vector2 b, PolygonShape polygon)
    {
        var vertices = polygon.Vertices;
        var count = vertices.Count;
        if (Inside(a, polygon) || Inside(b, polygon))
        {
            return 0f;
        }
        var best = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var p = vertices[i].ToNumerics();
            var q = vertices[(i + 1) % count].ToNumerics();
            // Crossing an edge; running along one is caught by the distances below.
            if (SegmentsCross(a, b, p, q))
            {
                return 0f;
            }
            best = MathF.Min(best, MathF.Min(SegmentToPoint(p, q, a), SegmentToPoint(p, q, b)));
            best = MathF.Min(best, SegmentToPoint(a, b, p));
        }
        return best;
    }

    private static bool Inside(Vector2 point, PolygonShape polygon)
    {
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        for (var i = 0; i < vertices.Count; i++)
        {
            if (Vector2.Dot(normals[i].ToNumerics(), point - vertices[i].ToNumerics()) > 0f)
            {
                return false;
            }
        }
        return true;
    }

    private static float SegmentToPoint(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(a + ab * t, p);
    }

    private static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 p, Vector2 q)
    {
        var d = b - a;
        var e = q - p;
        var denominator = Cross(d, e);
        if (MathF.Abs(denominator) < 1e-12f)
        {
            return false;
        }
        var t = Cross(p - a, e) / denominator;
        var u = Cross(p - a, d) / denominator;
        return t is >= 0f and <= 1f && u is >= 0f and <= 1f;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
