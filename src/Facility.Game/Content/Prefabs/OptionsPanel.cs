/*
 * Builds the three pages of an options menu (general, controls, assist) under one panel and ties
 * their rows to the player's options. Create makes the panel and its OptionsMenu, which moves
 * between the pages, while Overlay wraps the same panel in a dimmed screen and hands back an
 * action that opens it. The rows come from a few helpers that take a getter and a setter, so a row
 * holds no value of its own and reads the option whenever it is asked. The controls page works
 * instead through the engine's bindings, which may be absent.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>
/// The options, for any scene to place (the pause menu, the main menu): volumes, window, looks and the
/// key and pad bindings. Changes apply at once; closing saves them in the player's options. Starts hidden.
/// </summary>
public static class OptionsPanel
{
    /// <summary>
    /// Tied to the rounding in Slider, which keeps one decimal: a step of 0.04 would take 0.5 to
    /// 0.54 and be rounded straight back to 0.5.
    /// </summary>
    private const float VolumeStep = 0.1f;
    private const float BindingRowHeight = 28f;
    private const float RowHeight = 42f;
    private const float ExplanationHeight = 26f;

    // Where a binding row's four slots lie across it, as fractions of its width.
    private const float SlotsFrom = 0.3f;
    private const float SlotsTo = 0.98f;

    /// <summary>
    /// Wording for the controls page only. An action missing here still gets its row, labelled with
    /// its raw action name.
    /// </summary>
    private static readonly Dictionary<string, string> ActionNames = new()
    {
        [InputActions.WalkLeft] = "Walk left",
        [InputActions.WalkRight] = "Walk right",
        [InputActions.Shoot] = "Shoot",
        [InputActions.AimUp] = "Aim up",
        [InputActions.AimDown] = "Aim down",
        [InputActions.Reload] = "Reload",
        [InputActions.Throw] = "Throw",
        [InputActions.Heal] = "Heal",
        [InputActions.Context] = "Use / pick up",
        [InputActions.Cover] = "Cover",
        [InputActions.Yell] = "Yell",
        [InputActions.Pause] = "Pause",
        [InputActions.Restart] = "Restart level",
        [InputActions.Fullscreen] = "Fullscreen",
    };

    /// <summary>
    /// The caller sets Closed on the returned menu to decide what comes back when the options
    /// close, and activates the menu's object to show them.
    /// </summary>
    public static OptionsMenu Create(GameEngine engine, SceneObject parent, int sortOrder)
    {
        var panel = new SceneObject(engine, "OptionsPanel", parent);
        // Added before the pages are built, because their entries take this menu's methods as
        // click handlers.
        var menu = panel.AddComponent<OptionsMenu>();
        menu.generalPage = General(engine, panel, menu, sortOrder).Card;
        menu.controlsPage = Controls(engine, panel, menu, sortOrder).Card;
        menu.assistPage = Assist(engine, panel, menu, sortOrder).Card;
        panel.SetActive(false);
        return menu;
    }

    /// <summary>The options on a dimmed screen of their own, for a scene with no pause panel to hold them
    /// (the main menu); returns what opens them.</summary>
    public static Action Overlay(GameEngine engine, SceneObject parent, int sortOrder)
    {
        var screen = MenuPage.Backdrop(engine, parent, "OptionsScreen", sortOrder);
        // One sort order above the backdrop, so the pages lie over the dimming.
        var menu = Create(engine, screen, sortOrder + 1);
        menu.Closed = () => screen.SetActive(false);
        screen.SetActive(false);
        return () =>
        {
            screen.SetActive(true);
            // Create leaves the panel inactive by itself, so activating only the screen would show
            // the dimming with no page on it.
            menu.Object.SetActive(true);
        };
    }

    private static MenuPage General(GameEngine engine, SceneObject panel, OptionsMenu menu, int sortOrder)
    {
        var page = MenuPage.Create(engine, panel, "OptionsPage", "OPTIONS", new Vector2(720f, 690f), sortOrder);
        var o = PlayerOptions.Of(engine);
        Slider(page, "Master volume", () => o.MasterVolume, v => o.MasterVolume = v);
        Slider(page, "Music volume", () => o.MusicVolume, v => o.MusicVolume = v);
        Slider(page, "Effects volume", () => o.EffectsVolume, v => o.EffectsVolume = v);
        // The last arm catches every mode not named above it, so a new mode would read "Window"
        // until it gets an arm.
        Choice(page, "Display", () => o.WindowMode, v => o.WindowMode = v, m => m switch
        {
            WindowMode.Borderless => "Borderless",
            WindowMode.Fullscreen => "Fullscreen",
            _ => "Window",
        });
        Toggle(page, "VSync", () => o.VSync, v => o.VSync = v);
        Toggle(page, "Screen shake", () => o.ScreenShake, v => o.ScreenShake = v);
        Toggle(page, "Reduce flashes", () => o.ReduceFlashes, v => o.ReduceFlashes = v);
        Choice(page, "Touch buttons", () => o.TouchButtons, v => o.TouchButtons = v, t => t.ToString());
        Toggle(page, "Speed-run ghost", () => o.Ghost, v => o.Ghost = v);
        page.Entry("Controls", menu.ShowControls, RowHeight);
        page.Entry("Assist and captions", menu.ShowAssist, RowHeight);
        // The same Back shortcut serves all three pages: here it closes the options, on the other
        // two it returns to this page.
        page.Entry("Back", menu.Close, RowHeight, InputActions.Back);
        return page;
    }

    // Each choice with the line that says what it does; a run made with an assist on is marked.
    private static MenuPage Assist(GameEngine engine, SceneObject panel, OptionsMenu menu, int sortOrder)
    {
        var page = MenuPage.Create(engine, panel, "AssistPage", "ASSIST", new Vector2(760f, 610f), sortOrder);
        var o = PlayerOptions.Of(engine);
        Percent(page, "Game speed", () => o.GameSpeed, v => o.GameSpeed = v,
            PlayerOptions.SlowestSpeed, PlayerOptions.FullSpeed, PlayerOptions.SpeedStep);
        page.Line("Everything moves slower, so there is more time to aim and react.", ExplanationHeight);
        Toggle(page, "Invincibility", () => o.Invincible, v => o.Invincible = v);
        page.Line("Nothing hurts you; a hit still flashes. The bomb's clock still runs.", ExplanationHeight);
        Toggle(page, "Infinite ammunition", () => o.InfiniteAmmo, v => o.InfiniteAmmo = v);
        page.Line("Shots never empty the magazine, so there is no reload to wait for.", ExplanationHeight);
        page.Line($"{PlayerOptions.AssistMark}: while an assist is on, the HUD says so and times are not kept as bests.", ExplanationHeight);
        Toggle(page, "Captions", () => o.Captions, v => o.Captions = v);
        page.Line("Sounds to react to are written at the bottom, with where they come from.", ExplanationHeight);
        // The number behind each enum value is the percentage shown, so renumbering the values
        // changes this text.
        Choice(page, "Text size", () => o.TextSize, v => o.TextSize = v, s => $"{(int)s} %");
        page.Line("The HUD, notices and captions, larger.", ExplanationHeight);
        page.Entry("Back", menu.ShowGeneral, RowHeight, InputActions.Back);
        return page;
    }

    private static MenuPage Controls(GameEngine engine, SceneObject panel, OptionsMenu menu, int sortOrder)
    {
        var page = MenuPage.Create(engine, panel, "ControlsPage", "CONTROLS", new Vector2(900f, 710f), sortOrder);
        page.Line("Two keys and two pad buttons each: choose a slot, then press the key  ·  Esc keeps it  ·  Backspace clears it", 24f);
        // Given the same bounds as the rows' slots below, so each heading lies over its own pair.
        page.Columns(SlotsFrom, SlotsTo, 22f, "KEYBOARD", "GAMEPAD");
        foreach (var action in InputActions.Rebindable)
        {
            // No click handler yet: the one added below needs the row component, which can only be
            // attached once the entry exists.
            var entry = page.Entry(ActionNames.GetValueOrDefault(action, action), null, BindingRowHeight);
            var row = entry.Object.AddComponent(new OptionRow { Columns = 2 * 2, TrackFrom = SlotsFrom, TrackTo = SlotsTo });
            entry.Slot = slot => Slot(engine, action, slot);
            // The column splits into a slot within its pair and a device: column 3 gives slot 1 on
            // the pad, column 1 gives slot 1 on the keyboard. Slot below must split the number the
            // same way, or a row would show one binding and change another. Without bindings the
            // click does nothing.
            entry.GetComponent<Engine.UI.Button>()!.AddClickListener(() => engine.Ui.Bindings?.BeginCapture(action, row.Column % 2, row.Column >= 2));
        }
        page.Entry("Reset to defaults", () => engine.Ui.Bindings?.ResetToDefaults(), 32f);
        page.Entry("Back", menu.ShowGeneral, 32f, InputActions.Back);
        return page;
    }

    // Slots 0 and 1 are keys, 2 and 3 pad buttons.
    private static (string, bool) Slot(GameEngine engine, string action, int slot)
    {
        // With no bindings to ask, each slot shows a dash and no conflict.
        if (engine.Ui.Bindings is not { } bindings)
        {
            return ("—", false);
        }
        var pad = slot >= 2;
        return (bindings.Label(action, slot % 2, pad), bindings.IsConflict(action, slot % 2, pad));
    }

    private static void Slider(MenuPage page, string label, Func<float> get, Action<float> set)
    {
        var entry = page.Entry(label, null, RowHeight);
        entry.Fraction = get;
        // Sliding passes its value on as it is; stepping snaps to tenths and stays within 0 to 1.
        // From 0.73 one step up gives 0.83, rounded to 0.8, and from 1 it stays at 1.
        entry.Object.AddComponent(new OptionRow { Slid = set, Stepped = by => set(Math.Clamp(MathF.Round((get() + by * VolumeStep) * 10f) / 10f, 0f, 1f)) });
    }

    private static void Toggle(MenuPage page, string label, Func<bool> get, Action<bool> set)
    {
        var entry = page.Entry(label, () => set(!get()), RowHeight);
        entry.Value = () => get() ? "On" : "Off";
        // With only two values the direction doesn't matter, so a step either way flips the
        // option, as a click does.
        entry.Object.AddComponent(new OptionRow { Stepped = _ => set(!get()) });
    }

    private static void Choice<T>(MenuPage page, string label, Func<T> get, Action<T> set, Func<T, string> name) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        // Wraps at both ends. The length is added because % keeps a negative sign in C#: with
        // three values, one step back from index 0 gives (0 - 1 + 3) % 3 = 2, the last. This holds
        // for steps back no longer than the list.
        void StepBy(int by) => set(values[(Array.IndexOf(values, get()) + by + values.Length) % values.Length]);
        var entry = page.Entry(label, () => StepBy(1), RowHeight);
        entry.Value = () => name(get());
        entry.Object.AddComponent(new OptionRow { Stepped = StepBy });
    }

    // Stepped sideways without wrapping; a click goes one step down and from the lowest back to the top.
    private static void Percent(MenuPage page, string label, Func<int> get, Action<int> set, int lowest, int highest, int step)
    {
        // With a range of 50 to 100 and a step of 10, a click at 60 gives 50 and the next gives
        // 100. The subtraction is not clamped, so the range must be a whole number of steps.
        var entry = page.Entry(label, () => set(get() <= lowest ? highest : get() - step), RowHeight);
        entry.Value = () => $"{get()} %";
        entry.Object.AddComponent(new OptionRow { Stepped = by => set(Math.Clamp(get() + by * step, lowest, highest)) });
    }
}
