/*
 * Plays the two puzzles on the facility range's upper floor: the lever that switches off the laser
 * curtain, and the gate that opens to a typed code. The player is placed in or out of a zone,
 * which decides the panels and context buttons on offer, and the code is then entered by keyboard,
 * by mouse or by pad. All three ways write to one input field, so its text carries over between
 * them. The tests read that field, the shown panels, the sounds and whether the curtain or gate is
 * still active.
 */
using Facility.Engine.Animation;
using Facility.Engine.UI;
using Facility.Game.Content.Scenes;
using Facility.Game.Menus;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Interactions;

public class LeverAndTeslaTests
{
    private const float Upper = FacilityRangeScene.UpperFloorY;
    private readonly FacilityRange _range = new();

    /// <summary>
    /// Looked up afresh on each use, so it reads the field's present state.
    /// </summary>
    private InputField Code => _range.Find("HackCodeField").GetComponent<InputField>()!;

    /// <summary>
    /// Just left of the gate, inside the hacking panel's zone. Entering it also gives the code
    /// field the keyboard, which is why tests can type straight after.
    /// </summary>
    private void AtKeypad() => _range.PlaceAt(FacilityRangeScene.GateX - 0.95f, Upper);

    [Fact]
    public void The_lever_button_follows_the_zone_until_one_pull_switches_the_curtain_off_for_good()
    {
        _range.PlaceAt(FacilityRangeScene.LeverX, Upper);
        Assert.Equal(["LeverButton"], _range.ContextButtons());
        // A spot on the same floor outside the zones tested here; the button has to go when the
        // player leaves, then come back.
        _range.PlaceAt(10.5f, Upper);
        Assert.Empty(_range.ContextButtons());
        _range.PlaceAt(FacilityRangeScene.LeverX, Upper);

        _range.PressContext();
        // Leaves the lever's animation time to reach its end state, which is checked by name
        // below.
        _range.Harness.RunSeconds(0.5f);

        var animator = _range.Find("Lever").GetComponent<Animator>()!;
        Assert.True(animator.GetBool(AnimatorParams.LeverUp));
        Assert.Equal("Up", animator.CurrentState);
        Assert.False(_range.Find("LaserCurtain").ActiveSelf);
        Assert.Equal(1, _range.Plays(SoundNames.LeverPull));
        _range.PlaceAt(10.5f, Upper);
        _range.PlaceAt(FacilityRangeScene.LeverX, Upper);
        // Back in the zone after the pull there is no button, so the lever cannot be pulled a
        // second time.
        Assert.Empty(_range.ContextButtons());
    }

    [Fact]
    public void The_information_panel_shows_in_its_zone_and_the_hacking_panel_in_its_own()
    {
        // Inside the information zone but outside the hacking one; the two panels are checked
        // against each other at both places.
        _range.PlaceAt(22f, Upper);
        Assert.True(_range.IsShown("TeslaInfoPanel"));
        Assert.False(_range.IsShown("TeslaHackPanel"));
        _range.PlaceAt(10.5f, Upper);
        Assert.False(_range.IsShown("TeslaInfoPanel"));

        AtKeypad();
        Assert.False(_range.IsShown("TeslaInfoPanel"));
        Assert.True(_range.IsShown("TeslaHackPanel"));
        _range.PlaceAt(22f, Upper);
        Assert.False(_range.IsShown("TeslaHackPanel"));
    }

    /// <summary>
    /// One match and five near misses: other letter case, an extra character at the end, a leading
    /// space and a missing last letter. The comparison therefore neither ignores case nor trims.
    /// </summary>
    [Theory]
    [InlineData("VoltsNIX", true)]
    [InlineData("voltsnix", false)]
    [InlineData("VOLTSNIX", false)]
    [InlineData("VoltsNIX!", false)]
    [InlineData(" VoltsNIX", false)]
    [InlineData("VoltsNI", false)]
    public void Only_the_exact_code_shows_the_completing_button(string typed, bool shown)
    {
        AtKeypad();
        Assert.True(Code.IsFocused);
        _range.Engine.Ui.TypeText(typed);
        _range.Harness.Step();

        Assert.Equal(shown, _range.IsShown("HackButton2"));
    }

    [Fact]
    public void The_completing_button_follows_every_change_and_each_match_is_logged()
    {
        AtKeypad();
        // One character too many, so the text matches for a moment at the eighth and stops
        // matching at the ninth.
        _range.Engine.Ui.TypeText("VoltsNIXx");
        _range.Harness.Step();
        Assert.False(_range.IsShown("HackButton2"));
        _range.Engine.Ui.Backspace();
        _range.Harness.Step();
        Assert.True(_range.IsShown("HackButton2"));

        // One match on the way through while typing and one after the backspace. Both count
        // because the text is compared at each change, not once a frame.
        Assert.Equal(2, _range.Engine.Log.Lines.Count(l => l.Text == "Hack WORKS"));
        // Eight characters shown as dots, with the caret after them; the typed text itself is not
        // drawn.
        Assert.Equal("••••••••|", ShownCode());
    }

    [Fact]
    public void Enter_on_the_code_switches_the_gate_off_and_the_player_walks_through()
    {
        AtKeypad();
        Assert.True(_range.Audio.IsSounding(SoundNames.TeslaHum));
        _range.Engine.Ui.TypeText("VoltsNIX");
        // Confirmed before a frame has run, so the code must be accepted without waiting for the
        // completing button to appear.
        _range.Engine.Ui.Submit();
        _range.Harness.Step(2);

        Assert.False(_range.Find("TeslaGate").ActiveSelf);
        Assert.False(_range.IsShown("TeslaHackPanel"));
        // The field has to give up the keyboard when its panel goes, or the player's keys would
        // still be typed into it.
        Assert.False(_range.Engine.Ui.IsTyping);
        Assert.False(_range.Audio.IsSounding(SoundNames.TeslaHum));
        Assert.Equal(1, _range.Plays(SoundNames.PowerDown));
    }

    [Fact]
    public void Enter_on_a_wrong_code_and_a_long_paste_change_nothing_but_the_capped_text()
    {
        AtKeypad();
        _range.Engine.Ui.TypeText(new string('r', 100_000));
        _range.Engine.Ui.Submit();
        _range.Harness.Step();

        Assert.True(_range.Find("TeslaGate").ActiveSelf);
        // The paste is cut to 32 characters. The field also stays focused after a wrong code, so
        // the player can correct it.
        Assert.Equal(32, Code.Text.Length);
        Assert.True(Code.IsFocused);
    }

    [Fact]
    public void A_pad_opens_the_keypad_and_types_the_code_key_by_key_and_confirms_it()
    {
        AtKeypad();
        // A pad's A is the context key and choose at once: it opens the keypad and types nothing yet.
        Tap(InputActions.Context, InputActions.MenuChoose);
        Assert.True(_range.IsShown("CodePad"));
        Assert.Equal("", Code.Text);
        // While it is up the d-pad and the stick neither walk nor aim.
        Assert.False(_range.Engine.Ui.IsShortcutAvailable(InputActions.WalkLeft));
        Assert.False(_range.Engine.Ui.IsShortcutAvailable(InputActions.Aim));

        // The last character is one too many on purpose, so that the delete key has something to
        // remove.
        foreach (var c in "VoltsNIXx")
        {
            ChooseKey("Key" + c);
        }
        Assert.False(_range.IsShown("HackButton2"));
        ChooseKey("KeyDelete");
        Assert.Equal("VoltsNIX", Code.Text);
        ChooseKey("KeyConfirm");
        // One more frame after the confirming key, for the gate to switch off.
        _range.Harness.Step();

        Assert.False(_range.Find("TeslaGate").ActiveSelf);
        Assert.False(_range.IsShown("CodePad"));
    }

    [Fact]
    public void What_the_keyboard_typed_is_kept_on_the_keypad_the_mouse_clicks_its_keys_back_or_leaving_closes_it_and_the_right_code_takes_the_context_key()
    {
        AtKeypad();
        _range.Engine.Ui.TypeText("Volts");
        _range.Harness.Step();
        // The letters typed so far stay when the keypad opens, and the clicked key is added after
        // them.
        _range.Harness.ClickButton("KeypadButton");
        _range.Harness.ClickButton("KeyN");
        Assert.Equal("VoltsN", Code.Text);

        // Back closes only the keypad; the hacking panel beneath it stays, as the player has not
        // left the zone.
        Tap(InputActions.Back);
        Assert.False(_range.IsShown("CodePad"));
        Assert.True(_range.IsShown("TeslaHackPanel"));

        _range.Harness.ClickButton("KeypadButton");
        // Walking away is the second way to close it, without any key.
        _range.PlaceAt(22f, Upper);
        Assert.False(_range.IsShown("CodePad"));
        // Back at the gate, the field has the keyboard again and the keypad waits to be opened.
        AtKeypad();
        Assert.True(Code.IsFocused);
        Assert.False(_range.IsShown("CodePad"));
        // With the code right, the context key completes the hack instead of opening the keypad.
        _range.Engine.Ui.TypeText("IX");
        _range.Harness.Step();
        Tap(InputActions.Context, InputActions.MenuChoose);
        _range.Harness.Step();
        Assert.False(_range.Find("TeslaGate").ActiveSelf);
    }

    /// <summary>The menu keys bring the focus to that key, a row at a time, and choose it.</summary>
    private void ChooseKey(string name)
    {
        var pad = MenuNavigator.InFront(_range.Engine)!;
        // The entries form one list that fills the grid row by row, so a key's index gives both
        // its row and its column.
        var target = pad.Entries.FindIndex(e => e.Object.Name == name);
        var moves = 0;
        for (var at = pad.Entries.IndexOf(pad.Focused!); at != target; at = pad.Entries.IndexOf(pad.Focused!))
        {
            // A row a time down, then along it: no key of the grid is more than a dozen moves away.
            Assert.True(++moves <= 20, $"{name} not reached");
            // Whole-number division gives the row. With six columns, index 14 is in row 2, so from
            // index 3 the focus goes down twice and then along the row to the key.
            var rows = target / pad.Columns - at / pad.Columns;
            // Rows come first; sideways moves start only in the right row, where comparing the
            // indexes tells left from right. The focus is read again after each tap, and the move
            // limit turns a key that cannot be reached into a failure instead of an endless loop.
            Tap(rows > 0 ? InputActions.MenuDown : rows < 0 ? InputActions.MenuUp : target > at ? InputActions.MenuRight : InputActions.MenuLeft);
        }
        Tap(InputActions.MenuChoose);
    }

    /// <summary>
    /// All actions go down before any comes up, so they are held together within one frame, as when
    /// one pad button stands for two actions.
    /// </summary>
    private void Tap(params string[] actions)
    {
        foreach (var action in actions)
        {
            _range.Engine.Ui.PressShortcut(action);
        }
        foreach (var action in actions)
        {
            _range.Engine.Ui.ReleaseShortcut(action);
        }
        _range.Harness.Step();
    }

    private string ShownCode()
    {
        var picture = _range.Harness.Render();
        // Looks for drawn text made of a single run that contains a dot. Single throws if there is
        // none or more than one, so a second masked text on the screen would break this helper.
        return picture.Screen.Where(c => c.Runs is { Length: 1 } && c.Runs[0].Text.Contains('•')).Select(c => c.Runs![0].Text).Single();
    }
}
