/*
 * Feeds HeldActions one frame of input per Update call and compares the exact order of Press and
 * Release events that reach the sink. State carries over from call to call, so each expected list
 * depends on the whole sequence before it, and Held shows what is still down at the end.
 */
using Facility.Desktop.Input;
using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Support;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Input;

public class HeldActionsTests
{
    [Fact]
    public void An_action_is_pressed_once_while_held_and_released_when_let_go()
    {
        var held = new HeldActions();
        var sink = new CallLog();

        held.Update([InputActions.Shoot], [], [], sink);
        // The same action held for a second frame adds no event; only a change against the
        // previous call does.
        held.Update([InputActions.Shoot], [], [], sink);
        held.Update([InputActions.Shoot, InputActions.WalkLeft], [], [], sink);
        held.Update([InputActions.WalkLeft], [], [], sink);
        held.Update([], [], [], sink);

        Assert.Equal(
            [
                new InputEvent(InputKind.Press, Action: InputActions.Shoot),
                new InputEvent(InputKind.Press, Action: InputActions.WalkLeft),
                new InputEvent(InputKind.Release, Action: InputActions.Shoot),
                new InputEvent(InputKind.Release, Action: InputActions.WalkLeft),
            ],
            sink.Events);
        Assert.Empty(held.Held);
    }

    [Fact]
    public void Presses_between_two_frames_are_each_pressed_and_a_held_key_pressed_again_presses_again()
    {
        var held = new HeldActions();
        var sink = new CallLog();

        // Nothing is held when the frame ends, so each of the two entries becomes a full press and
        // release.
        held.Update([], [InputActions.Reload, InputActions.Reload], [], sink);
        // Tapped, then pressed and held, all since the last frame.
        held.Update([InputActions.Shoot], [InputActions.Shoot], [], sink);
        // Shoot is already down from the call before, so its entry in the third list gives a
        // release and then a new press.
        held.Update([InputActions.Shoot], [], [InputActions.Shoot], sink);

        var press = (string a) => new InputEvent(InputKind.Press, Action: a);
        var release = (string a) => new InputEvent(InputKind.Release, Action: a);
        Assert.Equal(
            [press(InputActions.Reload), release(InputActions.Reload), press(InputActions.Reload), release(InputActions.Reload), press(InputActions.Shoot), release(InputActions.Shoot), press(InputActions.Shoot), release(InputActions.Shoot), press(InputActions.Shoot)],
            sink.Events);
        // The last Shoot event is a press with no release after it, so it stays held.
        Assert.Equal([InputActions.Shoot], held.Held);
    }
}
