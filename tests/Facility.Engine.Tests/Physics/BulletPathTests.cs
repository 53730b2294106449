/*
 * Checks that fast bullets meet what lies on their path between two physics steps, and in the
 * right order. The Bullet helper fires a small ball with no gravity, so it flies straight and its
 * place after each step is speed times step. The tests put triggers and solids at chosen spots
 * along that line, run the scene, and read the enter, exit and contact events recorded on each
 * object.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;

namespace Facility.Engine.Tests.Physics;

public sealed class BulletPathTests
{
    /// <summary>
    /// Physics step in seconds; times the speed it gives the distance flown per step, 0.6 m at 30
    /// m/s and 1.2 m at 60.
    /// </summary>
    private const float Step = 0.02f;

    public static TheoryData<string, float, float> ThinZones()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var speed in new[] { 30f, 60f })
        {
            foreach (var size in new[] { 0.1f, 0.2f, 0.4f })
            {
                data.Add("box", size, speed);
                data.Add("circle", size, speed);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ThinZones))]
    public void A_fast_bullet_enters_a_thin_zone_once_wherever_the_zone_stands_between_two_steps(string shape, float size, float speed)
    {
        var missed = new List<string>();
        // Slides the zone across one step's flight, from x = 2 to nearly 3.2 at 60 m/s, so that a
        // place where the sweep misses it cannot hide between the samples.
        for (var phase = 0f; phase < 1f; phase += 0.05f)
        {
            var scene = new PhysicsScene();
            var x = 2f + phase * speed * Step;
            var zone = shape == "box"
                ? scene.Box("Zone", new Vector2(x, 0f), new Vector2(size, size), trigger: true)
                : Zone(scene, new Vector2(x, 0f), size / 2f);
            var bullet = Bullet(scene, Vector2.Zero, speed);

            scene.Harness.RunSeconds(0.3f);

            var heard = PhysicsScene.Events(zone).Lines;
            if (!heard.SequenceEqual(["enter Bullet", "exit Bullet"]))
            {
                // Misses are gathered and not asserted at once, so one failure lists the phases
                // that went wrong.
                missed.Add($"phase {phase:0.00}: {string.Join(", ", heard)}");
            }
        }
        Assert.Empty(missed);
    }

    [Fact]
    public void A_zone_whose_edge_lies_on_the_line_of_a_bullets_path_is_entered_when_the_bullet_gets_there()
    {
        var scene = new PhysicsScene();
        // The zone's lower edge is at y = 0, right on the path, and its near side at x = 4.8.
        // After 0.05 s the bullet has flown about 1.5 m, so an event by then would be too early.
        var zone = scene.Box("Zone", new Vector2(5f, 0.2f), new Vector2(0.4f, 0.4f), trigger: true);
        Bullet(scene, Vector2.Zero, 30f);

        scene.Harness.RunSeconds(0.05f);
        Assert.Empty(PhysicsScene.Events(zone).Lines);
        scene.Harness.RunSeconds(0.3f);

        Assert.Equal(["enter Bullet", "exit Bullet"], PhysicsScene.Events(zone).Lines);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(1f)]
    public void A_bullet_fired_from_inside_a_zone_enters_it_once(float speed)
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", Vector2.Zero, new Vector2(0.4f, 0.4f), trigger: true);
        // The bullet clears the zone once its centre passes x = 0.25. At 60 m/s that happens
        // within the first step, and at 1 m/s still well inside the second that is run.
        Bullet(scene, new Vector2(0.1f, 0f), speed);

        scene.Harness.RunSeconds(1f);

        Assert.Equal(["enter Bullet", "exit Bullet"], PhysicsScene.Events(zone).Lines);
    }

    [Fact]
    public void A_zone_behind_the_wall_a_bullet_stops_at_is_never_entered()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", new Vector2(3f, 0f), new Vector2(0.2f, 3f));
        // The wall ends at 3.1 and the zone begins at 3.15. One step would carry the bullet from
        // 2.4 to 3.6, across both, so the zone must not be reported once the wall has stopped it.
        var zone = scene.Box("Zone", new Vector2(3.3f, 0f), new Vector2(0.3f, 0.3f), trigger: true);
        Bullet(scene, Vector2.Zero, 60f);

        scene.Harness.RunSeconds(0.5f);

        Assert.Contains("contact Bullet/Bullet", PhysicsScene.Events(wall).Lines);
        Assert.Empty(PhysicsScene.Events(zone).Lines);
    }

    /// <summary>
    /// With its 0.05 m radius the bullet overlaps the plate in both cases, though its centre line
    /// runs along the edge or 4 cm above it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.04f)]
    public void A_fast_bullet_stops_at_a_thin_solid_even_where_its_path_runs_along_the_solids_edge(float edge)
    {
        var scene = new PhysicsScene();
        // The plate's lower edge at y = edge, the bullet's middle at y = 0.
        var plate = scene.Box("Plate", new Vector2(2.2f, edge + 0.5f), new Vector2(0.05f, 1f));
        // Stands right behind the plate, so a bullet that slipped past would be heard here.
        var beyond = scene.Box("Beyond", new Vector2(2.6f, 0f), new Vector2(0.3f, 0.3f), trigger: true);
        Bullet(scene, Vector2.Zero, 60f);

        scene.Harness.RunSeconds(0.3f);

        Assert.Equal(["contact Bullet/Bullet"], PhysicsScene.Events(plate).Lines);
        Assert.Empty(PhysicsScene.Events(beyond).Lines);
    }

    [Fact]
    public void A_bullet_swept_from_behind_where_it_was_put_meets_what_stands_between()
    {
        var scene = new PhysicsScene();
        var near = scene.Box("Near", new Vector2(0.2f, 0f), new Vector2(0.2f, 0.2f), trigger: true);
        var body = scene.Box("Body", new Vector2(0.6f, 0f), new Vector2(0.2f, 1f));
        var beyond = scene.Box("Beyond", new Vector2(0.95f, 0f), new Vector2(0.2f, 0.2f), trigger: true);
        var bullet = Bullet(scene, new Vector2(0.8f, 0f), 30f);
        // The bullet is put at 0.8, already beyond the solid at 0.5 to 0.7. Sweeping from 0 makes
        // it pass through Near first and then stop at the solid, so it never gets to Beyond.
        PhysicsScene.Body(bullet).SweepFrom(Vector2.Zero);

        scene.Harness.RunSeconds(0.1f);

        Assert.Equal(["enter Bullet", "exit Bullet"], PhysicsScene.Events(near).Lines);
        Assert.Equal(["contact Bullet/Bullet"], PhysicsScene.Events(body).Lines);
        Assert.Empty(PhysicsScene.Events(beyond).Lines);
    }

    [Fact]
    public void A_bullet_in_clear_flight_is_left_to_the_plain_step_and_still_stops_at_the_wall_ahead()
    {
        // A frame of one step.
        var scene = new PhysicsScene(Step);
        var wall = scene.Box("Wall", new Vector2(10f, 0f), new Vector2(0.2f, 3f));
        var bullet = Bullet(scene, Vector2.Zero, 60f);

        scene.Harness.Step();
        // The wall is 10 m off and a step covers 1.2 m, so nothing is in reach and the native
        // sweep stays off, although the component asks for it.
        Assert.False(PhysicsScene.Body(bullet).Native!.IsBullet);
        scene.Harness.RunSeconds(0.3f);

        Assert.Contains("contact Bullet/Bullet", PhysicsScene.Events(wall).Lines);
        Assert.True(bullet.Transform.Position.X < 9.9f, $"bullet at {bullet.Transform.Position}");
    }

    /// <summary>
    /// At 60 against 60 the two close 2.4 m a step, more than the 2 m between them, so they could
    /// change places within one step. The order of their positions at the end shows that they did
    /// not.
    /// </summary>
    [Theory]
    [InlineData(60f, 60f)]
    [InlineData(60f, 10f)]
    [InlineData(10f, 60f)]
    public void Two_rounds_fired_at_each_other_meet_whichever_is_the_faster(float speed, float otherSpeed)
    {
        var scene = new PhysicsScene();
        var bullet = Bullet(scene, Vector2.Zero, speed);
        var other = Bullet(scene, new Vector2(2f, 0f), -otherSpeed);

        scene.Harness.RunSeconds(0.5f);

        Assert.Contains("contact Bullet/Bullet", PhysicsScene.Events(bullet).Lines);
        Assert.True(bullet.Transform.Position.X < other.Transform.Position.X, $"{bullet.Transform.Position} passed {other.Transform.Position}");
    }

    [Fact]
    public void A_bullet_meets_a_body_that_rises_into_its_path_during_the_step()
    {
        var scene = new PhysicsScene(Step);
        // Its top 5 cm below the bullet's lowest point as the step begins, and 10 cm higher as it ends.
        var lift = scene.Box("Lift", new Vector2(3f, -0.15f), new Vector2(0.4f, 0.1f), body: true);
        var body = PhysicsScene.Body(lift);
        body.GravityScale = 0f;
        body.Velocity = new Vector2(0f, 5f);
        // Halfway through the step the bullet is at x = 3.1, over the lift's 2.8 to 3.2, just as
        // the lift's top reaches the bullet's lowest point at -0.05. A sweep against the lift's
        // starting place alone would find a gap.
        Bullet(scene, new Vector2(2.5f, 0f), 60f);

        scene.Harness.Step();

        Assert.Contains("contact Bullet/Bullet", PhysicsScene.Events(lift).Lines);
    }

    private static SceneObject Bullet(PhysicsScene scene, Vector2 at, float speed)
    {
        var bullet = scene.Ball("Bullet", at, radius: 0.05f, tag: "Bullet");
        var body = PhysicsScene.Body(bullet);
        body.IsBullet = true;
        body.GravityScale = 0f;
        body.Velocity = new Vector2(speed, 0f);
        return bullet;
    }

    private static SceneObject Zone(PhysicsScene scene, Vector2 at, float radius)
    {
        var zone = new SceneObject(scene.Engine, "Zone");
        zone.Transform.Position = at;
        var circle = zone.AddComponent<CircleCollider>();
        circle.Radius = radius;
        circle.IsTrigger = true;
        zone.AddComponent<EventRecorder>();
        // Called once the radius and trigger flag are set, so the zone is live, in its final form,
        // before the caller steps the scene.
        scene.Engine.FlushCreated();
        return zone;
    }
}
