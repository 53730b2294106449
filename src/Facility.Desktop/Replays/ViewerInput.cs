using System.Numerics;
using Facility.Desktop.Input;
using Facility.Desktop.Native;
using Facility.Desktop.Rendering;
using Raylib_cs;

namespace Facility.Desktop.Replays;

/// <summary>
/// The viewer's keys, pad buttons and mouse, read straight from the window: none of it goes through the
/// replayed game's input, which is the recording's alone. Key presses and mouse clicks are taken one by one, so a
/// tap begun and ended between two frames still counts, and none is left over for the game when the viewer closes.
/// </summary>
public sealed class ViewerInput
{
    private const int MaxPads = 4;

    private static readonly Dictionary<KeyboardKey, ViewCommand> Keys = new (KeyboardKey Key, ViewCommand Command)[]
    {
        (KeyboardKey.Space, ViewCommand.TogglePlay), (KeyboardKey.K, ViewCommand.TogglePlay), (KeyboardKey.Enter, ViewCommand.TogglePlay),
        (KeyboardKey.Right, ViewCommand.StepForward), (KeyboardKey.D, ViewCommand.StepForward), (KeyboardKey.Period, ViewCommand.StepForward),
        (KeyboardKey.Left, ViewCommand.StepBack), (KeyboardKey.A, ViewCommand.StepBack), (KeyboardKey.Comma, ViewCommand.StepBack),
        (KeyboardKey.Up, ViewCommand.Faster), (KeyboardKey.W, ViewCommand.Faster), (KeyboardKey.Equal, ViewCommand.Faster),
        (KeyboardKey.Down, ViewCommand.Slower), (KeyboardKey.S, ViewCommand.Slower), (KeyboardKey.Minus, ViewCommand.Slower),
        (KeyboardKey.R, ViewCommand.Restart), (KeyboardKey.Home, ViewCommand.Restart),
        (KeyboardKey.Escape, ViewCommand.Leave), (KeyboardKey.Backspace, ViewCommand.Leave), (KeyboardKey.P, ViewCommand.Leave),
    }.ToDictionary(k => k.Key, k => k.Command);

    private static readonly (GamepadButton Button, ViewCommand Command)[] Pad =
    [
        (GamepadButton.RightFaceDown, ViewCommand.TogglePlay), (GamepadButton.MiddleRight, ViewCommand.TogglePlay),
        (GamepadButton.LeftFaceRight, ViewCommand.StepForward), (GamepadButton.LeftFaceLeft, ViewCommand.StepBack),
        (GamepadButton.RightTrigger1, ViewCommand.Faster), (GamepadButton.LeftTrigger1, ViewCommand.Slower),
        (GamepadButton.LeftFaceUp, ViewCommand.Faster), (GamepadButton.LeftFaceDown, ViewCommand.Slower),
        (GamepadButton.RightFaceLeft, ViewCommand.Restart), (GamepadButton.RightFaceRight, ViewCommand.Leave),
    ];

    private readonly List<(ViewCommand, float)> _commands = [];
    private readonly List<MouseButtonEvent> _buttons = [];

    /// <summary>Where along the timeline the mouse drags, while it does.</summary>
    public float? DragAt { get; private set; }

    public Vector2 Mouse { get; private set; }

    /// <summary>This frame's commands, in the order keys, pad and mouse gave them.</summary>
    public IReadOnlyList<(ViewCommand Command, float At)> Poll(ReplayBar bar, Letterbox box)
    {
        _commands.Clear();
        // Raylib queues each key press, so a tap begun and ended between two frames counts too.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (Keys.TryGetValue(key, out var command))
            {
                _commands.Add((command, 0f));
            }
        }
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }
            foreach (var (button, command) in Pad)
            {
                if (Raylib.IsGamepadButtonPressed(pad, button))
                {
                    _commands.Add((command, 0f));
                }
            }
        }
        Mouse = box.ToCanvas(Raylib.GetMousePosition());
        _buttons.Clear();
        PointerInput.ButtonEdges(_buttons);
        foreach (var (button, down, at) in _buttons)
        {
            if (button == MouseButton.Left)
            {
                Click(bar, down, box.ToCanvas(at));
            }
        }
        if (DragAt is not null)
        {
            // The timeline follows the drag; the run is brought there once, when the button is let go.
            DragAt = bar.Along(Mouse);
            if (!Raylib.IsMouseButtonDown(MouseButton.Left))
            {
                Click(bar, down: false, Mouse);
            }
        }
        return _commands;
    }

    private void Click(ReplayBar bar, bool down, Vector2 at)
    {
        if (!down)
        {
            if (DragAt is not null)
            {
                _commands.Add((ViewCommand.Seek, bar.Along(at)));
                DragAt = null;
            }
            return;
        }
        var (under, along) = bar.Hit(at);
        if (under == ViewCommand.Seek)
        {
            DragAt = along;
        }
        else if (under != ViewCommand.None)
        {
            _commands.Add((under, 0f));
        }
    }
}
