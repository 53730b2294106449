using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>
/// Keys and gamepads, read every frame, held down as the on-screen actions they are bound to. A key or
/// button that was down while input went elsewhere (typing, choosing a binding) stays silent until it is
/// let go, so the key that ended a rebinding does not also press what it was just bound to.
/// </summary>
public sealed class ShortcutInput(BindingTable bindings, GamepadInput gamepads)
{
    private readonly HeldActions _actions = new();
    private readonly HashSet<string> _heldNow = [];
    private readonly List<string> _tappedNow = [];
    private readonly List<string> _pressedAgain = [];
    private readonly Dictionary<KeyboardKey, int> _presses = [];
    private readonly HashSet<KeyboardKey> _silentKeys = [];
    private HashSet<KeyboardKey> _downBefore = [];
    private HashSet<KeyboardKey> _downNow = [];
    private readonly HashSet<GamepadButton> _silentButtons = [];
    private bool _silenceHeld;

    /// <summary>A key went down this frame (the key hints follow the keyboard then).</summary>
    public bool KeyPressed { get; private set; }

    /// <summary>Presses and releases this frame's actions; what is not enabled (the keys, the pads) lets go of
    /// what it held. Keys still down when they are enabled again (the Escape that ended typing) press nothing
    /// until let go.</summary>
    public void Poll(IInputSink sink, bool keys, bool pads)
    {
        _heldNow.Clear();
        _tappedNow.Clear();
        _pressedAgain.Clear();
        Silence(keys && !_silenceHeld, pads && !_silenceHeld);
        _silenceHeld = false;
        Collect(keys, pads);
        CollectTaps(keys);
        _actions.Update(_heldNow, _tappedNow, _pressedAgain, sink);
    }

    /// <summary>Keys and buttons down at the next poll press nothing until let go.</summary>
    public void SilenceHeld() => _silenceHeld = true;

    private void Silence(bool keys, bool pads)
    {
        (_downBefore, _downNow) = (_downNow, _downBefore);
        _downNow.Clear();
        foreach (var (key, _) in bindings.Keys)
        {
            if (Raylib.IsKeyDown(key))
            {
                _downNow.Add(key);
            }
            if (!Raylib.IsKeyDown(key))
            {
                _silentKeys.Remove(key);
            }
            else if (!keys)
            {
                _silentKeys.Add(key);
            }
        }
        gamepads.Silence(_silentButtons, bindings.PadButtons, pads);
    }

    private void Collect(bool keys, bool pads)
    {
        foreach (var (key, action) in bindings.Keys)
        {
            if (keys && Raylib.IsKeyDown(key) && !_silentKeys.Contains(key))
            {
                _heldNow.Add(action);
            }
        }
        if (pads)
        {
            gamepads.CollectHeld(_heldNow, bindings.PadButtons, _silentButtons);
        }
    }

    // Raylib queues every key press, so a frame knows how often each key went down since the last. A key
    // up now was tapped that often; one down now that was down last frame was let go and pressed again
    // that often; one newly down was tapped once less and then held. The queue is drained while typing
    // too, so keys typed into a field do not fire actions afterwards.
    private void CollectTaps(bool enabled)
    {
        _presses.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            _presses[key] = _presses.GetValueOrDefault(key) + 1;
        }
        KeyPressed = _presses.Count > 0;
        if (!enabled)
        {
            return;
        }
        foreach (var (key, action) in bindings.Keys)
        {
            if (!_presses.TryGetValue(key, out var times))
            {
                continue;
            }
            var down = _downNow.Contains(key) && _heldNow.Contains(action);
            if (down && _downBefore.Contains(key))
            {
                Add(_pressedAgain, action, times);
            }
            else
            {
                Add(_tappedNow, action, down ? times - 1 : times);
            }
        }
    }

    private static void Add(List<string> list, string action, int times)
    {
        for (var i = 0; i < times; i++)
        {
            list.Add(action);
        }
    }
}
