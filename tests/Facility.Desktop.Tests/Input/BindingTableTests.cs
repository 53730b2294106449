/*
 * Drives BindingTable as an options screen would: BeginCapture picks an action's slot, then
 * Capture stores a key there or CancelCapture leaves it alone. Slots 0 and 1 are the two choices
 * per action, and pad selects gamepad or keyboard. Results are read back as labels, as the Keys
 * list that maps keys to actions, and through the SettingsStore beneath.
 */
using Facility.Desktop.Input;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;
using Facility.Game.Vocabulary;
using Raylib_cs;

namespace Facility.Desktop.Tests.Input;

public class BindingTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own folder and options file,
    /// and Dispose removes them.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("facility-bind-").FullName;

    private string OptionsFile => Path.Combine(_dir, SettingsLocation.OptionsFileName);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static List<string> ActionsOf(BindingTable table, KeyboardKey key) =>
        [.. table.Keys.Where(k => k.Key == key).Select(k => k.Action)];

    [Fact]
    public void Two_keys_per_action_a_conflict_shows_on_both_and_the_choice_survives_a_restart()
    {
        var table = new BindingTable(new SettingsStore(OptionsFile, new DebugLog()));
        Assert.Equal(["A", "←"], [table.Label(InputActions.WalkLeft, 0, pad: false), table.Label(InputActions.WalkLeft, 1, pad: false)]);

        table.BeginCapture(InputActions.Shoot, 1, pad: false);
        Assert.Equal(BindingTable.Prompt, table.Label(InputActions.Shoot, 1, pad: false));
        table.Capture((int)KeyboardKey.K);
        table.BeginCapture(InputActions.Reload, 1, pad: false);
        // A key already taken is accepted, not refused: both actions then answer to K and both
        // slots are marked.
        table.Capture((int)KeyboardKey.K);
        Assert.True(table.IsConflict(InputActions.Shoot, 1, pad: false));
        Assert.True(table.IsConflict(InputActions.Reload, 1, pad: false));
        // Conflicts are marked per slot, so Shoot's first slot, still on Space, stays unmarked.
        Assert.False(table.IsConflict(InputActions.Shoot, 0, pad: false));
        Assert.Equal([InputActions.Shoot, InputActions.Reload], ActionsOf(table, KeyboardKey.K));
        // J was the default in the slot that K took over, so it now triggers nothing.
        Assert.Empty(ActionsOf(table, KeyboardKey.J));

        // A new store on the same file stands for the restart. Nothing was saved explicitly, so
        // the captures themselves must have reached the disk.
        var restarted = new BindingTable(new SettingsStore(OptionsFile, new DebugLog()));
        Assert.Equal("K", restarted.Label(InputActions.Shoot, 1, pad: false));
        Assert.Equal("Space", restarted.Keyboard(InputActions.Shoot));
        Assert.Equal([InputActions.Shoot, InputActions.Reload], ActionsOf(restarted, KeyboardKey.K));
    }

    [Fact]
    public void Emptying_cancelling_and_resetting_a_slot()
    {
        var store = new SettingsStore(OptionsFile, new DebugLog());
        var table = new BindingTable(store);
        table.BeginCapture(InputActions.Shoot, 0, pad: false);
        // Key code 0 empties the slot. Keyboard then names the key in the other slot, here J.
        table.Capture(0);
        Assert.Equal(BindingTable.Empty, table.Label(InputActions.Shoot, 0, pad: false));
        Assert.Equal("J", table.Keyboard(InputActions.Shoot));
        table.BeginCapture(InputActions.Shoot, 1, pad: false);
        table.CancelCapture();
        Assert.Equal("J", table.Label(InputActions.Shoot, 1, pad: false));
        table.BeginCapture(InputActions.Throw, 0, pad: true);
        Assert.True(table.CapturingPad);
        table.Capture((int)GamepadButton.LeftTrigger2);
        Assert.Equal("LT", table.Gamepad(InputActions.Throw));

        table.ResetToDefaults();
        Assert.Equal("Space", table.Label(InputActions.Shoot, 0, pad: false));
        Assert.Equal("Y", table.Gamepad(InputActions.Throw));
        // Resetting removes the stored entry instead of writing the default into it, while the
        // file itself stays.
        Assert.False(store.HasKey(OptionKeys.Binding(InputActions.Shoot, 0, pad: false)));
        Assert.True(File.Exists(OptionsFile));
    }

    [Fact]
    public void Resume_and_back_ride_on_the_pause_keys_and_the_menus_keep_their_own()
    {
        var table = new BindingTable(new SettingsStore(null, new DebugLog()));
        table.BeginCapture(InputActions.Pause, 1, pad: false);
        // Q replaces P in the second pause slot. Resume and Back have no capture of their own here
        // and follow it, while Esc in the first slot still names Resume.
        table.Capture((int)KeyboardKey.Q);
        Assert.Equal([InputActions.Pause, InputActions.Resume, InputActions.Back], ActionsOf(table, KeyboardKey.Q));
        Assert.Empty(ActionsOf(table, KeyboardKey.P));
        Assert.Equal("Esc", table.Keyboard(InputActions.Resume));
        Assert.Contains(InputActions.MenuDown, ActionsOf(table, KeyboardKey.S));
        // The window answers the fullscreen key itself.
        Assert.Empty(ActionsOf(table, KeyboardKey.F11));
        // An action without a default would have nothing to return to on a reset.
        Assert.All(InputActions.Rebindable, a => Assert.Contains(Bindings.Defaults, d => d.Action == a));
    }
}
