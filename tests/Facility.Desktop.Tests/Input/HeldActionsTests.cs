/*
 * Feeds HeldActions one Update per frame and compares the presses and releases that reach the
 * sink, in order. The first list is what is down now; the other two carry what happened between
 * frames, which comparing held lists alone would miss.
 */
using Facility.Desktop.Input;
using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Support;

namespace Facility.Desktop.Tests.Input;

public class HeldActionsTests
{
    [Fact]
    public void An_action_is_pressed_once_while_held_and_released_when_let_go()
    {
        var held = new HeldActions();
        var sink = new CallLog();

        held.Update(["shoot"], [], [], sink);
        // The same held list again adds no event: only a change from the last frame does.
        held.Update(["shoot"], [], [], sink);
        held.Update(["shoot", "walk-left"], [], [], sink);
        held.Update(["walk-left"], [], [], sink);
        held.Update([], [], [], sink);

        Assert.Equal(
            [
                new InputEvent(InputKind.Press, Action: "shoot"),
                new InputEvent(InputKind.Press, Action: "walk-left"),
                new InputEvent(InputKind.Release, Action: "shoot"),
                new InputEvent(InputKind.Release, Action: "walk-left"),
            ],
            sink.Events);
        Assert.Empty(held.Held);
    }

    [Fact]
    public void Presses_between_two_frames_are_each_pressed_and_a_held_key_pressed_again_presses_again()
    {
        var held = new HeldActions();
        var sink = new CallLog();

        // Neither tap is still down at the frame, so each gives a press and its release, four
        // events in all.
        held.Update([], ["reload", "reload"], [], sink);
        // Tapped, then pressed and held, all since the last frame.
        held.Update(["shoot"], ["shoot"], [], sink);
        // Let go and pressed again since the last frame: shoot is down in both frames, yet a
        // release and a new press are sent.
        held.Update(["shoot"], [], ["shoot"], sink);

        var press = (string a) => new InputEvent(InputKind.Press, Action: a);
        var release = (string a) => new InputEvent(InputKind.Release, Action: a);
        Assert.Equal(
            [press("reload"), release("reload"), press("reload"), release("reload"), press("shoot"), release("shoot"), press("shoot"), release("shoot"), press("shoot")],
            sink.Events);
        Assert.Equal(["shoot"], held.Held);
    }
}
