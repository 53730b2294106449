/*
 * Checks the HUD from the player's side: where its touch buttons sit, which icons and text sizes
 * it draws, and how its keys act in play and under the pause menu. Layout tests read screen
 * rectangles or the rendered draw list, while input tests send shortcuts and compare the counters
 * and the game's state. Most run on the test range; those that cover real levels build the scene
 * named by the theory's data. Shortcuts take effect when the harness steps, so an input is
 * followed by a step before anything is read.
 */
using Facility.Engine.Hosting;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Scenes;
using Facility.Game.Menus;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene;

public class HudTests
{
    private readonly TestRange _range = new();

    /// <summary>
    /// Press and release fall before the same step, so the key is down and up again within one
    /// frame and must still count as a press.
    /// </summary>
    private void Tap(string action)
    {
        _range.Engine.Ui.PressShortcut(action);
        _range.Engine.Ui.ReleaseShortcut(action);
        _range.Harness.Step();
    }

    /// <summary>Scenes with a HUD, and whether the small-room zoom is on.</summary>
    public static TheoryData<string, bool> HudScenes => new()
    {
        { BuildList.TestRange, false },
        { BuildList.TestRange, true },
        { BuildList.FacilityRange, false },
        { BuildList.GuardRange, false },
        { BuildList.CreatureRange, false },
        { BuildList.LevelName(1), false },
        { BuildList.LevelName(2), false },
        { BuildList.LevelName(3), true },
        { BuildList.LevelName(4), false },
    };

    [Theory]
    [MemberData(nameof(HudScenes))]
    public void Every_touch_button_but_pause_sits_over_the_floor_slab_below_whatever_stands_on_the_floor(string scene, bool smallRoom)
    {
        // The test range is already built for the class and is used again; other scenes are built
        // here. The cast gives both branches one common type.
        var fixture = scene == BuildList.TestRange ? (SceneFixture)_range : new BuiltScene(scene);
        var engine = fixture.Engine;
        // The small-room zoom, as a small room's zone turns it on.
        engine.FindByName("Follow Camera")!.GetComponent<Facility.Engine.Animation.Animator>()!.SetBool(AnimatorParams.SmallRoom, smallRoom);
        // Gives the camera time to finish its zoom, since the floor's place on the screen is
        // measured from it.
        fixture.Harness.RunSeconds(1.5f);
        // World height 0 under the player, as a screen y. Screen y grows downwards, so a button
        // lies below the floor when its top is the larger number.
        var floor = engine.MainCamera!.WorldToScreen(fixture.Player.Transform.Position with { Y = 0f }).Y;
        var buttons = engine.Objects
            .Where(o => o.GetComponent<TouchButtonSkin>() is not null && o.GetComponent<Button>()?.Shortcut != InputActions.Pause && o.Parent?.Name == "HUD")
            .Select(o => (o.Name, Top: o.GetComponent<UiRect>()!.ScreenRect.Y))
            .ToList();

        // Without this, a filter that matched nothing would let the check below pass.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(b.Top >= floor, $"{b.Name} reaches up to {b.Top:0} px, above the floor at {floor:0} px"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Each_prompt_on_the_context_key_wears_an_icon_of_its_own(int level)
    {
        var fixture = new BuiltScene(BuildList.LevelName(level));
        // Groups the context key's buttons by icon and keeps the icons worn by more than one name.
        // Names are made distinct first, so several buttons of the same name may share an icon.
        var shared = fixture.Engine.Objects
            .Where(o => o.GetComponent<Button>()?.Shortcut == InputActions.Context && o.GetComponent<TouchButtonSkin>() is not null)
            .GroupBy(o => o.GetComponent<TouchButtonSkin>()!.Icon)
            .Select(g => (Icon: g.Key, Names: g.Select(o => o.Name).Distinct().ToList()))
            .Where(g => g.Names.Count > 1);

        Assert.Empty(shared);
    }

    /// <summary>At 800×600 the canvas is drawn at 0.625 of its size; 9 pixels there are 14.4 on the canvas.</summary>
    private const float SmallestReadable = 9f / 0.625f;

    [Theory]
    [InlineData("play", InputDevice.Pointer)]
    [InlineData("play", InputDevice.Gamepad)]
    [InlineData("pause", InputDevice.Keyboard)]
    [InlineData("options", InputDevice.Keyboard)]
    [InlineData("controls", InputDevice.Gamepad)]
    public void Every_text_on_the_screen_stays_readable_at_800_by_600(string screen, InputDevice device)
    {
        // Touch buttons are forced on so that their labels are in the picture and get measured
        // too, whatever device is in use.
        _range.Engine.Options.SetInt(OptionKeys.TouchButtons, (int)TouchButtonsShown.Always);
        _range.Engine.Ui.Looks.LastDevice = device;
        // The key presses that lead from play to each screen. Options is two entries down the
        // pause menu, and controls is reached from options by going up twice, so reordering either
        // menu changes which screen is measured.
        string[] keys = screen switch
        {
            "pause" => [InputActions.Pause],
            "options" => [InputActions.Pause, InputActions.MenuDown, InputActions.MenuDown, InputActions.MenuChoose],
            "controls" => [InputActions.Pause, InputActions.MenuDown, InputActions.MenuDown, InputActions.MenuChoose, .. Enumerable.Repeat(InputActions.MenuUp, 2), InputActions.MenuChoose],
            _ => [],
        };
        foreach (var key in keys)
        {
            Tap(key);
        }
        var list = new Facility.Engine.Rendering.DrawList();
        _range.Engine.Render(list);

        var texts = list.Screen.Where(c => c.Kind == Facility.Engine.Rendering.ShapeKind.Text).ToList();
        Assert.NotEmpty(texts);
        // Sizes are measured on the canvas, so the limit is 14.4, not 9. A failure prints the
        // text's runs joined together to show which label it was.
        Assert.All(texts, t => Assert.True(t.FontSize >= SmallestReadable, $"\"{string.Concat(t.Runs!.Select(r => r.Text))}\" prints at {t.FontSize} px"));
    }

    [Fact]
    public void The_pause_key_pauses_the_resume_key_resumes_and_while_paused_no_other_key_reaches_the_covered_buttons()
    {
        Tap(InputActions.Pause);
        Assert.True(_range.Controller.GamePaused);

        Tap(InputActions.Shoot);
        Tap(InputActions.Throw);
        // Still the starting counters, so neither key got through to the buttons beneath the menu.
        Assert.Equal(("15 / 30", "x5"), (_range.AmmoText, _range.ThrowsText));

        // The pause key does not toggle: pressed again while paused, it leaves the game paused,
        // and only the resume key ends it.
        Tap(InputActions.Pause);
        Assert.True(_range.Controller.GamePaused);
        Tap(InputActions.Resume);
        _range.Harness.Step();
        Assert.False(_range.Controller.GamePaused);
        Assert.Equal(1f, _range.Engine.Clock.TimeScale);
        Tap(InputActions.Shoot);
        // One round fewer, not two: the shot tried during the pause was not kept for later.
        Assert.Equal("14 / 30", _range.AmmoText);
    }

    /// <summary>
    /// These act once for each press. Effect() has to show a change for each of them, so an action
    /// added here needs its result in that text.
    /// </summary>
    public static TheoryData<string> ClickButtons => [InputActions.Shoot, InputActions.Reload, InputActions.Throw, InputActions.Pause];

    // What each click button's effect looks like on the range, read after every frame.
    private string Effect() =>
        $"{_range.AmmoText} {_range.ThrowsText} reloading {_range.Gun.IsReloading} paused {_range.Controller.GamePaused}";

    [Theory]
    [MemberData(nameof(ClickButtons))]
    public void Each_click_button_answers_its_key_in_the_frame_it_goes_down_and_never_again_while_held(string action)
    {
        _range.Shoot(2); // so that a reload has something to do
        var before = Effect();
        _range.Engine.Ui.PressShortcut(action);
        _range.Harness.Step();
        // Read after a single step, so an answer that comes a frame late fails the next check.
        var pressed = Effect();
        Assert.NotEqual(before, pressed);

        // Held for a second: the magazine, the throws, the reload and the pause stay as the press left them.
        for (var i = 0; i < 30; i++)
        {
            _range.Harness.Step();
        }
        // Thirty frames are far shorter than the 3.4 second reload, so a reload begun by the press
        // is still running and the text is unchanged.
        Assert.Equal(pressed, Effect());
        _range.Engine.Ui.ReleaseShortcut(action);
        _range.Harness.Step();
        // Letting go must not act either, or a button that fires on release would count twice.
        Assert.Equal(pressed, Effect());
    }
}
