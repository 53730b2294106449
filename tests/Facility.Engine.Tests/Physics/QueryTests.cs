/*
 * Checks overlap and ray queries asked of a physics world straight after its colliders are made or
 * changed, with no simulation step run first. Each test lays out unit boxes in its own
 * PhysicsScene, queries the scene's World and compares the colliders found. Overlap queries report
 * zones as well as solids, while rays pass through zones and stop at solids.
 */
using System.Numerics;
using Facility.Engine.Physics;

namespace Facility.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void An_overlap_circle_finds_zones_and_solids_in_it_in_creation_order_and_skips_what_is_off()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Comply", new Vector2(1f, 0f), Vector2.One, trigger: true);
        var far = scene.Box("Far", new Vector2(10f, 0f), Vector2.One);
        var guard = scene.Box("Guard", new Vector2(-1f, 0f), Vector2.One, body: true);
        // Hidden and SwitchedOff sit right at the circle's centre, so only their being off can
        // keep them out of the result.
        var hidden = scene.Box("Hidden", Vector2.Zero, Vector2.One, trigger: true);
        hidden.SetActive(false);
        var switchedOff = scene.Box("SwitchedOff", Vector2.Zero, Vector2.One);
        switchedOff.GetComponent<Collider>()!.Enabled = false;
        // The list starts with a collider that is out of reach: the query has to empty it before
        // filling it, or Far would still be in the comparison below.
        var results = new List<Collider> { far.GetComponent<Collider>()! };

        var count = scene.World.OverlapCircle(Vector2.Zero, 1f, results);

        Assert.Equal(2, count);
        Assert.Equal([zone, guard], results.Select(c => c.Object));
    }

    [Fact]
    public void A_ray_passes_through_zones_and_stops_at_the_first_solid_on_a_layer_in_its_mask()
    {
        var scene = new PhysicsScene();
        scene.Box("Zone", new Vector2(2f, 0f), Vector2.One, trigger: true);
        var near = scene.Box("Near", new Vector2(4f, 0f), Vector2.One, layer: 5);
        var wall = scene.Box("Wall", new Vector2(8f, 0f), Vector2.One);

        Assert.True(scene.World.Raycast(Vector2.Zero, Vector2.UnitX, 20f, out var first));
        Assert.True(scene.World.Raycast(Vector2.Zero, new Vector2(3f, 0f), 20f, out var masked, layerMask: ~(1 << 5)));
        // This ray ends at x = 3, short of Near's face at 4 - 0.5 = 3.5, and the zone it crosses
        // does not count as a hit.
        Assert.False(scene.World.Raycast(Vector2.Zero, Vector2.UnitX, 3f, out _));

        Assert.Same(near, first.Collider.Object);
        Assert.Equal(3.5f, first.Distance, 0.02f);
        Assert.Equal(-1f, first.Normal.X, 0.01f);
        Assert.Same(wall, masked.Collider.Object);
        Assert.Equal(7.5f, masked.Point.X, 0.02f);
    }

    [Fact]
    public void A_ray_cast_before_any_step_meets_solids_where_scripts_have_just_put_them()
    {
        var scene = new PhysicsScene();
        var moved = scene.Box("Moved", new Vector2(4f, 0f), Vector2.One);
        var relayered = scene.Box("Relayered", new Vector2(6f, 0f), Vector2.One);
        var switchedOff = scene.Box("SwitchedOff", new Vector2(8f, 0f), Vector2.One);
        var wall = scene.Box("Wall", new Vector2(10f, 0f), Vector2.One, layer: 2);
        string? Hit(int mask) => scene.World.Raycast(Vector2.Zero, Vector2.UnitX, 20f, out var hit, mask) ? hit.Collider.Object.Name : null;
        Assert.Equal("Moved", Hit(-1));

        moved.Transform.Position = new Vector2(4f, 5f);
        Assert.Equal("Relayered", Hit(-1));
        relayered.Layer = 4;
        // Relayered still stands nearer at x = 6, but on layer 4 it is outside this mask, so the
        // ray goes on to layer 0 at x = 8.
        Assert.Equal("SwitchedOff", Hit(1 << 0));
        Assert.Equal("Relayered", Hit((1 << 4) | (1 << 2)));
        switchedOff.GetComponent<Collider>()!.Enabled = false;
        Assert.Equal("Wall", Hit((1 << 0) | (1 << 2)));
        moved.Transform.Position = new Vector2(4f, 0f);
        Assert.Equal("Moved", Hit((1 << 0) | (1 << 2)));
        Assert.Null(Hit(1 << 9));
    }
}
