/*
 * Checks typing, focus, the on-screen keyboard and drawing of an input field. Build makes a field
 * with a listener that collects each reported text. Input goes in through the harness or straight
 * into Engine.Ui; in the second case the test calls Step before it reads the result. What the
 * field shows is read from the last item of the rendered screen.
 */
using Facility.Engine.UI;

namespace Facility.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// Returns the list that the listener fills, so a test can compare both the reported texts and
    /// their number.
    /// </summary>
    private static (UiFixture Ui, InputField Field, List<string> Changes) Build(string name = "Code")
    {
        var ui = new UiFixture();
        var field = ui.Element(name, new(640f, 300f), new(400f, 60f)).AddComponent<InputField>();
        ui.Engine.FlushCreated();
        var changes = new List<string>();
        field.AddValueChangedListener(changes.Add);
        return (ui, field, changes);
    }

    /// <summary>
    /// Three typed letters give three calls. The line break adds no text and reports nothing, and
    /// setting the text to the value it already has reports nothing either.
    /// </summary>
    [Fact]
    public void Every_typed_change_hands_the_listeners_the_whole_text()
    {
        var (ui, field, changes) = Build();

        ui.Harness.Type("Code", "Vol");
        ui.Engine.Ui.Backspace();
        ui.Engine.Ui.TypeText("x\n");
        ui.Harness.Step();
        field.Text = "set";
        field.Text = "set";

        Assert.Equal(["V", "Vo", "Vol", "Vo", "Vox", "set"], changes);
    }

    [Fact]
    public void A_removed_listener_hears_no_more()
    {
        var (ui, field, changes) = Build();
        // This makes a new delegate, but delegates with the same target and method are equal, so
        // the one added in Build is found.
        field.RemoveValueChangedListener(changes.Add);

        ui.Harness.Type("Code", "a");

        Assert.Empty(changes);
        Assert.Equal("a", field.Text);
    }

    /// <summary>
    /// Focus comes with the completed click, not with the press, but it is lost as soon as another
    /// place is pressed. Text typed after that has no field to go to and is dropped.
    /// </summary>
    [Fact]
    public void Clicking_focuses_and_opens_the_keyboard_and_pressing_elsewhere_closes_it()
    {
        var (ui, field, _) = Build();
        field.Multiline = true;
        ui.Recorded("Elsewhere", new(100f, 100f), new(50f, 50f));
        var keyboard = ui.Engine.Ui.Keyboard;

        ui.Harness.PointerDown(new(640f, 300f));
        Assert.False(field.IsFocused);
        ui.Harness.PointerUp(new(640f, 300f));
        Assert.True(field.IsFocused);
        Assert.True(keyboard.IsOpen);
        Assert.Equal(new KeyboardRequest(Autocorrection: true, Multiline: true), keyboard.Request);

        ui.Harness.PointerDown(new(100f, 100f));
        Assert.False(field.IsFocused);
        Assert.False(keyboard.IsOpen);
        ui.Engine.Ui.TypeText("lost");
        ui.Harness.Step();
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void Typing_reaches_only_a_shown_field()
    {
        var (ui, field, changes) = Build();
        field.Object.SetActive(false);

        ui.Harness.Type("Code", "VoltsNIX");

        Assert.Empty(changes);
        Assert.False(ui.Engine.Ui.IsTyping);
    }

    /// <summary>
    /// The placeholder shows while the field is empty and not focused; once focused, the typed text
    /// is followed by the caret.
    /// </summary>
    [Fact]
    public void The_box_shows_the_text_with_a_caret_while_focused()
    {
        var (ui, field, _) = Build();
        field.Placeholder = "code";
        Assert.True(ui.Harness.Render().Screen[^1].Runs is [{ Text: "code" }]);

        ui.Harness.Type("Code", "ab");

        Assert.True(ui.Harness.Render().Screen[^1].Runs is [{ Text: "ab|" }]);
    }

    /// <summary>
    /// Opening the keyboard focuses the field without a click. The mask draws one dot for each of
    /// the five characters and leaves the caret readable, and Revealed changes the drawing only.
    /// </summary>
    [Fact]
    public void A_secure_keyboard_request_focuses_the_field_and_masks_it_until_revealed()
    {
        var (ui, field, _) = Build();

        field.OpenKeyboard(new KeyboardRequest(Secure: true, Multiline: true));
        ui.Engine.Ui.TypeText("Volts");
        ui.Harness.Step();

        Assert.True(field.IsFocused);
        Assert.True(ui.Engine.Ui.Keyboard.Request!.Value.Secure);
        Assert.True(ui.Harness.Render().Screen[^1].Runs is [{ Text: "•••••|" }]);
        field.Revealed = true;
        Assert.True(ui.Harness.Render().Screen[^1].Runs is [{ Text: "Volts|" }]);
    }

    /// <summary>
    /// Of the million characters, the first eight are kept and reported one by one. The rest must
    /// not call the listeners, so the number of changes is also 8.
    /// </summary>
    [Fact]
    public void A_character_limit_drops_what_goes_past_it_however_much_arrives()
    {
        var (ui, field, changes) = Build();
        field.CharacterLimit = 8;

        ui.Harness.Type("Code", new string('x', 1_000_000));

        Assert.Equal(8, field.Text.Length);
        Assert.Equal(8, changes.Count);
    }

    /// <summary>
    /// EndTyping follows Submit, and the single "ok" shows that ending does not submit again. The
    /// later press at (1200, 700) lies outside the field, which spans 440 to 840 across, and hits
    /// no other element.
    /// </summary>
    [Fact]
    public void Enter_hands_the_text_to_the_submit_listeners_and_ending_typing_or_pressing_the_bare_world_lets_go()
    {
        var (ui, field, _) = Build();
        var submitted = new List<string>();
        field.AddSubmitListener(submitted.Add);

        ui.Harness.Type("Code", "ok");
        ui.Engine.Ui.Submit();
        ui.Engine.Ui.EndTyping();
        ui.Harness.Step();
        Assert.Equal(["ok"], submitted);
        Assert.False(ui.Engine.Ui.IsTyping);

        field.Focus();
        ui.Harness.PointerDown(new(1200f, 700f));
        Assert.False(ui.Engine.Ui.IsTyping);
    }
}
