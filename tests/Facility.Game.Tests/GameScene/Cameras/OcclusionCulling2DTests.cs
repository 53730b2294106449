/*
 * Checks the culling that switches objects on and off by their distance from the camera. Entry
 * makes an object with its settings, and Load hands the settings to the component and starts it,
 * so anything measured at load must be set before that call. The work is then done by timed
 * passes: five frames of 0.02 seconds bring none and seven do, which is why the tests step by
 * those numbers. The culling sits on the camera object, so moving that object moves the centre of
 * the circle.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Rendering;
using Facility.Game.GameScene.Scripts.Cameras;
using EngineCamera = Facility.Engine.Cameras.Camera;

namespace Facility.Game.Tests.GameScene.Cameras;

public class OcclusionCulling2DTests
{
    // One physics step a frame, so frames count passes of the timer.
    private readonly HeadlessHarness _harness = new(frameSeconds: 0.02f);
    private readonly SceneObject _eye;
    private readonly OcclusionCulling2D _culling;

    public OcclusionCulling2DTests()
    {
        _eye = new SceneObject(_harness.Engine, "Main Camera");
        _eye.AddComponent<EngineCamera>();
        _culling = _eye.AddComponent<OcclusionCulling2D>();
    }

    /// <summary>
    /// The position (6, 8) is exactly 10 m from the origin, since 36 + 64 = 100, and still counts
    /// as inside. At 10.01 m the object is switched off.
    /// </summary>
    [Fact]
    public void Exactly_at_the_radius_is_active_beyond_it_inactive_and_the_position_decides_not_the_box()
    {
        var atRadius = Entry("AtRadius", new Vector2(6f, 8f));
        var beyond = Entry("Beyond", new Vector2(10.01f, 0f));
        // Its box reaches the camera, but its position is 11 m away.
        var large = Entry("Large", new Vector2(-11f, 0f), size: new Vector2(12f, 2f));
        Load(atRadius, beyond, large);
        _harness.Step(7);

        Assert.True(atRadius.theSceneObject!.ActiveSelf);
        Assert.False(beyond.theSceneObject!.ActiveSelf);
        Assert.False(large.theSceneObject!.ActiveSelf);
        Assert.True(large.left < 0f && large.right > 0f);
    }

    [Fact]
    public void Nothing_changes_at_load_a_pass_comes_only_once_the_interval_is_exceeded_and_a_near_camera_reactivates()
    {
        var far = Entry("Far", new Vector2(30f, 0f));
        Load(far);
        // Five frames make 0.1 seconds and the object is still on although it is 30 m away. The
        // two frames after them bring the first pass.
        _harness.Step(5);
        Assert.True(far.theSceneObject!.ActiveSelf);
        _harness.Step(2);
        Assert.False(far.theSceneObject.ActiveSelf);

        // The camera is now 5 m from the object, well inside the radius. Two frames later it is
        // still off, because the change waits for the next pass and not for the move.
        _eye.Transform.Position = new Vector2(25f, 0f);
        _harness.Step(2);
        Assert.False(far.theSceneObject.ActiveSelf);
        _harness.Step(5);
        Assert.True(far.theSceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pass_overrules_a_state_set_elsewhere_and_stands_still_in_a_pause()
    {
        var near = Entry("Near", new Vector2(2f, 0f));
        Load(near);
        // The object is switched off by hand within the radius. The pass sets the state from the
        // distance alone, so this does not last once time runs.
        near.theSceneObject!.SetActive(false);
        _harness.Engine.Clock.TimeScale = 0f;
        // Twenty frames would hold several passes at normal speed, but the timer gets no time
        // while the scale is 0.
        _harness.Step(20);
        Assert.False(near.theSceneObject.ActiveSelf);

        _harness.Engine.Clock.TimeScale = 1f;
        _harness.Step(7);
        Assert.True(near.theSceneObject.ActiveSelf);
    }

    [Fact]
    public void Empty_and_destroyed_entries_are_skipped_by_the_pass_and_by_the_overlay_which_lists_a_culled_one_out_of_view_at_its_edge()
    {
        var gone = Entry("Gone", new Vector2(40f, 0f));
        var far = Entry("Far", new Vector2(40f, 0f));
        // Three entries must be passed over: one with no object, one whose object is destroyed
        // below, and a null. The usable entry comes last, so a pass that stopped or threw at one
        // of them would never reach it.
        Load(new OcclusionCulling2D.ObjectSettings(), gone, null!, far);
        // Destroyed after loading but before the first pass, so the entry was valid when it was
        // measured. Its title stays empty, which shows that titles are not filled in at load.
        gone.theSceneObject!.Destroy();
        _harness.Step(7);
        _harness.Engine.Overlay.Enabled = true;
        var overlay = _harness.Render().Debug;

        Assert.False(far.theSceneObject!.ActiveSelf);
        Assert.Equal("Far", far.title);
        Assert.Equal("", gone.title);
        // The radius ring and one box of four edges.
        Assert.Single(overlay, c => c.Kind == ShapeKind.Ring);
        // Four lines are a single box, so the skipped entries draw none.
        Assert.Equal(4, overlay.Count(c => c.Kind == ShapeKind.Line));
        var listed = Assert.Single(overlay, c => c.Kind == ShapeKind.Text && c.Runs![0].Text.StartsWith("Far", StringComparison.Ordinal));
        Assert.Equal("Far (culled) · 40.0 m ▶", listed.Runs![0].Text);
        // The object is to the right of the view, so its label has to be in the right half of the
        // canvas.
        Assert.True(listed.A.X > EngineCamera.CanvasSize.X / 2f);
    }

    /// <summary>
    /// The sizes are half extents. With scaling, (1, 0.5) times the absolute scale (2, 3) gives (2,
    /// 1.5); without it half the width is 1 and half the height 0.5, whatever the scale.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 1.5f)]
    [InlineData(false, 1f, 0.5f)]
    public void The_box_is_measured_once_at_load_and_a_negative_scale_gives_the_same_box(bool byScale, float halfWidth, float halfHeight)
    {
        // Each entry has its minus sign on a different axis, so both axes are tried with a
        // negative scale.
        var mirrored = Entry("Mirrored", new Vector2(3f, 1f), size: new Vector2(1f, 0.5f), scale: new Vector2(-2f, 3f), byScale: byScale);
        var upright = Entry("Upright", new Vector2(3f, 1f), size: new Vector2(1f, 0.5f), scale: new Vector2(2f, -3f), byScale: byScale);
        mirrored.offset = upright.offset = new Vector2(0.5f, -1f);
        Load(mirrored, upright);
        // Moved after loading and before the first pass. The centre must remain at (3 + 0.5, 1 -
        // 1) = (3.5, 0), so a box measured anew in the pass would fail.
        mirrored.theSceneObject!.Transform.Position = new Vector2(50f, 50f);
        _harness.Step(7);

        foreach (var entry in new[] { mirrored, upright })
        {
            Assert.Equal(new Vector2(halfWidth, halfHeight), entry.sized);
            Assert.Equal(new Vector2(3.5f, 0f), entry.center);
            Assert.Equal(new Vector2(3.5f + halfWidth, halfHeight), entry.TopRight);
            Assert.Equal(new Vector2(3.5f - halfWidth, -halfHeight), entry.BottomLeft);
        }
    }

    private OcclusionCulling2D.ObjectSettings Entry(string name, Vector2 at, Vector2? size = null, Vector2? scale = null, bool byScale = true)
    {
        var obj = new SceneObject(_harness.Engine, name);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = scale ?? Vector2.One;
        return new OcclusionCulling2D.ObjectSettings
        {
            theSceneObject = obj,
            size = size ?? Vector2.One,
            multiplySizeByTransformScale = byScale,
        };
    }

    /// <summary>
    /// The array is assigned before the flush because the component measures its entries when it
    /// starts. The flush also brings the entries' objects to life.
    /// </summary>
    private void Load(params OcclusionCulling2D.ObjectSettings[] entries)
    {
        _culling.objectSettings = entries;
        _harness.Engine.FlushCreated();
    }
}
