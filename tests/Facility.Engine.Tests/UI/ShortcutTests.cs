/*
 * Checks how named keyboard actions press on-screen buttons through the engine's UI. Each test
 * builds a UiFixture, places elements by centre and size, sends shortcut presses and releases,
 * then steps the harness so that they take effect. ButtonProbe counts downs, ups and clicks, which
 * lets a test tell a held press from a click. A shortcut obeys the same limits as a finger: what
 * is hidden, disabled or covered does not react.
 */
using System.Numerics;
using Facility.Engine.UI;

namespace Facility.Engine.Tests.UI;

public class ShortcutTests
{
    /// <summary>
    /// One state at a time is spoiled and the rest stay good, so a failing row names the condition
    /// that broke. The availability query must agree with what a real press then does.
    /// </summary>
    [Theory]
    [InlineData("shown", true)]
    [InlineData("hidden", false)]
    [InlineData("parentHidden", false)]
    [InlineData("disabled", false)]
    [InlineData("notInteractable", false)]
    [InlineData("covered", false)]
    public void A_shortcut_presses_only_a_shown_interactable_button_a_finger_could_reach(string state, bool pressed)
    {
        var ui = new UiFixture();
        var panel = ui.Element("Hud", new(640f, 360f), new(1280f, 720f));
        var button = ui.Element("Reload", new(100f, 100f), new(80f, 80f), panel).AddComponent<Button>();
        button.Shortcut = "reload";
        if (state == "covered")
        {
            // The panel has the full 1280 by 720 size and a high sort order, so it lies over the
            // button without touching the button's own state.
            ui.Element("PausePanel", new(640f, 360f), new(1280f, 720f)).GetComponent<UiRect>()!.SortOrder = 2000;
        }
        ui.Engine.FlushCreated();
        var probe = new ButtonProbe(button);
        // Each line spoils its setting only when the state names it, so "shown" and "covered"
        // leave all four true.
        button.Object.SetActive(state != "hidden");
        panel.SetActive(state != "parentHidden");
        button.Enabled = state != "disabled";
        button.Interactable = state != "notInteractable";

        Assert.Equal(pressed, ui.Engine.Ui.IsShortcutAvailable("reload"));
        ui.Engine.Ui.PressShortcut("reload");
        ui.Harness.Step();
        Assert.Equal(pressed, button.IsPressed);
        ui.Engine.Ui.ReleaseShortcut("reload");
        ui.Harness.Step();

        // An unavailable button must see no part of the press, not even the release.
        var calls = pressed ? 1 : 0;
        Assert.Equal((calls, calls, calls), (probe.Downs, probe.Ups, probe.Clicks));
    }

    /// <summary>
    /// In "shown late" the key goes down while the button is hidden, so a hold button gets its one
    /// press on appearing. In "hidden and shown again" the first press lands normally and a hold
    /// button gets a second, making 2 downs. An ordinary button ignores a key that is already down,
    /// giving 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(true, "shown late", 1)]
    [InlineData(true, "hidden and shown again", 2)]
    [InlineData(false, "shown late", 0)]
    [InlineData(false, "hidden and shown again", 1)]
    public void A_key_held_while_its_hold_button_was_away_presses_it_once_it_is_shown(bool holdButton, string story, int downs)
    {
        var ui = new UiFixture();
        var walk = ui.Button("Walk", new(200f, 600f), "walk");
        walk.TakesHeldKey = holdButton;
        var probe = new ButtonProbe(walk);
        walk.Object.SetActive(story != "shown late");
        ui.Harness.Step();

        ui.Engine.Ui.PressShortcut("walk");
        ui.Harness.Step();
        // Changes nothing in the "shown late" story, where the button is hidden already. It lets
        // both stories share the same steps.
        walk.Object.SetActive(false);
        ui.Harness.Step();
        walk.Object.SetActive(true);
        ui.Harness.Step(2);

        Assert.Equal(downs, probe.Downs);
        Assert.Equal(downs > 0 && holdButton, walk.IsPressed);
        ui.Engine.Ui.ReleaseShortcut("walk");
        ui.Harness.Step(2);
        Assert.False(walk.IsPressed);
        // Only the key going down clicks; pressing a hold button again does not.
        Assert.Equal(story == "shown late" ? 0 : 1, probe.Clicks);
    }

    [Fact]
    public void A_held_key_presses_once_and_the_topmost_button_with_the_action_wins()
    {
        var ui = new UiFixture();
        var under = ui.Button("ContextUnder", new(1000f, 500f), "context");
        var over = ui.Button("ContextOver", new(1100f, 500f), "context");
        // Puts the first-made button on top through its sort order, so neither creation order nor
        // the names decide the winner.
        under.GetComponent<UiRect>()!.SortOrder = 1100;
        var underProbe = new ButtonProbe(under);
        var overProbe = new ButtonProbe(over);

        ui.Engine.Ui.PressShortcut("context");
        // The repeated press before the step stands for a held key and must not add a second down.
        ui.Engine.Ui.PressShortcut("context");
        ui.Harness.Step();
        ui.Engine.Ui.ReleaseShortcut("context");
        ui.Harness.Step();

        Assert.Equal((1, 1), (underProbe.Downs, underProbe.Clicks));
        Assert.Equal(0, overProbe.Downs);
    }

    /// <summary>
    /// A click comes with the key going down, not with its release, so the counts are already (1,
    /// 1) before the key is let go. Thirty repeated presses add nothing.
    /// </summary>
    [Fact]
    public void A_key_clicks_as_it_goes_down_never_repeats_while_held_and_lets_go_without_a_second_click()
    {
        var ui = new UiFixture();
        var shoot = ui.Button("Shoot", new(1100f, 600f), "shoot");
        var probe = new ButtonProbe(shoot);

        ui.Engine.Ui.PressShortcut("shoot");
        ui.Harness.Step();
        Assert.Equal((1, 1), (probe.Downs, probe.Clicks));

        for (var frame = 0; frame < 30; frame++)
        {
            ui.Engine.Ui.PressShortcut("shoot"); // the host repeats a held key every frame
            ui.Harness.Step();
        }
        ui.Engine.Ui.ReleaseShortcut("shoot");
        ui.Harness.Step();
        Assert.Equal((1, 1, 1), (probe.Downs, probe.Ups, probe.Clicks));

        // Press and release pairs queued in one frame must not merge into one: the earlier click
        // plus three taps makes 4.
        for (var tap = 0; tap < 3; tap++)
        {
            ui.Engine.Ui.PressShortcut("shoot");
            ui.Engine.Ui.ReleaseShortcut("shoot"); // taps within one frame: each clicks
        }
        ui.Harness.Step();
        Assert.Equal(4, probe.Clicks);
    }

    /// <summary>
    /// Both keys arrive in one frame while "resume" is hidden. Its target is looked up before the
    /// click on "pause" shows it, so it gets no click. Looking up and clicking key by key would
    /// close a pause menu in the frame that opened it.
    /// </summary>
    [Fact]
    public void Keys_of_one_frame_find_their_buttons_before_any_clicks_so_a_click_that_shows_a_button_does_not_press_it()
    {
        var ui = new UiFixture();
        var pause = ui.Button("Pause", new(1200f, 60f), "pause");
        var resume = ui.Button("Resume", new(640f, 360f), "resume");
        resume.Object.SetActive(false);
        pause.AddClickListener(() => resume.Object.SetActive(true));
        var resumeProbe = new ButtonProbe(resume);

        ui.Engine.Ui.PressShortcut("pause");
        ui.Engine.Ui.PressShortcut("resume");
        ui.Harness.Step();

        Assert.True(resume.Object.ActiveSelf);
        Assert.Equal(0, resumeProbe.Clicks);
    }

    /// <summary>
    /// The button counts its presses separately: letting the key go leaves it held by the finger,
    /// and it is free only after the second release. Both presses report their own down and up.
    /// </summary>
    [Fact]
    public void A_key_and_a_finger_on_one_button_are_two_presses()
    {
        var ui = new UiFixture();
        var button = ui.Button("WalkRight", new(300f, 600f), "right");
        var probe = new ButtonProbe(button);

        ui.Harness.PressButton("WalkRight");
        ui.Engine.Ui.PressShortcut("right");
        ui.Harness.Step();
        ui.Engine.Ui.ReleaseShortcut("right");
        ui.Harness.Step();
        Assert.True(button.IsPressed);

        ui.Harness.ReleaseButton("WalkRight");
        Assert.False(button.IsPressed);
        Assert.Equal((2, 2), (probe.Downs, probe.Ups));
    }

    [Fact]
    public void Begin_press_on_aims_at_the_element_with_the_action_wherever_the_pointer_is()
    {
        var ui = new UiFixture();
        var aim = ui.Recorded("AimArea", new(900f, 300f), new(300f, 300f));
        aim.GetComponent<UiRect>()!.Shortcut = "aim";
        // Lies exactly where the pointer goes down, while the aim area spans x 750 to 1050. An
        // ordinary hit test would therefore give the press to the cover.
        var cover = ui.Recorded("Cover", new(100f, 100f), new(100f, 100f));

        ui.Engine.Ui.BeginPressOn("aim", 1, new(100f, 100f));
        ui.Engine.Ui.PointerMove(1, new(120f, 90f));
        ui.Engine.Ui.PointerUp(1, new(120f, 90f));
        ui.Harness.Step();

        Assert.Equal(["down:1", "drag:1", "up:1"], aim.Events);
        // Index 1 is the drag event. It carries the pointer's real position, not one moved into
        // the aim area.
        Assert.Equal(new Vector2(120f, 90f), aim.Positions[1]);
        Assert.Empty(cover.Events);
    }

    /// <summary>
    /// A press without an action name must survive the step and leave a warning in the log instead
    /// of throwing.
    /// </summary>
    [Fact]
    public void An_unnamed_shortcut_is_ignored_with_a_warning()
    {
        var ui = new UiFixture();
        ui.Engine.Ui.PressShortcut("");
        ui.Harness.Step();
        Assert.True(ui.Engine.Log.Contains("without an action name"));
    }
}
