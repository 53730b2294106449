/*
 * Drives the pause menu with shortcut keys alone and checks which page is shown, what the game
 * does and where options are stored. Paths are written as key sequences from the top of the menu,
 * whose entries are resume, restart, options and main menu, so reordering it breaks these tests.
 * Restart and main menu go through a confirmation page. The ammunition text doubles as a sign of a
 * reload, because a fresh scene starts with a full magazine of 15. The last test covers the empty
 * and reloading signals on the ammunition display.
 */
using Facility.Engine.UI;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Scenes;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene;

/// <summary>The pause menu driven by its keys, as a player at the keyboard drives it.</summary>
public class PauseMenuTests
{
    private readonly TestRange _range = new();

    /// <summary>
    /// One frame per key, because each press acts on the page and selection that the one before it
    /// left behind.
    /// </summary>
    private void Tap(params string[] actions)
    {
        foreach (var action in actions)
        {
            _range.Engine.Ui.PressShortcut(action);
            _range.Engine.Ui.ReleaseShortcut(action);
            _range.Harness.Step();
        }
    }

    /// <summary>
    /// Looks at the whole parent chain, so a page that is switched on inside a closed panel counts
    /// as hidden.
    /// </summary>
    private bool Shown(string name) => _range.Engine.FindByName(name, includeInactive: true)!.ActiveInHierarchy;

    [Fact]
    public void Restart_asks_first_no_keeps_the_level_and_yes_reloads_it()
    {
        // Three shots bring the magazine to 12, a value that survives answering no and is replaced
        // by 15 once the scene reloads.
        _range.Shoot(3);
        Tap(InputActions.Pause, InputActions.MenuDown, InputActions.MenuChoose);
        Assert.True(Shown("ConfirmPage"));
        Assert.False(Shown("PauseMenuPage"));

        // "No" is selected first, and back answers no too.
        Tap(InputActions.MenuChoose);
        Assert.True(Shown("PauseMenuPage"));
        Assert.Equal("12 / 30", _range.AmmoText);

        // The selection is still on restart after the refusal, so the first choose asks again. Up
        // then moves from no to yes, and the last choose confirms.
        Tap(InputActions.MenuChoose, InputActions.MenuUp, InputActions.MenuChoose);
        _range.Harness.Step();
        Assert.Equal("15 / 30", _range.AmmoText);
        Assert.False(Shown("PausePanel"));
    }

    [Fact]
    public void Main_menu_asks_and_then_loads_the_start_of_the_build_list()
    {
        Tap(InputActions.Pause, InputActions.MenuDown, InputActions.MenuDown, InputActions.MenuDown, InputActions.MenuChoose);
        Assert.True(Shown("ConfirmPage"));
        Tap(InputActions.MenuChoose);
        // Choosing at once picks no, so the scene must still be the one the test began in.
        Assert.Equal(BuildList.TestRange, _range.Engine.Scenes.ActiveSceneName);

        Tap(InputActions.MenuChoose, InputActions.MenuUp, InputActions.MenuChoose);
        _range.Harness.Step();
        Assert.Equal(BuildList.MainMenu, _range.Engine.Scenes.ActiveSceneName);
        // Left while paused, the game runs again: the menu's loader waits its seconds and goes on.
        _range.Harness.ClickButton("Level1Button");
        // The loader waits on game time, so a time scale left at zero would keep the menu from
        // ever reaching the level.
        _range.Harness.RunSeconds(2f);
        Assert.Equal(BuildList.LevelName(1), _range.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_restart_key_reloads_at_once_and_Esc_closes_the_options_before_the_menu()
    {
        _range.Shoot(1);
        // Unlike the menu entry, this key skips the confirmation and works without pausing first.
        Tap(InputActions.Restart);
        _range.Harness.Step();
        Assert.Equal("15 / 30", _range.AmmoText);

        Tap(InputActions.Pause, InputActions.MenuDown, InputActions.MenuDown, InputActions.MenuChoose);
        Assert.True(Shown("OptionsPage"));
        // Esc presses pause, resume and back at once: only back has a shown button.
        _range.Engine.Ui.PressShortcut(InputActions.Pause);
        _range.Engine.Ui.PressShortcut(InputActions.Resume);
        _range.Engine.Ui.PressShortcut(InputActions.Back);
        _range.Harness.Step();
        Assert.True(Shown("PauseMenuPage"));
        // Back leads from the options to the menu and no further. A time scale of zero shows that
        // the resume press sent with it had no effect.
        Assert.Equal(0f, _range.Engine.Clock.TimeScale);
    }

    [Fact]
    public void Options_change_sideways_and_land_in_the_options_store_only()
    {
        Tap(InputActions.Pause, InputActions.MenuDown, InputActions.MenuDown, InputActions.MenuChoose);
        // The first option is the master volume, and two steps left bring it to 0.8. Three rows
        // further down is the window mode, where one step right gives 1.
        Tap(InputActions.MenuLeft, InputActions.MenuLeft);
        Tap(InputActions.MenuDown, InputActions.MenuDown, InputActions.MenuDown, InputActions.MenuRight);
        var options = _range.Engine.Options;
        Assert.Equal(0.8f, options.GetFloat(OptionKeys.MasterVolume), 3);
        Assert.Equal(1, options.GetInt(OptionKeys.WindowMode));
        // Options and settings are separate stores, and the volume must not turn up in the second
        // one.
        Assert.False(_range.Engine.Settings.HasKey(OptionKeys.MasterVolume));
    }

    [Fact]
    public void An_empty_magazine_turns_the_label_red_and_clicks_dry_and_the_reload_fills_its_ring()
    {
        var feedback = _range.Engine.FindByName("ReloadButton")!.GetComponent<AmmoFeedback>()!;
        var label = _range.Engine.FindByName("AmmoLabel")!.GetComponent<TextLabel>()!;
        _range.Shoot(15);
        // The shot that empties the magazine is still a real shot. Only the next pull, with
        // nothing left, makes the dry click.
        Assert.Empty(_range.Audio.PlaysOf(SoundNames.DryFire));
        Tap(InputActions.Shoot);
        Assert.True(feedback.IsEmpty);
        Assert.NotEqual(Facility.Engine.Rendering.Color.White, label.Color);
        Assert.Single(_range.Audio.PlaysOf(SoundNames.DryFire));

        Tap(InputActions.Reload);
        // Progress runs from 0 to 1 and is about half after 1.7 seconds, so a reload takes about
        // 3.4. Two more seconds go past its end, where progress turns null instead of staying at
        // 1.
        _range.Harness.RunSeconds(1.7f);
        Assert.InRange(feedback.ReloadProgress!.Value, 0.45f, 0.55f);
        _range.Harness.RunSeconds(2f);
        Assert.Null(feedback.ReloadProgress);
        Assert.Equal(Facility.Engine.Rendering.Color.White, label.Color);
    }
}
