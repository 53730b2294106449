/*
 * Checks that a box collider on a child limb, reshaped as its figure mirrors and its size changes,
 * matches a polygon built by Aether itself and allocates nothing once warmed up. Turn flips the
 * figure's x scale and steps the scene, which makes the collider work out its shape again.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Facility.Engine.Tests.Physics;

public class BoxReshapeTests
{
    // Upright, the two rightmost corners tie.
    [Theory]
    [InlineData(25f)]
    [InlineData(0f)]
    [InlineData(-90f)]
    public void A_limb_box_reshaped_as_its_figure_turns_and_resizes_is_the_polygon_Aether_would_make_and_costs_no_garbage(float limbAngle)
    {
        var scene = new PhysicsScene();
        var figure = new SceneObject(scene.Engine, "figure");
        figure.AddComponent<PhysicsBody>().GravityScale = 0f;
        var limb = new SceneObject(scene.Engine, "limb", figure);
        limb.Transform.LocalPosition = new Vector2(0.3f, 0.5f);
        limb.Transform.LocalAngle = limbAngle;
        var box = limb.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.2f, 0.6f);
        box.Offset = new Vector2(0.05f, -0.1f);
        scene.Engine.FlushCreated();
        scene.Harness.Step();
        void Turn(int times)
        {
            for (var i = 0; i < times; i++)
            {
                figure.Transform.LocalScale = new Vector2(-figure.Transform.LocalScale.X, 1f);
                scene.Harness.Step();
            }
        }

        foreach (var size in new[] { new Vector2(0.2f, 0.6f), new Vector2(0.35f, 0.15f) })
        {
            box.Size = size;
            Turn(1);
            var shape = (PolygonShape)box.Fixture!.Shape;
            // Aether's constructor derives corner order, normals and mass afresh from the same
            // corners, so equality shows that the reshaped polygon holds what Aether would
            // compute.
            var made = new PolygonShape(new Vertices(shape.Vertices), shape.Density);
            Assert.Equal(made.Vertices, shape.Vertices);
            Assert.Equal(made.Normals, shape.Normals);
            Assert.Equal(made.MassData, shape.MassData);
        }
        // Counted only after both sizes have been through Turn, so first-use allocations fall
        // outside the measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Turn(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
