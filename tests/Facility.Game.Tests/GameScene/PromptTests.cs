/*
 * Places the player at a spot in a real scene, sets which input device was used last, and reads
 * the text that the prompt there would draw. IsShown tells whether a prompt is offered; Drawn and
 * Texts go further and collect the draw commands and their words, since a button can be offered
 * and yet draw nothing. The device is set before the player is placed or shoots, so the prompt
 * appears under the right one.
 */
using Facility.Engine.Hosting;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Scenes;
using Facility.Game.Tests.Fixtures;

namespace Facility.Game.Tests.GameScene;

/// <summary>
/// With the touch buttons on auto and the keyboard used last, the buttons a key replaces go undrawn, but
/// every prompt of a possible action is still drawn where the player stands, with its key.
/// </summary>
public class PromptTests
{
    /// <summary>
    /// Opens whichever scene a test names, at the default frame length.
    /// </summary>
    private sealed class Range(string scene) : SceneFixture(scene, HeadlessHarness.DefaultFrameSeconds);

    [Theory]
    [InlineData(BuildList.FacilityRange, FacilityRangeScene.ServerDoorX, 0f, "KeycardButton", "E")]
    [InlineData(BuildList.FacilityRange, FacilityRangeScene.StairsDoorX, FacilityRangeScene.UpperFloorY, "DoorButton", "E")]
    [InlineData(BuildList.FacilityRange, FacilityRangeScene.LeverX, FacilityRangeScene.UpperFloorY, "LeverButton", "E")]
    [InlineData(BuildList.TestRange, -3f, 0f, "MedkitPickupButton", "E")]
    [InlineData(BuildList.TestRange, TestRangeScene.CoverX, 0f, "TakeCoverButton", "C")]
    public void A_prompt_stays_drawn_with_its_key_for_a_keyboard_player(string scene, float x, float floorY, string prompt, string key)
    {
        var range = new Range(scene);
        range.Engine.Ui.Looks.LastDevice = InputDevice.Keyboard;

        range.PlaceAt(x, floorY);

        Assert.True(range.IsShown(prompt), $"{prompt} is not shown at x = {x}");
        Assert.Contains(key, Texts(Drawn(range, prompt)));
        Assert.Empty(Drawn(range, "WalkRightButton"));
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, null)]
    [InlineData(InputDevice.Gamepad, "A")]
    public void At_the_hacking_panel_the_keypad_prompt_names_the_pad_button_but_no_key_while_the_keys_type(InputDevice device, string? badge)
    {
        var range = new Range(BuildList.FacilityRange);
        range.Engine.Ui.Looks.LastDevice = device;

        range.PlaceAt(FacilityRangeScene.GateX - 0.95f, FacilityRangeScene.UpperFloorY);

        // Without this check the missing E below would prove nothing, as the key is left out only
        // while the keys type.
        Assert.True(range.Engine.Ui.IsTyping);
        var texts = Texts(Drawn(range, "KeypadButton")).ToList();
        Assert.DoesNotContain("E", texts);
        // A null badge means that only the absence of E is checked.
        if (badge is not null)
        {
            Assert.Contains(badge, texts);
        }
    }

    [Fact]
    public void An_empty_magazine_names_the_reload_key_by_the_counter_once_the_reload_button_is_hidden()
    {
        var range = new Range(BuildList.TestRange);
        range.Engine.Ui.Looks.LastDevice = InputDevice.Gamepad;
        // The magazine holds 15 rounds and each press fires one, so the loop ends on an empty
        // magazine. Releasing and stepping 20 frames keeps the presses apart.
        for (var i = 0; i < 15; i++)
        {
            range.Engine.Ui.PressShortcut(Vocabulary.InputActions.Shoot);
            range.Engine.Ui.ReleaseShortcut(Vocabulary.InputActions.Shoot);
            range.Harness.Step(20);
        }

        Assert.Contains("X", Texts(Drawn(range, "ReloadButton")));
    }

    private static List<DrawCommand> Drawn(Range range, string name)
    {
        // Calls the graphics on the named object directly instead of rendering the scene, so the
        // list holds that object's commands and nothing of its neighbours. The object must exist,
        // or the lookup throws.
        var list = new DrawList();
        foreach (var graphic in range.Engine.FindByName(name)!.Components.OfType<UiGraphic>())
        {
            graphic.Draw(list);
        }
        return [.. list.Screen];
    }

    /// <summary>
    /// Yields one string per text run and skips commands without text, so a key matches only when
    /// it is a run of its own.
    /// </summary>
    private static IEnumerable<string> Texts(List<DrawCommand> commands) =>
        commands.Where(c => c.Runs is not null).SelectMany(c => c.Runs!).Select(r => r.Text);
}
