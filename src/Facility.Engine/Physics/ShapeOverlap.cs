/*
 * Tells whether two posed shapes touch by letting Aether's generator for the pair fill a manifold,
 * then checking it for contact points. Other pairs fall back to the general distance test.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Facility.Engine.Physics;

/// <summary>
/// Whether two shapes touch, through Aether's own contact generators: they allocate nothing, where the
/// general distance test builds fresh proxies on every call.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Shape a, ref AetherTransform poseA, Shape b, ref AetherTransform poseB)
    {
        var manifold = default(Manifold);
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb):
                Collision.CollideCircles(ref manifold, ca, ref poseA, cb, ref poseB);
                break;
            case (PolygonShape pa, CircleShape cb):
                Collision.CollidePolygonAndCircle(ref manifold, pa, ref poseA, cb, ref poseB);
                break;
            // The generator takes the polygon first, so shapes and poses swap together; the result
            // is unaffected, as only the point count is read.
            case (CircleShape ca, PolygonShape pb):
                Collision.CollidePolygonAndCircle(ref manifold, pb, ref poseB, ca, ref poseA);
                break;
            case (PolygonShape pa, PolygonShape pb):
                Collision.CollidePolygons(ref manifold, pa, ref poseA, pb, ref poseB);
                break;
            default:
                return Collision.TestOverlap(a, 0, b, 0, ref poseA, ref poseB);
        }
        // Bare touching counts: circles of radius 1 and 0.5 with centres 1.5 apart give one point.
        return manifold.PointCount > 0;
    }
}
