/*
 * Checks the enter, exit and contact events heard as bodies and trigger zones start and stop
 * overlapping. Each test builds a PhysicsScene, changes transforms, colliders or active states
 * between harness steps, then compares the whole list of lines an object has recorded, so a
 * missing, doubled or misplaced event fails it. Gravity is turned off, or the body made kinematic,
 * so that bodies stay where a test puts them and only the change under test can cause an event.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;

namespace Facility.Engine.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void A_zone_switched_off_and_on_over_a_body_makes_a_fresh_entry_each_time_and_an_exit_each_time_it_goes()
    {
        var scene = new PhysicsScene();
        var player = scene.Box("Player", Vector2.Zero, new Vector2(0.5f, 1.8f), body: true, tag: "Player");
        PhysicsScene.Body(player).GravityScale = 0f;
        var zone = scene.Box("Zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        // The recorder's list is live: taken here before any step, it holds what was heard by the
        // end.
        var heard = PhysicsScene.Events(player).Lines;

        scene.Harness.Step(3);
        zone.SetActive(false);
        // No step runs between off and on, so comparing overlaps only from step to step would see
        // no change; the exit and the fresh entry must still both be heard.
        zone.SetActive(true);
        scene.Harness.Step(3);
        zone.GetComponent<Collider>()!.Enabled = false;
        zone.GetComponent<Collider>()!.Enabled = true;
        scene.Harness.Step(3);
        zone.Destroy();
        scene.Harness.Step(3);

        Assert.Equal(["enter Zone", "exit Zone", "enter Zone", "exit Zone", "enter Zone", "exit Zone"], heard);
    }

    [Fact]
    public void A_body_moved_from_one_zone_into_another_leaves_the_first_before_it_enters_the_second()
    {
        var scene = new PhysicsScene();
        var player = scene.Box("Player", Vector2.Zero, new Vector2(0.5f, 1.8f), body: true);
        PhysicsScene.Body(player).GravityScale = 0f;
        // The zone entered is made first, so finding overlaps in making order would report it first.
        scene.Box("There", new Vector2(10f, 0f), new Vector2(2f, 2f), trigger: true);
        scene.Box("Here", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        var heard = PhysicsScene.Events(player).Lines;
        scene.Harness.Step(2);

        player.Transform.Position = new Vector2(10f, 0f);
        scene.Harness.Step(2);

        Assert.Equal(["enter Here", "exit Here", "enter There"], heard);
    }

    [Fact]
    public void Bodies_entering_and_leaving_a_zone_in_one_step_are_heard_in_the_order_they_were_made_whatever_their_layers()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", Vector2.Zero, new Vector2(12f, 2f), trigger: true);
        var heard = PhysicsScene.Events(zone).Lines;
        // Made in an order that neither their places nor their layers follow.
        var names = new[] { "C", "A", "E", "B", "D" };
        // Half the zone's width is 6, so places from -5 to 4 put all five bodies inside it and
        // they enter in the same step.
        var places = new[] { 4f, -5f, 0f, 2.5f, -2f };
        var layers = new[] { 3, 0, 7, 3, 1 };
        var bodies = names.Select((n, i) => scene.Box(n, new Vector2(places[i], 0f), new Vector2(0.5f, 0.5f), body: true, layer: layers[i])).ToList();
        bodies.ForEach(b => PhysicsScene.Body(b).GravityScale = 0f);

        scene.Harness.Step(2);
        // The zone reaches only 1 up from its centre, so a lift of 20 takes the bodies out
        // together; the exits must come in making order too, not in reverse or by layer.
        bodies.ForEach(b => b.Transform.Position += new Vector2(0f, 20f));
        scene.Harness.Step(2);

        Assert.Equal([.. names.Select(n => $"enter {n}"), .. names.Select(n => $"exit {n}")], heard);
    }

    [Fact]
    public void A_zone_moved_resized_or_turned_solid_while_off_comes_back_as_it_now_is()
    {
        var scene = new PhysicsScene();
        var crate = scene.Box("Crate", new Vector2(4f, 0f), Vector2.One, body: true);
        PhysicsScene.Body(crate).GravityScale = 0f;
        var zone = scene.Box("Zone", Vector2.Zero, new Vector2(0.5f, 0.5f), trigger: true);
        var box = zone.GetComponent<BoxCollider>()!;
        scene.Harness.Step(2);

        zone.SetActive(false);
        zone.Transform.Position = new Vector2(3f, 0f);
        // Both changes are needed to reach the crate, whose near face is at 4 - 0.5 = 3.5. At x =
        // 3 the new size spans 2.25 to 3.75 and overlaps it, while the old size would end at 3.25
        // and miss.
        box.Size = new Vector2(1.5f, 1.5f);
        scene.Harness.Step(2);
        zone.SetActive(true);
        scene.Harness.Step(2);
        Assert.Equal(["enter Zone"], PhysicsScene.Events(crate).Lines);

        zone.SetActive(false);
        // The zone already overlaps the crate, so coming back solid must end the trigger overlap
        // with an exit and then report a contact, not a second entry.
        box.IsTrigger = false;
        zone.SetActive(true);
        scene.Harness.Step(2);
        Assert.Equal(["enter Zone", "exit Zone", "contact Zone/Untagged"], PhysicsScene.Events(crate).Lines);
    }

    [Fact]
    public void A_body_walking_through_a_static_zone_enters_and_leaves_it_and_both_sides_hear_it()
    {
        var scene = new PhysicsScene();
        var player = scene.Box("Player", new Vector2(-3f, 0f), new Vector2(0.5f, 1.8f), body: true);
        var body = PhysicsScene.Body(player);
        body.IsKinematic = true;
        // At 3 units a second the player goes from x = -3 to 3 in the 2 seconds run. Half widths
        // of 0.25 and 0.5 make the two overlap from -0.75 to 0.75, so the entry falls near 0.75 s
        // and the exit near 1.25 s.
        body.Velocity = new Vector2(3f, 0f);
        var zone = scene.Box("Zone", Vector2.Zero, new Vector2(1f, 2f), trigger: true);

        scene.Harness.RunSeconds(2f);

        Assert.Equal(["enter Zone", "exit Zone"], PhysicsScene.Events(player).Lines);
        Assert.Equal(["enter Player", "exit Player"], PhysicsScene.Events(zone).Lines);
    }

    [Fact]
    public void A_zone_moved_only_by_a_script_follows_its_transform()
    {
        var scene = new PhysicsScene();
        var crate = scene.Box("Crate", new Vector2(5f, 0f), Vector2.One, body: true);
        PhysicsScene.Body(crate).GravityScale = 0f;
        var zone = scene.Box("Zone", Vector2.Zero, Vector2.One, trigger: true);
        scene.Harness.Step(2);

        // The zone has no body, so writing its transform is the only thing that moves it; the
        // physics side has to pick the new place up by the next steps.
        zone.Transform.Position = new Vector2(5f, 0f);
        scene.Harness.Step(2);

        Assert.Equal(["enter Zone"], PhysicsScene.Events(crate).Lines);
    }

    [Fact]
    public void A_zone_carried_by_a_walking_parent_follows_it_and_a_mirrored_parent_moves_its_offset_shape_to_the_other_side()
    {
        var scene = new PhysicsScene();
        var ahead = scene.Box("Ahead", new Vector2(4f, 0f), new Vector2(0.4f, 0.4f), body: true);
        PhysicsScene.Body(ahead).GravityScale = 0f;
        var walker = new SceneObject(scene.Engine, "Walker");
        var zone = new SceneObject(scene.Engine, "Bite", walker);
        var bite = zone.AddComponent<BoxCollider>();
        bite.IsTrigger = true;
        bite.Size = new Vector2(0.6f, 0.6f);
        // The offset is in the zone's own space, so the parent's place and scale both act on it:
        // this is what the mirroring below relies on.
        bite.Offset = new Vector2(0.5f, 0f);
        scene.Engine.FlushCreated();

        // After 35 steps of 0.1 the walker is at 3.5 and the bite's centre at 4, over Ahead. The
        // overlap lasts over several steps yet must give one entry only.
        for (var i = 0; i < 35; i++)
        {
            walker.Transform.Position += new Vector2(0.1f, 0f);
            scene.Harness.Step();
        }
        Assert.Equal(["enter Bite"], PhysicsScene.Events(ahead).Lines);

        var behind = scene.Box("Behind", new Vector2(3f, 0f), new Vector2(0.4f, 0.4f), body: true);
        PhysicsScene.Body(behind).GravityScale = 0f;
        // Mirroring turns the offset from 0.5 to -0.5, so the bite's centre jumps from 4 to 3. It
        // then spans 2.7 to 3.3, which covers Behind and clears Ahead, whose near face is at 3.8.
        walker.Transform.LocalScale = new Vector2(-1f, 1f);
        scene.Harness.Step(2);
        Assert.Equal(["enter Bite", "exit Bite"], PhysicsScene.Events(ahead).Lines);
        Assert.Equal(["enter Bite"], PhysicsScene.Events(behind).Lines);
    }

    [Fact]
    public void Colliders_on_one_body_do_not_trigger_each_other()
    {
        var scene = new PhysicsScene();
        var player = scene.Box("Player", Vector2.Zero, Vector2.One, body: true);
        PhysicsScene.Body(player).GravityScale = 0f;
        // Reach has no body of its own and hangs under the player, so its zone belongs to the
        // player's body although it lies over the player's box.
        var reach = new SceneObject(scene.Engine, "Reach", player);
        var zone = reach.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        scene.Engine.FlushCreated();

        scene.Harness.Step(3);

        Assert.Empty(PhysicsScene.Events(player).Lines);
    }

    [Fact]
    public void A_zone_torn_down_with_its_parent_hears_nothing_while_the_one_inside_hears_it_leave()
    {
        var scene = new PhysicsScene();
        var player = scene.Box("Player", Vector2.Zero, new Vector2(0.5f, 1.8f), body: true);
        PhysicsScene.Body(player).GravityScale = 0f;
        var zombie = new SceneObject(scene.Engine, "Zombie");
        var attack = new SceneObject(scene.Engine, "Attack", zombie);
        attack.AddComponent<BoxCollider>().IsTrigger = true;
        var attackHeard = attack.AddComponent<EventRecorder>().Lines;
        scene.Engine.FlushCreated();
        scene.Harness.Step(2);

        // Destroying the parent takes the zone with it. The player must still get its exit, or it
        // would go on believing it is inside, while the dying zone's own recorder gets no further
        // line.
        zombie.Destroy();
        scene.Harness.Step(2);

        Assert.Equal(["enter Player"], attackHeard);
        Assert.Equal(["enter Attack", "exit Attack"], PhysicsScene.Events(player).Lines);
    }
}
