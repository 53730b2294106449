using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>Keys and gamepads, read every frame, held down as the on-screen actions they name.</summary>
public sealed class ShortcutInput(GamepadInput gamepads)
{
    private readonly HeldActions _actions = new();
    private readonly HashSet<string> _heldNow = [];
    private readonly HashSet<string> _tappedNow = [];
    private readonly HashSet<KeyboardKey> _mutedUntilUp = [];
    private bool _wasEnabled = true;

    /// <summary>Presses and releases this frame's actions; when not enabled, everything held is let go.
    /// Keys still down when it is enabled again (the Escape that ended typing) press nothing until let go.</summary>
    public void Poll(IInputSink sink, bool enabled)
    {
        _heldNow.Clear();
        _tappedNow.Clear();
        if (enabled && !_wasEnabled)
        {
            MuteHeldKeys();
        }
        _wasEnabled = enabled;
        if (enabled)
        {
            Collect();
        }
        CollectTaps(enabled);
        _actions.Update(_heldNow, _tappedNow, sink);
    }

    private void Collect()
    {
        _mutedUntilUp.RemoveWhere(static key => !Raylib.IsKeyDown(key));
        foreach (var (key, action) in Bindings.Keys)
        {
            if (Raylib.IsKeyDown(key) && !_mutedUntilUp.Contains(key))
            {
                _heldNow.Add(action);
            }
        }
        gamepads.CollectHeld(_heldNow);
    }

    private void MuteHeldKeys()
    {
        foreach (var (key, _) in Bindings.Keys)
        {
            if (Raylib.IsKeyDown(key))
            {
                _mutedUntilUp.Add(key);
            }
        }
    }

    // Raylib queues every key press; one already let go again before this frame is a tap. The queue is
    // drained while typing too, so keys typed into a field do not fire actions afterwards.
    private void CollectTaps(bool enabled)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (!enabled)
            {
                continue;
            }
            foreach (var (bound, action) in Bindings.Keys)
            {
                if (bound == key && !Raylib.IsKeyDown(key) && !_heldNow.Contains(action))
                {
                    _tappedNow.Add(action);
                }
            }
        }
    }
}
