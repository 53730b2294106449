using System.Numerics;
using Facility.Desktop.Rendering;
using Raylib_cs;

namespace Facility.Desktop.Replays;

/// <summary>
/// The viewer's keys, pad buttons and mouse, read straight from the window: none of it goes through the
/// replayed game's input, which is the recording's alone.
/// </summary>
public sealed class ViewerInput
{
    private const int MaxPads = 4;

    private static readonly (KeyboardKey Key, ViewCommand Command)[] Keys =
    [
        (KeyboardKey.Space, ViewCommand.TogglePlay), (KeyboardKey.K, ViewCommand.TogglePlay), (KeyboardKey.Enter, ViewCommand.TogglePlay),
        (KeyboardKey.Right, ViewCommand.StepForward), (KeyboardKey.D, ViewCommand.StepForward), (KeyboardKey.Period, ViewCommand.StepForward),
        (KeyboardKey.Left, ViewCommand.StepBack), (KeyboardKey.A, ViewCommand.StepBack), (KeyboardKey.Comma, ViewCommand.StepBack),
        (KeyboardKey.Up, ViewCommand.Faster), (KeyboardKey.W, ViewCommand.Faster), (KeyboardKey.Equal, ViewCommand.Faster),
        (KeyboardKey.Down, ViewCommand.Slower), (KeyboardKey.S, ViewCommand.Slower), (KeyboardKey.Minus, ViewCommand.Slower),
        (KeyboardKey.R, ViewCommand.Restart), (KeyboardKey.Home, ViewCommand.Restart),
        (KeyboardKey.Escape, ViewCommand.Leave), (KeyboardKey.Backspace, ViewCommand.Leave), (KeyboardKey.P, ViewCommand.Leave),
    ];

    private static readonly (GamepadButton Button, ViewCommand Command)[] Pad =
    [
        (GamepadButton.RightFaceDown, ViewCommand.TogglePlay), (GamepadButton.MiddleRight, ViewCommand.TogglePlay),
        (GamepadButton.LeftFaceRight, ViewCommand.StepForward), (GamepadButton.LeftFaceLeft, ViewCommand.StepBack),
        (GamepadButton.RightTrigger1, ViewCommand.Faster), (GamepadButton.LeftTrigger1, ViewCommand.Slower),
        (GamepadButton.LeftFaceUp, ViewCommand.Faster), (GamepadButton.LeftFaceDown, ViewCommand.Slower),
        (GamepadButton.RightFaceLeft, ViewCommand.Restart), (GamepadButton.RightFaceRight, ViewCommand.Leave),
    ];

    private readonly List<(ViewCommand, float)> _commands = [];

    /// <summary>Where along the timeline the mouse drags, while it does.</summary>
    public float? DragAt { get; private set; }

    public Vector2 Mouse { get; private set; }

    /// <summary>This frame's commands, in the order keys, pad and mouse gave them.</summary>
    public IReadOnlyList<(ViewCommand Command, float At)> Poll(ReplayBar bar, Letterbox box)
    {
        _commands.Clear();
        foreach (var (key, command) in Keys)
        {
            if (Raylib.IsKeyPressed(key))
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
        var (under, at) = bar.Hit(Mouse);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            if (under == ViewCommand.Seek)
            {
                DragAt = at;
            }
            else if (under != ViewCommand.None)
            {
                _commands.Add((under, 0f));
            }
        }
        if (DragAt is not null)
        {
            // The timeline follows the drag; the run is brought there once, when the button is let go.
            DragAt = bar.Along(Mouse);
            if (!Raylib.IsMouseButtonDown(MouseButton.Left))
            {
                _commands.Add((ViewCommand.Seek, DragAt.Value));
                DragAt = null;
            }
        }
        return _commands;
    }
}
