/*
 * Checks where a pushed gamepad stick aims from and how far. The first three tests build a bare
 * GameEngine by hand with a camera, characters and a FollowCamera rig, call FlushCreated, and ask
 * AimOrigin.Of for the canvas point without running a frame. The last needs no engine: it feeds
 * GamepadInput.AimPoint an origin and a stick reading.
 */
using System.Numerics;
using Facility.Desktop.Input;
using Facility.Engine.Cameras;
using Facility.Engine.Core;

namespace Facility.Desktop.Tests.Input;

public class AimOriginTests
{
    [Fact]
    public void The_stick_aims_from_the_followed_character_on_the_canvas()
    {
        var engine = new GameEngine();
        var camera = new SceneObject(engine, "Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector2(1f, 0f);
        var player = new SceneObject(engine, "Player");
        player.Transform.Position = new Vector2(3f, 1f);
        new SceneObject(engine, "Rig").AddComponent<FollowCamera>().Target = player.Transform;
        engine.FlushCreated();

        Assert.Equal(camera.WorldToScreen(new Vector2(3f, 1f)), AimOrigin.Of(engine));
        // Fixed numbers back up the WorldToScreen comparison: the player is 2 units right of the
        // camera and 1 above, at 72 pixels a unit, so (784, 288); up on the canvas is a smaller y.
        Assert.Equal(new Vector2(640f + 2f * 72f, 360f - 72f), AimOrigin.Of(engine));
    }

    [Fact]
    public void Once_the_followed_character_is_swapped_for_another_the_stick_aims_from_the_one_in_play()
    {
        var engine = new GameEngine();
        var camera = new SceneObject(engine, "Camera").AddComponent<Camera>();
        var first = new SceneObject(engine, "Player");
        first.Transform.Position = new Vector2(-60f, 0f);
        var second = new SceneObject(engine, "Player");
        second.Transform.Position = new Vector2(2f, 1f);
        var rig = new SceneObject(engine, "Rig").AddComponent<FollowCamera>();
        rig.Target = first.Transform;
        rig.OtherTargets.Add(second.Transform);
        // Target still points at the inactive first character, so the answer has to come from
        // OtherTargets; 62 units between the two keep a wrong pick from matching.
        first.SetActive(false);
        engine.FlushCreated();

        Assert.Equal(camera.WorldToScreen(new Vector2(2f, 1f)), AimOrigin.Of(engine));
    }

    [Fact]
    public void Without_a_follow_camera_the_stick_aims_from_the_centre()
    {
        var engine = new GameEngine();
        new SceneObject(engine, "Camera").AddComponent<Camera>();
        engine.FlushCreated();

        Assert.Equal(new Vector2(640f, 360f), AimOrigin.Of(engine));
    }

    /// <summary>
    /// The reach scales with the push: half a stick moves 100 pixels. (3, 4) has length 5, is cut
    /// to (0.6, 0.8), and so adds (120, 160).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 840f, 360f)]
    [InlineData(0f, -0.5f, 640f, 260f)]
    [InlineData(3f, 4f, 760f, 520f)] // pushed past the rim: still 200 px away
    public void A_pushed_stick_aims_up_to_200_pixels_away(float x, float y, float px, float py)
    {
        var point = GamepadInput.AimPoint(new Vector2(640f, 360f), new Vector2(x, y));

        Assert.Equal(px, point.X, 3);
        Assert.Equal(py, point.Y, 3);
    }
}
