using Facility.Engine.Storage;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Vocabulary;
using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>
/// The keys and pad buttons bound to each action, two slots each, kept in the player's options store:
/// a slot never written holds its default, an emptied one holds 0. Keys and pads read the flattened
/// maps; the options screen edits the slots through <see cref="IBindingEditor"/>.
/// </summary>
public sealed class BindingTable : IBindingEditor
{
    public const string Empty = "—";
    public const string Prompt = "press…";

    private readonly SettingsStore _store;
    private readonly string[] _actions;
    /// <summary>
    /// Derived from the store by Rebuild and refilled in place. One key may stand in several
    /// entries, one for each action it presses.
    /// </summary>
    private readonly List<(KeyboardKey Key, string Action)> _keys = [];
    private readonly List<(GamepadButton Button, string Action)> _pad = [];
    /// <summary>
    /// The slot waiting for a key, or null when none is; held in memory only, so an abandoned
    /// capture changes nothing stored.
    /// </summary>
    private (string Action, int Slot, bool Pad)? _capture;

    public BindingTable(SettingsStore store)
    {
        _store = store;
        _actions = InputActions.Rebindable;
        Rebuild();
    }

    public IReadOnlyList<string> Actions => _actions;

    /// <summary>Every key and the action it presses, menus included.</summary>
    public IReadOnlyList<(KeyboardKey Key, string Action)> Keys => _keys;

    public IReadOnlyList<(GamepadButton Button, string Action)> PadButtons => _pad;

    public bool IsCapturing => _capture is not null;

    /// <summary>True while the slot being captured is a pad slot.</summary>
    public bool CapturingPad => _capture?.Pad == true;

    /// <summary>
    /// The stored code, or the default when the slot was never written. With one default key, slot
    /// 0 falls back to that key and slot 1 to 0, which means empty. A stored 0 wins over the
    /// default, so an emptied slot stays empty.
    /// </summary>
    public int Code(string action, int slot, bool pad)
    {
        var defaults = Default(action);
        var fallback = pad
            ? slot < defaults.Pad.Length ? (int)defaults.Pad[slot] : 0
            : slot < defaults.Keys.Length ? (int)defaults.Keys[slot] : 0;
        return _store.GetInt(OptionKeys.Binding(action, slot, pad), fallback);
    }

    public string Label(string action, int slot, bool pad)
    {
        // With no capture running the comparison is false, so the prompt shows just for the slot
        // that waits.
        if (_capture == (action, slot, pad))
        {
            return Prompt;
        }
        var code = Code(action, slot, pad);
        var name = pad ? KeyNames.Of((GamepadButton)code) : KeyNames.Of((KeyboardKey)code);
        return name.Length > 0 ? name : Empty;
    }

    /// <summary>The same key or button also in a slot of another action.</summary>
    public bool IsConflict(string action, int slot, bool pad)
    {
        var code = Code(action, slot, pad);
        // Two empty slots share the code 0 but do not clash.
        if (code == 0)
        {
            return false;
        }
        foreach (var other in _actions)
        {
            for (var s = 0; s < Bindings.Slots; s++)
            {
                // The action's own other slot may repeat the code. Keys are compared with keys and
                // pad buttons with pad buttons, as their numbers are separate sets.
                if (other != action && Code(other, s, pad) == code)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// An unknown action or a slot out of range is ignored and leaves a running capture as it was;
    /// a valid request replaces it.
    /// </summary>
    public void BeginCapture(string action, int slot, bool pad)
    {
        if (Array.IndexOf(_actions, action) >= 0 && slot is >= 0 and < Bindings.Slots)
        {
            _capture = (action, slot, pad);
        }
    }

    /// <summary>Puts the pressed key or button into the slot being captured; 0 empties it.</summary>
    public void Capture(int code)
    {
        if (_capture is not { } c)
        {
            return;
        }
        // Cleared first, so one capture takes one code and the slot's label stops showing the
        // prompt.
        _capture = null;
        _store.SetInt(OptionKeys.Binding(c.Action, c.Slot, c.Pad), code);
        _store.Save();
        Rebuild();
    }

    public void CancelCapture() => _capture = null;

    /// <summary>
    /// Deletes the stored codes rather than writing the defaults over them, so Code falls back to
    /// the defaults again. A running capture is dropped too, or the next key would fill a slot just
    /// reset.
    /// </summary>
    public void ResetToDefaults()
    {
        _capture = null;
        foreach (var action in _actions)
        {
            for (var s = 0; s < Bindings.Slots; s++)
            {
                _store.DeleteKey(OptionKeys.Binding(action, s, pad: false));
                _store.DeleteKey(OptionKeys.Binding(action, s, pad: true));
            }
        }
        _store.Save();
        Rebuild();
    }

    // The fixed menu keys are named first: back shows the pad's B, not the Start it also rides on. Asked by
    // every badge drawn, every frame: a plain loop, no closure.
    public string Keyboard(string action)
    {
        foreach (var (key, menuAction) in Bindings.MenuKeys)
        {
            if (menuAction == action)
            {
                return KeyNames.Of(key);
            }
        }
        return FirstName(Hinted(action), pad: false);
    }

    public string Gamepad(string action)
    {
        foreach (var (button, menuAction) in Bindings.MenuButtons)
        {
            if (menuAction == action)
            {
                return KeyNames.Of(button);
            }
        }
        return FirstName(Hinted(action), pad: true);
    }

    /// <summary>
    /// Actions that ride on Pause are pressed by its codes in Rebuild, so their hint must name
    /// Pause's key.
    /// </summary>
    private static string Hinted(string action) =>
        Array.IndexOf(Bindings.OnPauseKeys, action) >= 0 ? InputActions.Pause : action;

    private string FirstName(string action, bool pad)
    {
        // An action no one rebinds (aiming with the right button or the stick) keeps its fixed name.
        if (Array.IndexOf(_actions, action) < 0)
        {
            return pad ? KeyHints.Gamepad(action) : KeyHints.Keyboard(action);
        }
        for (var s = 0; s < Bindings.Slots; s++)
        {
            if (Label(action, s, pad) is var name && name != Empty && name != Prompt)
            {
                return name;
            }
        }
        return "";
    }

    /// <summary>
    /// An action without a row yields a tuple with null arrays, which Code cannot read, so each
    /// action passed to Code needs a row in the defaults.
    /// </summary>
    private static (string Action, KeyboardKey[] Keys, GamepadButton[] Pad) Default(string action) =>
        Array.Find(Bindings.Defaults, d => d.Action == action);

    private void Rebuild()
    {
        _keys.Clear();
        _pad.Clear();
        foreach (var action in _actions)
        {
            // The window answers its own key; no button carries it.
            if (action == InputActions.Fullscreen)
            {
                continue;
            }
            for (var s = 0; s < Bindings.Slots; s++)
            {
                Add(action, Code(action, s, pad: false), Code(action, s, pad: true));
                if (action == InputActions.Pause)
                {
                    // Each rider gets its own entry on the same code: with two riders, one Pause
                    // key makes three entries.
                    foreach (var rider in Bindings.OnPauseKeys)
                    {
                        Add(rider, Code(action, s, pad: false), Code(action, s, pad: true));
                    }
                }
            }
        }
        // Menu entries come from fixed tables, not the store, so no rebinding can remove them.
        _keys.AddRange(Bindings.MenuKeys);
        _pad.AddRange(Bindings.MenuButtons);
    }

    private void Add(string action, int key, int button)
    {
        if (key != 0)
        {
            _keys.Add(((KeyboardKey)key, action));
        }
        if (button != 0)
        {
            _pad.Add(((GamepadButton)button, action));
        }
    }
}
