/*
 * Checks that lesson text with key placeholders shows the key for the current device and bindings.
 * The template is resolved once with default keys and then live on a label, while the test
 * switches device and hint source between frames.
 */
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Content;

public class KeyHintTextTests
{
    /// <summary>
    /// Overrides the keyboard key of one action and passes everything else to the default hints.
    /// </summary>
    private sealed class Rebound(string action, string key) : IKeyHintSource
    {
        public string Keyboard(string a) => a == action ? key : KeyHints.Keyboard(a);

        public string Gamepad(string a) => KeyHints.Gamepad(a);
    }

    [Fact]
    public void A_lesson_names_the_key_bound_now_for_the_device_used_last()
    {
        var harness = new HeadlessHarness();
        var template = $"At a barrier, {KeyHintText.Key(InputActions.Cover)} ducks; {KeyHintText.Key(InputActions.Context)} opens.";
        var label = new SceneObject(harness.Engine, "Line").AddComponent<TextLabel>();
        label.Object.AddComponent(new KeyHintText { Template = template });
        harness.Engine.FlushCreated();
        // Steps first, because the label picks up a new device or hint source during a frame.
        string Shown()
        {
            harness.Step();
            return label.PlainText;
        }

        Assert.Equal("At a barrier, C ducks; E opens.", KeyHintText.WithDefaultKeys(template));
        Assert.Equal("At a barrier, C ducks; E opens.", Shown());
        harness.Engine.Ui.Looks.LastDevice = InputDevice.Gamepad;
        Assert.Equal("At a barrier, B ducks; A opens.", Shown());
        harness.Engine.Ui.Looks.LastDevice = InputDevice.Keyboard;
        // Swapped in while running: only the cover key turns to Q, and E stays.
        harness.Engine.Ui.Looks.Hints = new Rebound(InputActions.Cover, "Q");
        Assert.Equal("At a barrier, Q ducks; E opens.", Shown());
    }
}
