using System.Numerics;
using Facility.Engine.UI;
using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>
/// Which device the player is using, for looks only: keys or a pad hide the mouse cursor and switch the
/// key hints to that device; moving or clicking the mouse brings the cursor and the touch buttons back.
/// </summary>
public sealed class InputActivity
{
    private Vector2 _lastMouse = new(float.NaN);

    public void Update(UiLooks looks, Vector2 mouseOnCanvas, bool clicked, bool keyPressed)
    {
        var mouseMoved = !float.IsNaN(_lastMouse.X) && mouseOnCanvas != _lastMouse;
        _lastMouse = mouseOnCanvas;
        // A key wins over a mouse that only drifted in the same frame; a click wins over both.
        if (clicked || Raylib.GetTouchPointCount() > 0 || (mouseMoved && !keyPressed))
        {
            looks.LastDevice = InputDevice.Pointer;
        }
        else if (keyPressed)
        {
            looks.LastDevice = InputDevice.Keyboard;
        }
        else if (GamepadInput.AnyInUse())
        {
            looks.LastDevice = InputDevice.Gamepad;
        }
        var pointing = looks.LastDevice == InputDevice.Pointer;
        if (pointing == Raylib.IsCursorHidden())
        {
            if (pointing)
            {
                Raylib.ShowCursor();
            }
            else
            {
                Raylib.HideCursor();
            }
        }
        looks.Hover = pointing && Raylib.IsCursorOnScreen() ? mouseOnCanvas : null;
    }
}
