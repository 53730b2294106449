/*
 * Checks a button's press state and its click listeners. UiFixture supplies the engine, the
 * harness and named buttons, and ButtonProbe counts downs, ups and clicks. The harness presses by
 * name and follows the same rules as a player's pointer, so a press can miss or be blocked. Most
 * checks compare the counts as one tuple, which also catches an event that should not have come.
 */
using System.Numerics;
using Facility.Engine.UI;

namespace Facility.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Extra is added twice, so the first click calls it twice. One removal takes away one of the
    /// two entries, and the second click brings the total to 3. After RemoveAllClickListeners the
    /// probe's click count stands still too, but its downs go on to 3, because presses are still
    /// delivered.
    /// </summary>
    [Fact]
    public void Listeners_are_called_as_added_and_stop_once_removed()
    {
        var ui = new UiFixture();
        var button = ui.Button("Shoot", new(1100f, 600f));
        var probe = new ButtonProbe(button);
        var extra = 0;
        void Extra() => extra++;
        button.AddClickListener(Extra);
        button.AddClickListener(Extra);

        ui.Harness.PressButton("Shoot");
        Assert.True(button.IsPressed);
        Assert.Equal((1, 0, 0), (probe.Downs, probe.Ups, probe.Clicks));
        ui.Harness.ReleaseButton("Shoot");
        Assert.False(button.IsPressed);
        Assert.Equal((1, 1, 1, 2), (probe.Downs, probe.Ups, probe.Clicks, extra));

        button.RemoveClickListener(Extra);
        ui.Harness.ClickButton("Shoot");
        Assert.Equal((2, 3), (probe.Clicks, extra));

        button.RemoveAllClickListeners();
        ui.Harness.ClickButton("Shoot");
        Assert.Equal((2, 3, 3), (probe.Clicks, extra, probe.Downs));
    }

    /// <summary>
    /// The variable is declared before the lambda is assigned, since the lambda has to refer to
    /// itself. It changes the listener list while that list is being called, and the listener after
    /// it must not be skipped.
    /// </summary>
    [Fact]
    public void A_listener_that_removes_itself_leaves_the_others_called()
    {
        var ui = new UiFixture();
        var button = ui.Button("Lever", new(1100f, 600f));
        var calls = new List<string>();
        Action once = null!;
        once = () => { calls.Add("once"); button.RemoveClickListener(once); };
        button.AddClickListener(once);
        button.AddClickListener(() => calls.Add("always"));

        ui.Harness.ClickButton("Lever");
        ui.Harness.ClickButton("Lever");

        Assert.Equal(["once", "always", "always"], calls);
    }

    /// <summary>
    /// The element beneath is larger, shares the button's centre and is created first, so the press
    /// would reach it if the button let it through. Calling Click directly is refused as well.
    /// </summary>
    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_press_and_calls_nothing()
    {
        var ui = new UiFixture();
        var beneath = ui.Recorded("Aim", new(1100f, 600f), new(400f, 400f));
        var button = ui.Button("Heal", new(1100f, 600f));
        var probe = new ButtonProbe(button);
        button.Interactable = false;

        ui.Harness.ClickButton("Heal");
        button.Click();

        Assert.Equal((0, 0, 0), (probe.Downs, probe.Ups, probe.Clicks));
        Assert.False(button.IsPressed);
        Assert.Empty(beneath.Events);
    }

    /// <summary>
    /// The release comes while the button is hidden, so no up or click is delivered. The pressed
    /// state must be cleared anyway, or the button would come back held down.
    /// </summary>
    [Fact]
    public void A_button_hidden_while_held_comes_back_released()
    {
        var ui = new UiFixture();
        var button = ui.Button("WalkLeft", new(100f, 600f));
        var probe = new ButtonProbe(button);

        ui.Harness.PressButton("WalkLeft");
        button.Object.SetActive(false);
        ui.Harness.ReleaseButton("WalkLeft");
        button.Object.SetActive(true);

        Assert.False(button.IsPressed);
        Assert.Equal((1, 0, 0), (probe.Downs, probe.Ups, probe.Clicks));
        ui.Harness.PressButton("WalkLeft");
        Assert.True(button.IsPressed);
    }

    /// <summary>
    /// A hidden button ignores the harness's click, and an unknown name leaves a log line instead
    /// of throwing.
    /// </summary>
    [Fact]
    public void The_harness_presses_nothing_that_a_player_could_not()
    {
        var ui = new UiFixture();
        var hidden = ui.Button("Door", new(1100f, 600f));
        var probe = new ButtonProbe(hidden);
        hidden.Object.SetActive(false);

        ui.Harness.ClickButton("Door");
        ui.Harness.ClickButton("Nothing");

        Assert.Equal(0, probe.Clicks);
        Assert.True(ui.Engine.Log.Contains("nothing is named 'Nothing'"));
    }
}
