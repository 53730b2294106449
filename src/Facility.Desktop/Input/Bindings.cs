using Facility.Game.Vocabulary;
using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>Which keys and gamepad buttons press which on-screen action.</summary>
public static class Bindings
{
    public static readonly (KeyboardKey Key, string Action)[] Keys =
    [
        (KeyboardKey.A, InputActions.WalkLeft),
        (KeyboardKey.Left, InputActions.WalkLeft),
        (KeyboardKey.D, InputActions.WalkRight),
        (KeyboardKey.Right, InputActions.WalkRight),
        (KeyboardKey.Space, InputActions.Shoot),
        (KeyboardKey.J, InputActions.Shoot),
        (KeyboardKey.R, InputActions.Reload),
        (KeyboardKey.G, InputActions.Throw),
        (KeyboardKey.H, InputActions.Heal),
        (KeyboardKey.E, InputActions.Context),
        (KeyboardKey.C, InputActions.Cover),
        (KeyboardKey.Y, InputActions.Yell),
        (KeyboardKey.Escape, InputActions.Pause),
        (KeyboardKey.Escape, InputActions.Resume),
        (KeyboardKey.P, InputActions.Pause),
        (KeyboardKey.P, InputActions.Resume),
    ];

    public static readonly (GamepadButton Button, string Action)[] Buttons =
    [
        (GamepadButton.LeftFaceLeft, InputActions.WalkLeft),
        (GamepadButton.LeftFaceRight, InputActions.WalkRight),
        (GamepadButton.RightTrigger2, InputActions.Shoot),
        (GamepadButton.RightFaceLeft, InputActions.Reload),
        (GamepadButton.RightFaceUp, InputActions.Throw),
        (GamepadButton.LeftTrigger1, InputActions.Heal),
        (GamepadButton.RightFaceDown, InputActions.Context),
        (GamepadButton.RightFaceRight, InputActions.Cover),
        (GamepadButton.RightTrigger1, InputActions.Yell),
        (GamepadButton.MiddleRight, InputActions.Pause),
        (GamepadButton.MiddleRight, InputActions.Resume),
    ];

    public const KeyboardKey Fullscreen = KeyboardKey.F11;

    public const KeyboardKey DebugOverlay = KeyboardKey.F3;
}
