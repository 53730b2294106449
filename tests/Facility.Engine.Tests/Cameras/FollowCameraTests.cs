/*
 * Checks how a follow camera drives the real camera: which target it follows, damping, shake, lens
 * blends, and the areas that bound the view. Both classes build a camera and a separate rig object
 * carrying the FollowCamera, then move the target or set animator bools, step the harness and read
 * the camera's position, view centre or lens size. The first class uses frames of 0.05 s, so blend
 * times come out as round frame counts. The second adds rooms and uses the harness's default frame
 * length.
 */
using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Hosting;

namespace Facility.Engine.Tests.Cameras;

public sealed class FollowCameraTests
{
    private readonly HeadlessHarness _harness = new(frameSeconds: 0.05f);
    private readonly Camera _camera;
    private readonly FollowCamera _follow;
    private readonly Transform _player;
    private readonly Animator _zoom;

    public FollowCameraTests()
    {
        var engine = _harness.Engine;
        _camera = new SceneObject(engine, "Main Camera").AddComponent<Camera>();
        var rig = new SceneObject(engine, "CM vcam");
        _follow = rig.AddComponent<FollowCamera>();
        // Added after the follow camera and not assigned to it, so the follow camera has to find
        // it on its own object.
        _zoom = rig.AddComponent<Animator>();
        _player = new SceneObject(engine, "player").Transform;
        _follow.Target = _player;
        // With this offset the view sits one metre above the target, which explains the 1 in the
        // expected heights.
        _follow.Offset = new Vector2(0f, 1f);
        engine.FlushCreated();
    }

    [Fact]
    public void The_lens_animator_defaults_to_the_one_on_the_camera_object() => Assert.Same(_zoom, _follow.Animator);

    [Fact]
    public void While_the_target_is_inactive_the_view_follows_the_first_other_target_in_play_holds_on_it_when_none_is_and_comes_back()
    {
        var standIn = new SceneObject(_harness.Engine, "player 2");
        standIn.SetActive(false);
        standIn.Transform.Position = new Vector2(30f, 0f);
        var spare = new SceneObject(_harness.Engine, "player 3").Transform;
        spare.Position = new Vector2(50f, 0f);
        _follow.OtherTargets.Add(standIn.Transform);
        _follow.OtherTargets.Add(spare);
        _player.Position = new Vector2(5f, 0f);

        _player.Object.SetActive(false);
        _harness.Step();
        // The first other target is inactive and is passed over, so the view takes the second, at
        // 50.
        Assert.Equal(new Vector2(50f, 1f), _camera.Transform.Position);
        standIn.SetActive(true);
        _harness.Step();
        // Once active, the earlier entry in the list wins over the one being followed.
        Assert.Equal(new Vector2(30f, 1f), _camera.Transform.Position);
        // The stand-in swapped out for a cutscene: the view stays where it was, not back on the target.
        spare.Object.SetActive(false);
        standIn.SetActive(false);
        // Moved while nothing is active, to show that the view holds on to the last target itself
        // and goes with it to 31, not to a remembered position.
        standIn.Transform.Position = new Vector2(31f, 0f);
        _harness.Step();
        Assert.Equal(new Vector2(31f, 1f), _camera.Transform.Position);
        _player.Object.SetActive(true);
        _harness.Step();
        // The main target has priority again as soon as it is active, and with no damping the view
        // is there in one step.
        Assert.Equal(new Vector2(5f, 1f), _camera.Transform.Position);
    }

    [Fact]
    public void Without_damping_the_view_snaps_to_the_target()
    {
        _player.Position = new Vector2(12f, 3f);
        _harness.Step();

        Assert.Equal(new Vector2(12f, 4f), _camera.Transform.Position);
        Assert.Equal(new Vector2(12f, 4f), _camera.ViewCentre);
    }

    [Fact]
    public void Damping_closes_the_gap_over_time_and_stands_still_in_a_pause()
    {
        _follow.Damping = 0.3f;
        // Lets the view settle on the target first, so the jump of 10 that follows is the gap
        // being damped.
        _harness.Step();
        _player.Position = new Vector2(10f, 0f);

        _harness.Step();
        var early = _camera.Transform.Position.X;
        _harness.Engine.Clock.TimeScale = 0f;
        // Ten frames at scale zero pass no game time, so the view may not creep; the comparison is
        // exact.
        _harness.Step(10);
        Assert.Equal(early, _camera.Transform.Position.X);
        _harness.Engine.Clock.TimeScale = 1f;
        // 60 frames are 3 s, ten times the damping value, enough to come within a hundredth of the
        // target.
        _harness.Step(60);

        // One frame must move the view noticeably, yet cover no more than half of the gap.
        Assert.InRange(early, 0.5f, 5f);
        Assert.Equal(10f, _camera.Transform.Position.X, 2);
    }

    [Fact]
    public void The_view_shakes_only_while_both_gains_are_non_zero()
    {
        var offsets = new List<Vector2>();
        _follow.Noise.AmplitudeGain = 4f;
        _follow.Noise.FrequencyGain = 7f;
        for (var i = 0; i < 4; i++)
        {
            _harness.Step();
            offsets.Add(_camera.ShakeOffset);
        }
        _follow.Noise.FrequencyGain = 0f;
        _harness.Step();

        // The lower bound proves that each frame really shakes; the upper one ties the shake to
        // the amplitude gain of 4, with half as much again allowed for both axes adding up.
        Assert.All(offsets, o => Assert.InRange(o.Length(), 1e-4f, 4f * NoiseChannel.MetresPerAmplitude * 1.5f));
        Assert.Equal(4, offsets.Distinct().Count());
        Assert.Equal(Vector2.Zero, _camera.ShakeOffset);
        // The shake must leave nothing behind in the camera's own position once it ends.
        Assert.Equal(_player.Position + _follow.Offset, _camera.Transform.Position);
    }

    /// <summary>
    /// Two fresh channels with equal gains and equal steps must agree exactly, so the noise may not
    /// draw on a clock or a random source that differs between runs.
    /// </summary>
    [Fact]
    public void The_shake_is_the_same_on_every_run()
    {
        Assert.Equal(ShakeAfter(5), ShakeAfter(5));

        static Vector2 ShakeAfter(int frames)
        {
            var noise = new NoiseChannel { AmplitudeGain = 4f, FrequencyGain = 7f };
            var offset = Vector2.Zero;
            for (var i = 0; i < frames; i++)
            {
                offset = noise.Advance(0.05f);
            }
            return offset;
        }
    }

    [Fact]
    public void The_lens_blends_to_the_first_lens_state_whose_bool_is_true()
    {
        _follow.LensSize = 6f;
        // Half a second is ten frames of 0.05 s, so five steps are half of a blend and ten the
        // whole of it.
        _follow.BlendSeconds = 0.5f;
        _follow.AddLensState("SmallRoom", 4f);
        _follow.AddLensState("NormalRoom", 7f);
        _harness.Step();
        Assert.Equal(6f, _camera.OrthographicSize);

        _zoom.SetBool("SmallRoom", true);
        // Both bools are true, and the state added first decides: the lens heads from 6 to 4 and
        // stands at 5 halfway.
        _zoom.SetBool("NormalRoom", true);
        _harness.Step(5);
        Assert.Equal(5f, _camera.OrthographicSize, 3);
        _harness.Step(5);
        Assert.Equal(4f, _camera.OrthographicSize, 3);

        // The second state is still true and takes over with 7; when it goes false too, the lens
        // returns to LensSize.
        _zoom.SetBool("SmallRoom", false);
        _harness.Step(10);
        Assert.Equal(7f, _camera.OrthographicSize, 3);

        _zoom.SetBool("NormalRoom", false);
        _harness.Step(10);
        Assert.Equal(6f, _camera.OrthographicSize, 3);
    }

    [Fact]
    public void An_offset_per_lens_keeps_the_target_at_one_height_on_the_screen_from_the_first_frame_and_through_a_zoom()
    {
        _follow.LensSize = 6f;
        _follow.BlendSeconds = 0.5f;
        _follow.AddLensState("SmallRoom", 3f);
        _follow.Offset = new Vector2(2f, -1f);
        // This part grows with the lens: at size 6 the offset's height is -1 + 3 = 2, at size 3 it
        // is -1 + 1.5 = 0.5.
        _follow.OffsetPerLens = new Vector2(0f, 0.5f);
        // Measures a point one metre below the target. It lies 3 below the view's centre at size 6
        // and 1.5 below at size 3, half the lens size both times.
        float ScreenY() => _camera.WorldToScreen(_player.Position + new Vector2(0f, -1f)).Y;

        _harness.Step();
        // Taken after a single frame, so an offset that needed time to settle would already fail
        // here.
        var first = ScreenY();
        _zoom.SetBool("SmallRoom", true);
        _harness.Step(20);

        Assert.Equal(3f, _camera.OrthographicSize, 3);
        // Half a lens below the centre: three quarters of the way down the 720-pixel canvas at any size.
        Assert.Equal(540f, first, 2);
        Assert.Equal(540f, ScreenY(), 2);
    }

    [Fact]
    public void A_change_of_mind_mid_blend_starts_from_where_the_lens_stands()
    {
        _follow.AddLensState("SmallRoom", 3f);
        _harness.Step();
        _zoom.SetBool("SmallRoom", true);
        _harness.Step(5);
        var midway = _camera.OrthographicSize;

        _zoom.SetBool("SmallRoom", false);
        _harness.Step();

        Assert.InRange(midway, 3.01f, 4.99f);
        // One frame back, the lens may have moved only a little from midway towards 5. A blend
        // that restarted from either end would jump.
        Assert.InRange(_camera.OrthographicSize, midway, 5f);
        Assert.True(_camera.OrthographicSize - midway < 0.2f);
    }
}

/// <summary>
/// Covers the limits that camera areas put on the view, with three rooms laid out so that each case
/// falls in a known one.
/// </summary>
public sealed class FollowCameraBoundsTests
{
    /// <summary>
    /// Half the width of a 16:9 view at lens size 5, about 8.89; the view's centre cannot come
    /// closer than this to an area's side.
    /// </summary>
    private const float HalfWidth = 5f * 16f / 9f;
    private readonly HeadlessHarness _harness = new();
    private readonly Camera _camera;
    private readonly Transform _player;

    public FollowCameraBoundsTests()
    {
        var engine = _harness.Engine;
        _camera = new SceneObject(engine, "Main Camera").AddComponent<Camera>();
        var follow = new SceneObject(engine, "CM vcam").AddComponent<FollowCamera>();
        follow.LensSize = 5f;
        // A long hall and a shorter room over it, and a closet narrower than the view.
        Area(engine, -20f, 30f, -2f, 8f);
        Area(engine, 0f, 22f, 9f, 19f);
        Area(engine, 40f, 46f, -2f, 8f);
        _player = new SceneObject(engine, "player").Transform;
        follow.Target = _player;
        engine.FlushCreated();
    }

    /// <summary>
    /// The target's height selects the room: at x = 20, y = 12 is in the upper one, which ends at
    /// 22, so the view stops at 22 - 8.89 = 13.11. The closet is 6 wide against a view of 17.78, so
    /// the view rests on its middle, 43.
    /// </summary>
    [Theory]
    [InlineData(-19f, 2f, -20f + HalfWidth)]
    [InlineData(29.5f, 2f, 30f - HalfWidth)]
    [InlineData(4f, 2f, 4f)]
    [InlineData(20f, 12f, 22f - HalfWidth)]
    [InlineData(1f, 12f, HalfWidth)]
    [InlineData(45f, 2f, 43f)]
    public void The_view_stops_at_the_ends_of_the_area_the_target_is_in(float playerX, float playerY, float viewX)
    {
        _player.Position = new Vector2(playerX, playerY);
        _harness.Step();

        Assert.Equal(viewX, _camera.ViewCentre.X, 3);
        // Only the horizontal is bounded. The hall is exactly as high as the view, so a vertical
        // limit would force 3 where the target's own 2 is expected.
        Assert.Equal(playerY, _camera.ViewCentre.Y, 3);
    }

    [Fact]
    public void Out_of_every_area_the_view_keeps_to_the_one_the_target_left()
    {
        _player.Position = new Vector2(20f, 12f);
        _harness.Step();
        // Beyond the upper room's right side and above all three areas. The view still stops at
        // 13.11 instead of going on to 26.
        _player.Position = new Vector2(26f, 30f);
        _harness.Step();

        Assert.Equal(22f - HalfWidth, _camera.ViewCentre.X, 3);
    }

    [Fact]
    public void A_target_out_of_every_area_costs_its_frames_no_garbage()
    {
        // It asks for an area every frame it stays out, all the while a player waits on a stair between rooms.
        _player.Position = new Vector2(20f, 12f);
        _harness.Step();
        // Between the hall, which ends at 30, and the closet, which begins at 40.
        _player.Position = new Vector2(35f, 2f);
        // Warms up first, so allocations made once on entering this state are not counted against
        // the frames measured.
        _harness.Step(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _harness.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The areas take effect through being components on objects; each gets an object of its own.
    /// </summary>
    private static void Area(GameEngine engine, float left, float right, float bottom, float top) =>
        new SceneObject(engine, "room").AddComponent(new CameraArea { Left = left, Right = right, Bottom = bottom, Top = top });
}
