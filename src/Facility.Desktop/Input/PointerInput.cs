using System.Numerics;
using Facility.Desktop.Rendering;
using Facility.Game.Vocabulary;
using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>
/// The mouse as a finger (left button), the right button as an aiming finger, and real touch points,
/// all mapped back through the letterbox into canvas pixels.
/// </summary>
public sealed class PointerInput
{
    private readonly Dictionary<int, Vector2> _touches = [];
    private readonly List<int> _gone = [];
    private Vector2 _lastMouse;

    /// <summary>The mouse on the canvas at the last poll.</summary>
    public Vector2 MouseOnCanvas => _lastMouse;

    public void Poll(IInputSink sink, Letterbox box)
    {
        var mouse = box.ToCanvas(Raylib.GetMousePosition());
        Mouse(sink, mouse);
        Touches(sink, box);
        _lastMouse = mouse;
    }

    private void Mouse(IInputSink sink, Vector2 mouse)
    {
        var moved = mouse != _lastMouse;
        Button(MouseButton.Left, PointerIds.Mouse, mouse, moved, sink, static (s, id, p) => s.PointerDown(id, p));
        Button(MouseButton.Right, PointerIds.MouseAim, mouse, moved, sink, static (s, id, p) => s.BeginPressOn(InputActions.Aim, id, p));
    }

    // raylib keeps one state per button and frame, so a click begun and ended between two frames (a
    // touchpad tap, say) never shows here; a press held into the next frame arrives as down, moves, up.
    private static void Button(MouseButton button, int id, Vector2 mouse, bool moved, IInputSink sink, Action<IInputSink, int, Vector2> down)
    {
        if (Raylib.IsMouseButtonPressed(button))
        {
            down(sink, id, mouse);
        }
        else if (moved && Raylib.IsMouseButtonDown(button))
        {
            sink.PointerMove(id, mouse);
        }
        if (Raylib.IsMouseButtonReleased(button))
        {
            sink.PointerUp(id, mouse);
        }
    }

    private void Touches(IInputSink sink, Letterbox box)
    {
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        var window = Raylib.GetMousePosition();
        var count = Raylib.GetTouchPointCount();
        _gone.Clear();
        _gone.AddRange(_touches.Keys);
        for (var i = 0; i < count; i++)
        {
            var raw = Raylib.GetTouchPosition(i);
            // On the desktop raylib reports a pressed mouse as a touch too; that one is already the mouse.
            if (mouseDown && raw == window)
            {
                continue;
            }
            var id = PointerIds.FirstTouch + Raylib.GetTouchPointId(i);
            var position = box.ToCanvas(raw);
            _gone.Remove(id);
            if (!_touches.TryGetValue(id, out var previous))
            {
                sink.PointerDown(id, position);
            }
            else if (previous != position)
            {
                sink.PointerMove(id, position);
            }
            _touches[id] = position;
        }
        foreach (var id in _gone)
        {
            sink.PointerUp(id, _touches[id]);
            _touches.Remove(id);
        }
    }
}
