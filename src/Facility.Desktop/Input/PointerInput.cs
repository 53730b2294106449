using System.Numerics;
using Facility.Desktop.Native;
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
    private readonly List<MouseButtonEvent> _buttons = [];
    private Vector2 _lastMouse;
    private Vector2 _sent;
    private bool _leftHeld;
    private bool _rightHeld;

    /// <summary>The mouse on the canvas at the last poll.</summary>
    public Vector2 MouseOnCanvas => _lastMouse;

    /// <summary>A mouse button went down in the last poll.</summary>
    public bool Clicked { get; private set; }

    public void Poll(IInputSink sink, Letterbox box)
    {
        var mouse = box.ToCanvas(Raylib.GetMousePosition());
        Mouse(sink, box, mouse);
        Touches(sink, box);
        _lastMouse = mouse;
    }

    // Each press and release in the order it came, so a click begun and ended between two frames (a
    // touchpad tap) still clicks; a press held into the next frame goes on as moves.
    private void Mouse(IInputSink sink, Letterbox box, Vector2 mouse)
    {
        _buttons.Clear();
        ButtonEdges(_buttons);
        Clicked = false;
        foreach (var (button, down, at) in _buttons)
        {
            Clicked |= down;
            var position = box.ToCanvas(at);
            _sent = position;
            if (button == MouseButton.Left && down != _leftHeld)
            {
                _leftHeld = down;
                Edge(sink, PointerIds.Mouse, down, position, static (s, id, p) => s.PointerDown(id, p));
            }
            else if (button == MouseButton.Right && down != _rightHeld)
            {
                _rightHeld = down;
                Edge(sink, PointerIds.MouseAim, down, position, static (s, id, p) => s.BeginPressOn(InputActions.Aim, id, p));
            }
        }
        if (mouse != _sent && (_leftHeld || _rightHeld))
        {
            _sent = mouse;
            Move(sink, _leftHeld, PointerIds.Mouse, mouse);
            Move(sink, _rightHeld, PointerIds.MouseAim, mouse);
        }
    }

    /// <summary>The mouse buttons' presses and releases since the last call, oldest first: each of them where the
    /// window library's callback is in place, else those raylib's state shows at the end of the frame.</summary>
    public static void ButtonEdges(List<MouseButtonEvent> into)
    {
        if (GlfwMouseButtons.Installed)
        {
            GlfwMouseButtons.Drain(into);
        }
        else
        {
            FrameEdges(into);
        }
    }

    private static void FrameEdges(List<MouseButtonEvent> into)
    {
        var at = Raylib.GetMousePosition();
        foreach (var button in (MouseButton[])[MouseButton.Left, MouseButton.Right])
        {
            if (Raylib.IsMouseButtonPressed(button))
            {
                into.Add(new MouseButtonEvent(button, true, at));
            }
            if (Raylib.IsMouseButtonReleased(button))
            {
                into.Add(new MouseButtonEvent(button, false, at));
            }
        }
    }

    private static void Edge(IInputSink sink, int id, bool down, Vector2 position, Action<IInputSink, int, Vector2> press)
    {
        if (down)
        {
            press(sink, id, position);
        }
        else
        {
            sink.PointerUp(id, position);
        }
    }

    private static void Move(IInputSink sink, bool held, int id, Vector2 mouse)
    {
        if (held)
        {
            sink.PointerMove(id, mouse);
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
