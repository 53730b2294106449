/*
 * Checks which element gets a pointer event, and when. Elements are placed by their centre and
 * carry a PointerRecorder, which notes each event together with the pointer's id. A press picks
 * its target once, and the later moves and the release of that pointer go to the same target. Most
 * tests drive pointer 0 through the harness; the others call Engine.Ui directly and then step the
 * frame, because input is held until then.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Engine.Tests.UI;

public class PointerDispatchTests
{
    private static readonly Vector2 Size = new(200f, 200f);

    /// <summary>
    /// Lower covers 200 to 400 and Upper 250 to 450 on both axes, so the press at 325 lies inside
    /// both. Each of the last three rows takes Upper out of the running in a different way, and the
    /// press must then fall to Lower.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, "shown", "Upper")] // same order: the later object is on top
    [InlineData(1100, 1000, "shown", "Lower")] // a higher sort order wins over creation
    [InlineData(1000, 1000, "passThrough", "Lower")]
    [InlineData(1000, 1000, "inactive", "Lower")]
    [InlineData(1000, 1000, "rectDisabled", "Lower")]
    public void The_topmost_blocking_element_under_the_pointer_gets_the_press(int lowerOrder, int upperOrder, string upperState, string expected)
    {
        var ui = new UiFixture();
        var lower = ui.Recorded("Lower", new(300f, 300f), Size);
        var upper = ui.Recorded("Upper", new(350f, 350f), Size);
        lower.GetComponent<UiRect>()!.SortOrder = lowerOrder;
        var upperRect = upper.GetComponent<UiRect>()!;
        upperRect.SortOrder = upperOrder;
        upperRect.BlocksPointer = upperState != "passThrough";
        upperRect.Enabled = upperState != "rectDisabled";
        upper.Object.SetActive(upperState != "inactive");

        ui.Harness.PointerDown(new(325f, 325f));

        var winner = expected == "Lower" ? lower : upper;
        var loser = expected == "Lower" ? upper : lower;
        Assert.Equal(["down:0"], winner.Events);
        Assert.Empty(loser.Events);
    }

    /// <summary>
    /// The pointer ends over the element, but its press began on nothing. Moving onto an element or
    /// releasing there must not start a press.
    /// </summary>
    [Fact]
    public void A_press_on_empty_canvas_reaches_nothing_and_its_moves_are_dropped()
    {
        var ui = new UiFixture();
        var element = ui.Recorded("Aim", new(300f, 300f), Size);

        ui.Harness.PointerDown(new(900f, 600f));
        ui.Harness.Drag(new(300f, 300f));
        ui.Harness.PointerUp(new(300f, 300f));

        Assert.Empty(element.Events);
    }

    /// <summary>
    /// Aim spans 200 to 400 across, so a release at 310 makes a click and one at 1000 does not.
    /// Other lies under the pointer during both drags and still hears nothing.
    /// </summary>
    [Theory]
    [InlineData(310f, new[] { "down:0", "drag:0", "drag:0", "up:0", "click:0" })]
    [InlineData(1000f, new[] { "down:0", "drag:0", "drag:0", "up:0" })]
    public void Drags_and_the_release_go_to_where_the_press_began_and_click_only_inside(float releaseX, string[] expected)
    {
        var ui = new UiFixture();
        var aim = ui.Recorded("Aim", new(300f, 300f), Size);
        var other = ui.Recorded("Other", new(1000f, 300f), Size);

        ui.Harness.PointerDown(new(300f, 300f));
        ui.Harness.Drag(new(1000f, 300f));
        ui.Harness.Drag(new(1000f, 310f));
        ui.Harness.PointerUp(new(releaseX, 300f));

        Assert.Equal(expected, aim.Events);
        // Index 0 is the press, so index 2 is the second drag, which reports the pointer's place
        // even outside the element.
        Assert.Equal(new Vector2(1000f, 310f), aim.Positions[2]);
        Assert.Empty(other.Events);
    }

    /// <summary>
    /// Both recorders sit on one object, and Enabled is read when each event is delivered. After
    /// the swap in mid-press, the second recorder gets the release and the click without having
    /// heard the press.
    /// </summary>
    [Fact]
    public void Only_enabled_behaviours_hear_pointer_events()
    {
        var ui = new UiFixture();
        var heard = ui.Recorded("Aim", new(300f, 300f), Size);
        var deaf = heard.Object.AddComponent<PointerRecorder>();
        deaf.Enabled = false;

        ui.Harness.PointerDown(new(300f, 300f));
        ui.Harness.Drag(new(320f, 300f));
        heard.Enabled = false;
        deaf.Enabled = true;
        ui.Harness.PointerUp(new(320f, 300f));

        Assert.Equal(["down:0", "drag:0"], heard.Events);
        Assert.Equal(["up:0", "click:0"], deaf.Events);
    }

    /// <summary>
    /// Finger 2 moves over Left but stays bound to Aim. Lifting finger 1 there clicks Left and does
    /// not end finger 2's press, so Aim gets no up.
    /// </summary>
    [Fact]
    public void Fingers_are_tracked_apart()
    {
        var ui = new UiFixture();
        var left = ui.Recorded("Left", new(100f, 600f), Size);
        var aim = ui.Recorded("Aim", new(900f, 300f), Size);

        ui.Engine.Ui.PointerDown(1, new(100f, 600f));
        ui.Engine.Ui.PointerDown(2, new(900f, 300f));
        ui.Engine.Ui.PointerMove(2, new(100f, 600f));
        ui.Engine.Ui.PointerUp(1, new(100f, 600f));
        ui.Harness.Step();

        Assert.Equal(["down:1", "up:1", "click:1"], left.Events);
        Assert.Equal(["down:2", "drag:2"], aim.Events);
    }

    /// <summary>
    /// The press is sent without a step, and nothing may be heard until the frame runs.
    /// </summary>
    [Fact]
    public void Input_waits_for_the_frames_input_step()
    {
        var ui = new UiFixture();
        var aim = ui.Recorded("Aim", new(300f, 300f), Size);

        ui.Engine.Ui.PointerDown(0, new(300f, 300f));
        Assert.Empty(aim.Events);

        ui.Harness.Step();
        Assert.Equal(["down:0"], aim.Events);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear_the_event()
    {
        var ui = new UiFixture();
        var obj = ui.Element("Aim", new(300f, 300f), Size);
        // Added before the recorder, so that the failure comes first and could cut off the handler
        // behind it.
        obj.AddComponent<ThrowingHandler>();
        var recorder = obj.AddComponent<PointerRecorder>();
        ui.Engine.FlushCreated();

        ui.Harness.PointerDown(new(300f, 300f));

        Assert.Equal(["down:0"], recorder.Events);
        Assert.True(ui.Engine.Log.Contains("ThrowingHandler on 'Aim' failed"));
    }

    private sealed class ThrowingHandler : Behaviour
    {
        protected internal override void OnPointerDown(PointerEvent e) => throw new InvalidOperationException("broken");
    }
}
