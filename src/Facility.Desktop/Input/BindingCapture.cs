using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>
/// While the options wait for a key, the next key (or pad button, for a pad slot) fills the slot: Esc or
/// the pad's back button leaves it as it was, Backspace or Delete empties it.
/// </summary>
public static class BindingCapture
{
    public static void Poll(BindingTable table)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Escape:
                    table.CancelCapture();
                    return;
                case KeyboardKey.Backspace or KeyboardKey.Delete:
                    table.Capture(0);
                    return;
                default:
                    if (!table.CapturingPad)
                    {
                        table.Capture((int)key);
                        return;
                    }
                    break;
            }
        }
        if (!table.CapturingPad)
        {
            return;
        }
        var button = GamepadInput.Pressed();
        if (button == GamepadButton.MiddleLeft)
        {
            table.CancelCapture();
        }
        else if (button != GamepadButton.Unknown)
        {
            table.Capture((int)button);
        }
    }
}
