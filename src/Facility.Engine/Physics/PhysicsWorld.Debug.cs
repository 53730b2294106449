/*
 * Draws collider shapes and hinges through a Gizmos for the debug overlay. Shape points are kept
 * in body space, so each is carried through its body's pose: the picture shows where Aether has
 * things, not what the transforms say. Nothing is synced first, so a transform written since the
 * last sync shows at its old place.
 */
using System.Numerics;
using Facility.Engine.Diagnostics;
using Facility.Engine.Rendering;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Facility.Engine.Physics;

/// <summary>The world as the debug overlay shows it: solid shapes, trigger zones and hinges.</summary>
public sealed partial class PhysicsWorld
{
    public static readonly Color SolidColor = Color.FromHex(0x5ad1ff);
    public static readonly Color BodyColor = Color.FromHex(0x8dff7a);
    public static readonly Color TriggerColor = Color.FromHex(0xffb347);
    public static readonly Color HingeColor = Color.FromHex(0xff6bd6);

    /// <summary>Colliders and triggers in the world now (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    internal void DrawGizmos(Gizmos gizmos)
    {
        // One buffer serves all polygons; a stackalloc inside the loop would take more stack for
        // each collider until the method returns.
        Span<Vector2> corners = stackalloc Vector2[8];
        foreach (var c in _colliders)
        {
            if (c.Fixture is not { } fixture)
            {
                continue;
            }
            fixture.Body.GetTransform(out AetherTransform pose);
            // Trigger wins over body: a trigger bound to a body is still drawn in TriggerColor.
            var color = c.IsTrigger ? TriggerColor : c.BoundBody is null ? SolidColor : BodyColor;
            switch (fixture.Shape)
            {
                case PolygonShape polygon:
                    var count = Math.Min(polygon.Vertices.Count, corners.Length);
                    for (var i = 0; i < count; i++)
                    {
                        corners[i] = AetherTransform.Multiply(polygon.Vertices[i], ref pose).ToNumerics();
                    }
                    // Only four-cornered triggers are filled; with any other count the outline
                    // alone marks them.
                    if (c.IsTrigger && count == 4)
                    {
                        gizmos.Fill(corners[..4], color.WithAlpha(0.12f));
                    }
                    gizmos.Polygon(corners[..count], color);
                    break;
                case CircleShape circle:
                    var centre = AetherTransform.Multiply(circle.Position, ref pose).ToNumerics();
                    if (c.IsTrigger)
                    {
                        gizmos.Disc(centre, circle.Radius, color.WithAlpha(0.12f));
                    }
                    gizmos.WireCircle(centre, circle.Radius, color);
                    break;
            }
        }
        foreach (var hinge in _hinges)
        {
            // A hinge has no joint while it waits for a body, or when both its ends are the same
            // body.
            if (hinge.Native is { } joint)
            {
                var anchor = joint.WorldAnchorA.ToNumerics();
                gizmos.Line(joint.BodyA.Position.ToNumerics(), anchor, HingeColor);
                // With no connected body, B is the ground body, created at the world origin, so
                // this line runs from there.
                gizmos.Line(joint.BodyB.Position.ToNumerics(), anchor, HingeColor);
                gizmos.WireCircle(anchor, 0.06f, HingeColor, 2f);
            }
        }
    }
}
