/*
 * Runs bodies through the physics engine and checks where they end up, what they touch and which
 * native Aether body they keep. Each test builds a PhysicsScene, adds boxes and balls, advances
 * its harness by frames or seconds, and reads the transform, the body or the recorded contact
 * events. Many expected values follow from gravity of about 9.8 m/s² and a physics step of 0.02 s,
 * so changing either moves the numbers below.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Scenes;

namespace Facility.Engine.Tests.Physics;

public sealed class BodyMotionTests
{
    [Fact]
    public void A_falling_body_comes_to_rest_on_a_static_floor()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var crate = scene.Box("Crate", new Vector2(0f, 4f), Vector2.One, body: true);

        scene.Harness.RunSeconds(3f);

        // The crate is 1 m high, so a centre at y = 1 puts its lower face, and the top of the
        // floor, at y = 0.5.
        Assert.Equal(1f, crate.Transform.Position.Y, 0.05f);
        Assert.Equal(0f, PhysicsScene.Body(crate).Velocity.Length(), 0.05f);
        Assert.Contains("contact Floor/Untagged", PhysicsScene.Events(crate).Lines);
    }

    [Fact]
    public void Bodies_switched_off_and_on_among_others_leave_the_rest_falling_and_fall_again_themselves()
    {
        var scene = new PhysicsScene();
        var balls = Enumerable.Range(0, 5).Select(i => scene.Ball($"Ball {i}", new Vector2(i * 2f, 0f))).ToArray();
        scene.Harness.Step(3);

        // Ball 1 goes off and on again with no step between, so it has to fall as far as the
        // untouched ones. Ball 3 goes off in the middle of that and stays off for half a second.
        PhysicsScene.Body(balls[1]).Enabled = false;
        balls[3].SetActive(false);
        PhysicsScene.Body(balls[1]).Enabled = true;
        scene.Harness.RunSeconds(0.5f);
        balls[3].SetActive(true);
        scene.Harness.RunSeconds(0.5f);

        // A second of gravity from rest is about 4.9 m; the one held out for half of it about 1.5.
        Assert.All(balls.Where((_, i) => i != 3), b => Assert.InRange(b.Transform.Position.Y, -5.5f, -4.3f));
        Assert.InRange(balls[3].Transform.Position.Y, -1.8f, -1.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_switched_off_with_its_object_comes_back_on_its_own_Aether_body_and_a_collider_left_off_stops_nothing(bool colliderLeftOff)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var crate = scene.Box("Crate", new Vector2(0f, 3f), Vector2.One, body: true);
        scene.Harness.Step(3);
        // Kept to compare by identity later: switching the object off and on must bring back this
        // very body and not an equal new one.
        var native = PhysicsScene.Body(crate).Native;

        crate.SetActive(false);
        scene.Harness.Step();
        // The collider and the position are both changed while the object is inactive, so they
        // have to take effect when it is switched on again.
        crate.GetComponent<BoxCollider>()!.Enabled = !colliderLeftOff;
        crate.Transform.Position = new Vector2(2f, 3f);
        crate.SetActive(true);
        scene.Harness.RunSeconds(2f);

        Assert.Same(native, PhysicsScene.Body(crate).Native);
        Assert.Equal(2f, crate.Transform.Position.X, 0.01f);
        if (colliderLeftOff)
        {
            // With nothing to stop it, two seconds of falling are about 20 m, so from y = 3 it
            // ends far below -5.
            Assert.True(crate.Transform.Position.Y < -5f);
        }
        else
        {
            Assert.Equal(1f, crate.Transform.Position.Y, 0.05f);
        }
    }

    [Fact]
    public void What_a_scene_builds_switched_off_gets_its_Aether_body_with_the_load_and_switched_on_in_play_stands_on_it()
    {
        var scene = new PhysicsScene();
        SceneObject crate = null!;
        scene.Engine.Scenes.Use(new SceneList().AddExtra("hall", engine =>
        {
            scene.Floor();
            // Switched off before the build is flushed, as a level leaves its sleepers: never on until play.
            crate = new SceneObject(engine, "Crate");
            crate.Transform.Position = new Vector2(0f, 3f);
            crate.AddComponent<PhysicsBody>();
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<EventRecorder>();
            crate.SetActive(false);
        }));
        scene.Engine.Scenes.LoadNow("hall");
        // Read before the crate is first switched on: the scene load has already made its body,
        // which is held in Parked until then.
        var parked = PhysicsScene.Body(crate).Parked;
        var fixture = crate.GetComponent<BoxCollider>()!.Fixture;
        scene.Harness.Step(3);

        crate.SetActive(true);
        scene.Harness.RunSeconds(2f);

        // Without the null checks, two nulls would also count as the same object and the identity
        // checks would prove nothing.
        Assert.NotNull(parked);
        Assert.Same(parked, PhysicsScene.Body(crate).Native);
        Assert.NotNull(fixture);
        Assert.Same(fixture, crate.GetComponent<BoxCollider>()!.Fixture);
        Assert.Equal(1f, crate.Transform.Position.Y, 0.05f);
        Assert.Contains("contact Floor/Untagged", PhysicsScene.Events(crate).Lines);
    }

    [Fact]
    public void A_position_written_by_a_script_moves_the_body()
    {
        var scene = new PhysicsScene();
        scene.Floor(y: -3f);
        var crate = scene.Box("Crate", new Vector2(0f, 4f), Vector2.One, body: true);
        scene.Harness.Step(5);

        crate.Transform.Position = new Vector2(30f, 4f);
        scene.Harness.RunSeconds(2f);

        // Off the end of the floor, so it keeps falling from where it was put.
        Assert.Equal(30f, crate.Transform.Position.X, 0.01f);
        // Over the floor it would have come to rest near y = -3; falling freely for two seconds
        // from y = 4 takes it about 20 m down.
        Assert.True(crate.Transform.Position.Y < -5f);
    }

    [Fact]
    public void A_body_held_frozen_ignores_velocity_and_impulses_follows_its_transform_and_falls_once_released()
    {
        var scene = new PhysicsScene();
        var limb = scene.Box("Limb", new Vector2(0f, 5f), Vector2.One, body: true);
        var body = PhysicsScene.Body(limb);
        // Freezing comes before the pushes, so each of the three ways to set the body moving meets
        // a body that is already held.
        body.Constraints = BodyConstraints.FreezeAll;

        body.Velocity = new Vector2(10f, 0f);
        body.AddImpulse(new Vector2(0f, 50f));
        // The point lies half a metre above the centre, so on a free body this push would also
        // cause a spin.
        body.AddImpulseAtPoint(new Vector2(50f, 0f), new Vector2(0f, 5.5f));
        scene.Harness.RunSeconds(1f);
        Assert.Equal(new Vector2(0f, 5f), limb.Transform.Position);

        limb.Transform.Position = new Vector2(3f, 5f);
        scene.Harness.Step();
        var found = new List<Collider>();
        // The query asks the physics world and not the transform, so finding one collider at the
        // new place shows that the frozen body itself was carried there.
        Assert.Equal(1, scene.World.OverlapCircle(new Vector2(3f, 5f), 0.1f, found));

        body.Constraints = BodyConstraints.None;
        scene.Harness.RunSeconds(1f);
        // One second of free fall is about 4.9 m, from y = 5 to roughly 0.1; a body still held
        // would stay at 5.
        Assert.True(limb.Transform.Position.Y < 1f);
    }

    /// <summary>The limb's pose is read between the moves, so a world pose kept from before one of them, or a
    /// move that a stale limb failed to hear of, leaves the body where it was.</summary>
    [Theory]
    [InlineData("root moved")]
    [InlineData("middle turned")]
    [InlineData("middle under another root")]
    [InlineData("limb moved, then the root")]
    [InlineData("root moved twice, read between")]
    [InlineData("kinematic, carried a step by its speed, then the root moved")]
    public void A_body_held_to_its_figure_follows_every_move_above_it(string move)
    {
        var scene = new PhysicsScene();
        var root = new SceneObject(scene.Engine, "Root");
        var other = new SceneObject(scene.Engine, "Other");
        other.Transform.Position = new Vector2(-4f, 2f);
        var middle = new SceneObject(scene.Engine, "Middle", root);
        middle.Transform.LocalPosition = new Vector2(0f, 1f);
        var limb = scene.Box("Limb", Vector2.Zero, new Vector2(0.2f, 0.6f), body: true);
        limb.SetParent(middle, keepWorldPose: false);
        // Puts the limb at (0.5, 1) in the world: root (0, 0), middle (0, 1), limb (0.5, 0).
        // Moving the root to (3, 0), for example, must take the body to (3.5, 1).
        limb.Transform.LocalPosition = new Vector2(0.5f, 0f);
        PhysicsScene.Body(limb).Constraints = BodyConstraints.FreezeAll;
        scene.Harness.Step();
        // Read after the step, so that a world pose is on hand when the move comes.
        _ = limb.Transform.Position;

        switch (move)
        {
            case "root moved":
                root.Transform.Position = new Vector2(3f, 0f);
                break;
            case "middle turned":
                middle.Transform.LocalAngle = 90f;
                break;
            case "middle under another root":
                middle.SetParent(other, keepWorldPose: false);
                break;
            case "limb moved, then the root":
                limb.Transform.LocalPosition = new Vector2(1f, 0f);
                root.Transform.Position = new Vector2(0f, 3f);
                break;
            case "root moved twice, read between":
                root.Transform.Position = new Vector2(2f, 0f);
                scene.Harness.Step();
                _ = limb.Transform.Position;
                root.Transform.Position = new Vector2(5f, 0f);
                break;
            case "kinematic, carried a step by its speed, then the root moved":
                var body = PhysicsScene.Body(limb);
                // The freeze has to go first, since a frozen body ignores the velocity set below.
                body.Constraints = BodyConstraints.None;
                body.IsKinematic = true;
                body.Velocity = new Vector2(1f, 0f);
                scene.Harness.Step();
                root.Transform.Position = new Vector2(0f, -2f);
                break;
        }
        scene.Harness.Step();

        var native = PhysicsScene.Body(limb).Native!.Position;
        // Compares the Aether body with the transform, so a move that reached only one of the two
        // fails here.
        Assert.Equal(limb.Transform.Position, new Vector2(native.X, native.Y));
        if (move.StartsWith("kinematic", StringComparison.Ordinal))
        {
            // A moving body's pose is written back after the step, so only where it ended shows the move.
            Assert.Equal(-1f, limb.Transform.Position.Y, 3);
        }
    }

    /// <summary>
    /// At 60 m/s the bullet covers 1.2 m a step. Plain steps would put it at 4.8 and then 6.0,
    /// touching the wall's 4.9 to 5.1 at neither, so only a sweep between the steps finds the hit.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_bullet_does_not_pass_through_a_thin_wall(bool wallMoves)
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", new Vector2(5f, 0f), new Vector2(0.2f, 3f), body: wallMoves);
        if (wallMoves)
        {
            var door = PhysicsScene.Body(wall);
            door.GravityScale = 0f;
            // Heavy enough that the bullet hardly shifts it, which keeps x = 5 a fair limit for
            // the moving wall too.
            door.Mass = 500f;
        }
        var bullet = scene.Ball("Bullet", Vector2.Zero, radius: 0.05f, tag: "Bullet");
        var body = PhysicsScene.Body(bullet);
        body.IsBullet = true;
        body.GravityScale = 0f;
        body.Velocity = new Vector2(60f, 0f);

        scene.Harness.RunSeconds(1f);

        Assert.True(bullet.Transform.Position.X < 5f, $"bullet at {bullet.Transform.Position}");
        Assert.Contains("contact Bullet/Bullet", PhysicsScene.Events(wall).Lines);
    }

    [Fact]
    public void A_bullet_is_swept_while_it_flies_and_not_once_it_lies_on_the_floor()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var limb = scene.Box("Limb", new Vector2(0f, 6f), new Vector2(0.5f, 0.12f), body: true);
        var body = PhysicsScene.Body(limb);
        body.IsBullet = true;

        // Half a second of falling: about 5 m/s, 0.1 m a step, more than half of its 0.12 m.
        scene.Harness.RunSeconds(0.5f);
        // The component's IsBullet stays set throughout; the native flag shows whether Aether is
        // sweeping the body at this moment, and it changes with the motion.
        Assert.True(body.Native!.IsBullet);

        scene.Harness.RunSeconds(3f);
        // The floor's top at 0.5 plus half the limb's 0.12 m height.
        Assert.Equal(0.56f, limb.Transform.Position.Y, 0.05f);
        Assert.False(body.Native!.IsBullet);
    }

    [Fact]
    public void A_hinge_keeps_two_bodies_together_while_one_swings()
    {
        var scene = new PhysicsScene();
        var shoulder = scene.Box("Shoulder", new Vector2(0f, 5f), new Vector2(0.3f, 0.3f), body: true);
        PhysicsScene.Body(shoulder).Constraints = BodyConstraints.FreezeAll;
        var arm = scene.Box("Arm", new Vector2(1f, 5f), new Vector2(0.8f, 0.2f), body: true);
        var hinge = arm.AddComponent<HingeJoint>();
        hinge.ConnectedBody = PhysicsScene.Body(shoulder);
        // Local to the arm: from its centre at (1, 5) this reaches (0, 5), the middle of the
        // frozen shoulder. The arm's centre therefore has to stay 1 m away while it swings down.
        hinge.Anchor = new Vector2(-1f, 0f);

        scene.Harness.RunSeconds(2f);

        Assert.Equal(1f, Vector2.Distance(arm.Transform.Position, shoulder.Transform.Position), 0.05f);
        Assert.True(arm.Transform.Position.Y < 4.5f, $"arm at {arm.Transform.Position}");
    }

    /// <summary>
    /// A 0.1 s frame holds five steps of 0.02 s. A 2 s frame would hold a hundred, but the clamp
    /// lets only sixteen run, which cover 0.32 s.
    /// </summary>
    [Theory]
    [InlineData(2f, 16)]
    [InlineData(0.1f, 5)]
    public void A_long_frame_runs_only_the_steps_that_fit_in_the_clamped_frame_time(float frameSeconds, int expectedSteps)
    {
        var scene = new PhysicsScene(frameSeconds);
        var counter = new SceneObject(scene.Engine, "Counter").AddComponent<StepCounter>();
        // Brings the counter to life before the one frame that is measured, so that it hears that
        // frame's steps.
        scene.Engine.FlushCreated();

        scene.Harness.Step();

        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void At_time_scale_zero_no_step_runs_and_nothing_falls()
    {
        var scene = new PhysicsScene();
        var crate = scene.Box("Crate", new Vector2(0f, 4f), Vector2.One, body: true);
        var counter = crate.AddComponent<StepCounter>();
        scene.Engine.Clock.TimeScale = 0f;

        scene.Harness.RunSeconds(1f);

        // Frames still run for a second, but at scale zero they add no game time, so no step comes
        // due and the crate keeps its exact position.
        Assert.Equal(0, counter.Steps);
        Assert.Equal(new Vector2(0f, 4f), crate.Transform.Position);
    }
}
