/*
 * Drives each menu in a live game session and checks focus, choice and hover. The table in All
 * says how to reach a menu, which entry has the focus first, which comes next and how to tell that
 * choosing it worked. Each test picks a row by name, has Launch start the scene and open the menu,
 * then taps keys or pad buttons through the driver and reads the focus back from MenuNavigator.
 */
using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Scenes;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;
using Raylib_cs;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>
/// Every menu of the game under the one navigator rule, from the default keys and pad buttons (each press
/// carrying every action its key or button is bound to): the focus starts where it should, moves, and
/// choosing does what a click would; the entry under the mouse lights without taking the focus.
/// </summary>
public class MenuControlsTests
{
    /// <param name="Scene">Where the menu lives; <paramref name="Open"/> brings it up.</param>
    /// <param name="Up">Whether the move tried is up instead of down.</param>
    public sealed record Menu(string Name, string Scene, Action<PlaythroughDriver> Open, string First, string Next, bool Up, Func<PlaythroughDriver, bool> Chosen)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// To add a menu, add a row: Cases and Names are both built from this table. Names must be
    /// unique, because the tests look rows up with Single. Chosen must be false until Next is
    /// chosen, or the test passes without the choice having done anything.
    /// </summary>
    private static readonly Menu[] All =
    [
        new("main menu", BuildList.MainMenu, _ => { }, "Level1Button", "Level2Button", false,
            d => d.Engine.Scenes.ActiveSceneIndex == BuildList.LevelIndex(2)),
        new("options screen", BuildList.MainMenu, d => d.Click("OptionsButton"), "MastervolumeEntry", "BackEntry", true,
            d => !d.Shown("OptionsScreen")),
        new("reset question", BuildList.MainMenu, d => d.Click("ResetProgressButton"), "KeepButton", "EraseButton", false,
            d => !d.Engine.Settings.HasKey(SettingsKeys.LevelsUnlocked)),
        new("between levels", BuildList.BetweenName(1), _ => { }, "ContinueButton", "MenuButton", false, AtMainMenu),
        new("death screen", BuildList.TestRange, Die, "RetryButton", "MenuButton", false, AtMainMenu),
        new("level finish panel", BuildList.LevelName(1), d => Raise(d, "LevelPassedPanel"), "GoOnButton", "MenuButton", false, AtMainMenu),
        new("speed-run finish panel", BuildList.SpeedRun, d => Raise(d, "FinishPanel"), "GoOnButton", "MenuButton", false, AtMainMenu),
        new("pause menu", BuildList.TestRange, d => d.TapKey(KeyboardKey.Escape), "ResumeButton", "RestartlevelEntry", false, d => d.Shown("ConfirmPage")),
    ];

    /// <summary>
    /// Each menu appears twice, once for the keyboard and once for the pad.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var m in All)
        {
            cases.Add(m.Name, false);
            cases.Add(m.Name, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Keys_and_pad_move_the_focus_and_choose_as_a_click_does(string menu, bool pad)
    {
        var m = All.Single(x => x.Name == menu);
        using var run = Launch(m);
        var d = run.Driver;

        Assert.Equal(m.First, Focused(d));
        if (pad)
        {
            d.TapPad(m.Up ? GamepadButton.LeftFaceUp : GamepadButton.LeftFaceDown);
        }
        else
        {
            d.TapKey(m.Up ? KeyboardKey.Up : KeyboardKey.S);
        }
        Assert.Equal(m.Next, Focused(d));
        if (pad)
        {
            d.TapPad(GamepadButton.RightFaceDown);
        }
        else
        {
            d.TapKey(KeyboardKey.Enter);
        }
        // Choosing may take some frames to show, such as a scene load, so the result is awaited
        // for up to 3 seconds.
        d.Until(() => m.Chosen(d), 3f, $"Choosing {m.Next} in the {m.Name}");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_entry_under_the_mouse_lights_and_the_focus_stays(string menu)
    {
        var m = All.Single(x => x.Name == menu);
        using var run = Launch(m);
        var d = run.Driver;
        var hovered = d.Engine.FindByName(m.Next)!;

        var dark = Drawn(hovered);
        // The hover point is set directly and no frame runs between the two drawings, so a
        // difference between them comes from the hover alone.
        d.Engine.Ui.Looks.Hover = hovered.GetComponent<UiRect>()!.ScreenRect.Centre;
        var lit = Drawn(hovered);

        Assert.NotEqual(dark, lit);
        Assert.Equal(m.First, Focused(d));
    }

    public static TheoryData<string> Names() => [.. All.Select(m => m.Name)];

    /// <summary>
    /// KeyboardKey.Null only fills the key column of the pad case, where no key is tapped.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Escape, false)]
    [InlineData(KeyboardKey.Null, true)]
    public void Back_answers_no_to_the_reset_question(KeyboardKey key, bool pad)
    {
        using var run = Launch(All.Single(x => x.Name == "reset question"));
        var d = run.Driver;
        // The focus is moved to EraseButton first, so that a back press which merely chose the
        // focused entry would erase the progress and be caught.
        d.TapKey(KeyboardKey.S);
        Assert.Equal("EraseButton", Focused(d));

        if (pad)
        {
            d.TapPad(GamepadButton.RightFaceRight);
        }
        else
        {
            d.TapKey(key);
        }
        d.Wait(2f);

        Assert.False(d.Shown("ResetPanel"));
        // Launch wrote 2 into the settings; erasing would have removed the key.
        Assert.Equal(2, d.Engine.Settings.GetInt(SettingsKeys.LevelsUnlocked));
        // Asked again, it starts on its safe answer.
        d.Click("ResetProgressButton");
        Assert.Equal("KeepButton", Focused(d));
    }

    private static bool AtMainMenu(PlaythroughDriver d) => d.Engine.Scenes.ActiveSceneIndex == BuildList.MenuIndex;

    private static void Die(PlaythroughDriver d)
    {
        // Here the death is the way to the menu, so it must not end the run.
        d.DeathEndsRoute = false;
        d.Hold(InputActions.WalkRight);
        d.Until(() => d.Shown("DeathScene"), 15f, "The death screen");
        d.Release(InputActions.WalkRight);
    }

    private static void Raise(PlaythroughDriver d, string panel)
    {
        // The panel is raised directly instead of playing the level to its end. It is inactive
        // until then, so the search has to include inactive objects; the step afterwards gives the
        // game a frame with the panel up.
        d.Engine.FindByName(panel, includeInactive: true)!.SetActive(true);
        d.Step();
    }

    /// <summary>
    /// Null when no menu is in front or nothing in it has the focus, so a comparison with an entry
    /// name then fails.
    /// </summary>
    private static string? Focused(PlaythroughDriver d) => MenuNavigator.InFront(d.Engine)?.Focused?.Object.Name;

    /// <summary>
    /// Collects the screen commands of the graphics on the entry itself, not on its children, as a
    /// copy that two calls can be compared by.
    /// </summary>
    private static List<DrawCommand> Drawn(Facility.Engine.Core.SceneObject entry)
    {
        var list = new DrawList();
        foreach (var graphic in entry.Components.OfType<UiGraphic>())
        {
            graphic.Draw(list);
        }
        return [.. list.Screen];
    }

    private static Run Launch(Menu m)
    {
        // Two unlocked levels let Level2Button be chosen in the main menu and give the reset
        // question something to erase.
        var settings = SettingsSnapshot.Write("{\"ints\":{\"" + SettingsKeys.LevelsUnlocked + "\":2},\"floats\":{}}");
        var session = PlaythroughRunner.Start(1, m.Scene, settings.File, recordTo: null);
        var run = new Run(session, settings);
        // One frame runs before Open, since several of the openings click a button or press a key
        // in the scene.
        run.Driver.Step();
        m.Open(run.Driver);
        return run;
    }

    private sealed class Run(GameSession session, SettingsSnapshot settings) : IDisposable
    {
        public PlaythroughDriver Driver { get; } = new(session);

        public void Dispose()
        {
            // The session was started on the settings file, so it is closed before the snapshot is
            // disposed.
            session.Dispose();
            settings.Dispose();
        }
    }
}
