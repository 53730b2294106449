/*
 * Checks the two ways of letting things pass through each other: ignored pairs of layers, and
 * collision groups set on bodies. The tests drop boxes and judge by where they come to rest, or by
 * their falling on past the floor. Others read the ignore table back to see that one entry does
 * not spill into its neighbours.
 */
using System.Numerics;

namespace Facility.Engine.Tests.Physics;

public sealed class LayerTests
{
    /// <summary>
    /// The first two rows name the same pair in either order while the crate stays on layer 13, so
    /// the rule must work both ways. The third has a layer ignore itself.
    /// </summary>
    [Theory]
    [InlineData(14, 13, 13, 14)]
    [InlineData(13, 14, 13, 14)]
    [InlineData(9, 9, 9, 9)]
    public void Ignored_layers_pass_through_each_other_and_report_neither_contacts_nor_triggers(int ignoreA, int ignoreB, int fallingLayer, int groundLayer)
    {
        var scene = new PhysicsScene();
        scene.World.IgnoreLayerCollision(ignoreA, ignoreB);
        var floor = scene.Floor(layer: groundLayer);
        var zone = scene.Box("Zone", new Vector2(0f, 2f), new Vector2(2f, 1f), trigger: true, layer: groundLayer);
        var crate = scene.Box("Crate", new Vector2(0f, 4f), Vector2.One, body: true, layer: fallingLayer);

        scene.Harness.RunSeconds(2f);

        Assert.True(scene.World.GetIgnoreLayerCollision(groundLayer, fallingLayer));
        Assert.True(crate.Transform.Position.Y < -2f, "it fell through the floor");
        // The crate's path leads through both the zone and the floor, so empty recorders mean that
        // events were withheld, not that nothing was crossed.
        Assert.Empty(PhysicsScene.Events(crate).Lines);
        Assert.Empty(PhysicsScene.Events(floor).Lines);
        Assert.Empty(PhysicsScene.Events(zone).Lines);
    }

    [Fact]
    public void Bodies_of_one_collision_group_pass_through_each_other_and_still_meet_everything_else()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var group = scene.World.NewCollisionGroup();
        var lower = scene.Box("Lower", new Vector2(0f, 1f), Vector2.One, body: true);
        var upper = scene.Box("Upper", new Vector2(0f, 3f), Vector2.One, body: true);
        var stranger = scene.Box("Stranger", new Vector2(3f, 1f), Vector2.One, body: true);
        var strangerAbove = scene.Box("StrangerAbove", new Vector2(3f, 3f), Vector2.One, body: true);
        PhysicsScene.Body(lower).CollisionGroup = group;
        PhysicsScene.Body(upper).CollisionGroup = group;
        // A group of its own, different from the other pair's: merely belonging to a group must
        // not make a body pass through others.
        PhysicsScene.Body(stranger).CollisionGroup = scene.World.NewCollisionGroup();

        scene.Harness.RunSeconds(2f);

        // The floor's top is at 0.5: both group members rest on it, side by side in one place.
        Assert.Equal(1f, upper.Transform.Position.Y, 0.05f);
        Assert.Equal(1f, lower.Transform.Position.Y, 0.05f);
        // The floor's top at 0.5, the stranger's full 1 m and half of this box make 2, so these
        // two did stack.
        Assert.Equal(2f, strangerAbove.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Ignoring_one_pair_leaves_the_neighbouring_pairs_alone()
    {
        var scene = new PhysicsScene();
        scene.World.IgnoreLayerCollision(14, 13);
        scene.World.IgnoreLayerCollision(15, 13);

        // Layers 14 and 15 both ignore 13, which must not make them ignore each other.
        Assert.False(scene.World.GetIgnoreLayerCollision(14, 15));
        Assert.False(scene.World.GetIgnoreLayerCollision(13, 13));
        Assert.False(scene.World.GetIgnoreLayerCollision(14, 14));
        Assert.True(scene.World.GetIgnoreLayerCollision(13, 15));
    }

    [Fact]
    public void Moving_an_object_onto_an_ignored_layer_lets_it_drop_through_what_it_stood_on()
    {
        var scene = new PhysicsScene();
        // Has no effect at first, since both the floor and the crate start on layer 0.
        scene.World.IgnoreLayerCollision(7, 0);
        scene.Floor();
        var crate = scene.Box("Crate", new Vector2(0f, 2f), Vector2.One, body: true);
        scene.Harness.RunSeconds(1f);
        Assert.Equal(1f, crate.Transform.Position.Y, 0.05f);

        // The crate is already resting on the floor, so the change must also undo a contact that
        // exists, not only prevent new ones.
        crate.Layer = 7;
        scene.Harness.RunSeconds(1f);

        Assert.True(crate.Transform.Position.Y < -1f);
    }

    /// <summary>
    /// One index is just below the range and one just above it, once in each argument; the other
    /// argument is valid.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(3, 32)]
    public void A_layer_outside_0_to_31_is_logged_and_changes_nothing(int a, int b)
    {
        var scene = new PhysicsScene();

        scene.World.IgnoreLayerCollision(a, b);

        Assert.Contains("Layers run from 0 to 31", scene.Engine.Log.Lines[0].Text);
        Assert.False(scene.World.GetIgnoreLayerCollision(3, 3));
    }
}
