using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>Keys and gamepads, read every frame, held down as the on-screen actions they name.</summary>
public sealed class ShortcutInput(GamepadInput gamepads)
{
    private readonly HeldActions _actions = new();
    private readonly HashSet<string> _heldNow = [];

    /// <summary>Presses and releases this frame's actions; when not enabled, everything held is let go.</summary>
    public void Poll(IInputSink sink, bool enabled)
    {
        _heldNow.Clear();
        if (enabled)
        {
            Collect();
        }
        _actions.Update(_heldNow, sink);
    }

    private void Collect()
    {
        foreach (var (key, action) in Bindings.Keys)
        {
            if (Raylib.IsKeyDown(key))
            {
                _heldNow.Add(action);
            }
        }
        gamepads.CollectHeld(_heldNow);
    }
}
