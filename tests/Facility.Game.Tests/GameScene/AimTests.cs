/*
 * Drives the aiming code with simulated fingers and checks the angles it produces. Two tests and
 * the clamping cases build a small Rig with one camera, one aim area and one turned object, so the
 * expected angle follows from plain geometry. The follower test uses a bare harness, and the last
 * test loads the test range to check that muzzle, laser dot and bullet agree. World points are
 * turned into screen points through the camera before they are pressed. Time moves only through
 * the harness, at sixty frames a second.
 */
using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.UI;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene;

public class AimTests
{
    /// <summary>A camera at the origin, an aim area over the left half of the screen and an object turned by it.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// Wires the aim by hand and only then flushes and steps, so the component first runs with
        /// its object, area and limit already set. The harness exists by then because property
        /// initialisers run before the constructor body.
        /// </summary>
        public Rig(float maxAngle = 180f)
        {
            var camera = new SceneObject(Harness.Engine, "Camera").AddComponent<Camera>();
            Camera = camera;
            var area = new SceneObject(Harness.Engine, "AimArea");
            var rect = area.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(640f, 720f));
            Turned = new SceneObject(Harness.Engine, "Turned");
            Aim = area.AddComponent<FingerRotation2D>();
            Aim.objectToRotate = Turned;
            Aim.rotationArea = rect;
            Aim.maxRotateAngle = maxAngle;
            Harness.Engine.FlushCreated();
            Harness.Step();
        }

        public HeadlessHarness Harness { get; } = new();

        public Camera Camera { get; }

        public SceneObject Turned { get; }

        public FingerRotation2D Aim { get; }

        public float Angle => Turned.Transform.Angle;

        public Vector2 Screen(Vector2 world) => Camera.WorldToScreen(world);
    }

    /// <summary>
    /// The object stands at (-1, 0), so a finger at (-1, 3) is straight above it: 90 degrees, cut
    /// to 45. A finger at (-1, -3) gives -90, cut to -45. A finger on the object has no direction,
    /// and the expected result is zero, not the angle it had.
    /// </summary>
    [Theory]
    [InlineData(-1f, 3f, 45f)]
    [InlineData(-1f, -3f, -45f)]
    [InlineData(-1f, 0f, 0f)]
    public void The_aim_is_clamped_and_a_finger_on_the_object_gives_zero(float x, float y, float expected)
    {
        var rig = new Rig(maxAngle: 45f);
        rig.Turned.Transform.Position = new Vector2(x, 0f);
        // Starting at 10 degrees makes the zero case prove something: the aim has to turn back to
        // 0, and merely staying put would fail.
        rig.Turned.Transform.Angle = 10f;

        rig.Harness.PointerDown(rig.Screen(new Vector2(x, y)));
        // Each frame leaves eleven twelfths of the remaining angle, so after 300 frames the rest
        // is far below the one decimal compared.
        rig.Harness.Step(300);

        Assert.Equal(expected, rig.Angle, 1);
    }

    [Fact]
    public void At_sixty_frames_and_speed_five_each_frame_turns_a_twelfth_of_what_remains()
    {
        // The finger is 2 m straight above the object, so the target is 90 degrees, inside the
        // default limit of 180. Speed 5 times 1/60 s gives the share of one twelfth.
        var rig = new Rig();
        rig.Turned.Transform.Position = new Vector2(-3f, 0f);
        rig.Harness.PointerDown(rig.Screen(new Vector2(-3f, 2f)));
        // Pressing the pointer already runs a frame, so the first twelfth, 7.5 degrees, is there
        // before any explicit step.
        Assert.Equal(90f / 12f, rig.Angle, 2);

        rig.Harness.Step();

        // The second frame takes a twelfth of the 82.5 degrees left, 6.875, which makes 14.375. A
        // constant turning speed would give 15 and fail.
        Assert.Equal(90f / 12f + (90f - 90f / 12f) / 12f, rig.Angle, 2);
    }

    [Fact]
    public void A_drag_that_leaves_the_area_keeps_aiming_and_lifting_the_finger_stops_the_turn_at_once()
    {
        var rig = new Rig();
        rig.Turned.Transform.Position = new Vector2(-3f, 0f);
        rig.Harness.PointerDown(rig.Screen(new Vector2(-2f, 0f)));
        // The press starts level with the object, at angle 0. The drag ends in the right half,
        // outside the area, 6 m across and 3 m up from the object, so the target becomes about
        // 26.6 degrees.
        rig.Harness.Drag(rig.Screen(new Vector2(3f, 3f)));
        rig.Harness.Step(5);
        Assert.True(rig.Aim.IsRotating);
        Assert.True(rig.Angle > 5f);

        rig.Harness.PointerUp(rig.Screen(new Vector2(3f, 3f)));
        // The angle is read after the lift, so the comparison covers only turning that would
        // happen once the finger is gone.
        var lifted = rig.Angle;
        rig.Harness.Step(30);

        Assert.False(rig.Aim.IsRotating);
        Assert.Equal(lifted, rig.Angle, 3);
    }

    /// <summary>
    /// The follower moves a full step of 5/60, about 0.083 m, even when its target is nearer. From
    /// -0.05 it lands at +0.033 and the next step takes it back to -0.05, so it swings around the
    /// target and does not settle on it.
    /// </summary>
    [Fact]
    public void A_follower_closer_than_one_step_passes_its_target_and_comes_back()
    {
        var harness = new HeadlessHarness();
        var target = new SceneObject(harness.Engine, "Target");
        var follower = new SceneObject(harness.Engine, "Follower").AddComponent<ObjectFollower>();
        follower.target = target.Transform;
        follower.Transform.Position = new Vector2(-0.05f, 0f);
        harness.Engine.FlushCreated();

        harness.Step();
        var step = 5f / 60f;
        Assert.Equal(step - 0.05f, follower.Transform.Position.X, 4);
        harness.Step();
        Assert.Equal(-0.05f, follower.Transform.Position.X, 4);
    }

    [Fact]
    public void In_the_range_the_right_button_anywhere_the_left_drag_on_the_aim_area_and_the_stick_all_turn_the_gun_and_the_dot_and_shots_follow()
    {
        var range = new TestRange();
        var muzzle = range.Engine.FindByName("Muzzle")!.Transform;
        var camera = range.Engine.MainCamera!;
        // Gives the screen point 3 m to the right of the player and the given height above it. It
        // reads the player's position at each call, so it stays right if the player has moved.
        Vector2 Above(float metres) => camera.WorldToScreen(range.Player.Transform.Position + new Vector2(3f, metres));

        // The right mouse button held over the left of the screen still aims: it is a finger on the aim area.
        range.Engine.Ui.BeginPressOn(InputActions.Aim, 1, new Vector2(200f, 100f));
        range.Harness.Step(60);
        range.Engine.Ui.PointerUp(1, new Vector2(200f, 100f));
        Assert.InRange(muzzle.Angle, 20f, 46f);
        var dot = range.Engine.FindByName("AimMarker")!.Transform.Position;
        Assert.True(Vector2.Distance(dot, range.Engine.FindByName("AimPoint")!.Transform.Position) < 0.5f, "the laser dot lags off the barrel");

        range.Harness.PointerDown(Above(-3f));
        range.Harness.Step(60);
        // The finger is 3 m across and 3 m down from the player, which is roughly -45 degrees. The
        // range is wide because the gun does not turn about the player's own position.
        Assert.InRange(muzzle.Angle, -46f, -20f);
        Assert.True(range.IsShown("AimArea"));
        // The shot is fired while the aiming finger is still down, so the bullet is compared with
        // a muzzle that is being held at its angle.
        range.Shoot(1);
        var bullet = range.Engine.FindWithTag(Tags.Bullet)!;
        var velocity = bullet.GetComponent<Facility.Engine.Physics.PhysicsBody>()!.Velocity;
        Assert.Equal(muzzle.Angle, MathF.Atan2(velocity.Y, velocity.X) * 180f / MathF.PI, 1);
        range.Harness.PointerUp(Above(-3f));

        // A third way in, with its own pointer number and a point only 0.4 m up over 3 m, about 8
        // degrees. The muzzle has to come back from its steep downward angle to near level.
        range.Engine.Ui.BeginPressOn(InputActions.Aim, 2, Above(0.4f));
        range.Harness.Step(60);
        Assert.InRange(muzzle.Angle, -12f, 12f);
    }
}
