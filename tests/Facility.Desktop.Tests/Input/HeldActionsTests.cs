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
    public void A_tap_between_two_frames_is_pressed_and_released_at_once_and_a_held_key_pressed_again_between_them_presses_again()
    {
        var held = new HeldActions();
        var sink = new CallLog();

        held.Update([], ["reload"], [], sink);
        held.Update(["shoot"], ["shoot"], [], sink);
        held.Update(["shoot"], [], ["shoot"], sink);

        Assert.Equal(
            [
                new InputEvent(InputKind.Press, Action: "reload"),
                new InputEvent(InputKind.Release, Action: "reload"),
                new InputEvent(InputKind.Press, Action: "shoot"),
                new InputEvent(InputKind.Release, Action: "shoot"),
                new InputEvent(InputKind.Press, Action: "shoot"),
            ],
            sink.Events);
        Assert.Equal(["shoot"], held.Held);
    }
}
