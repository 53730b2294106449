using Facility.Game.Vocabulary;
using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>
/// Which keys and gamepad buttons press which on-screen action: the defaults of the rebindable actions
/// (two slots each), and the fixed keys of the menus. Resume and back ride on the pause keys.
/// </summary>
public static class Bindings
{
    public const int Slots = 2;

    /// <summary>The rebindable actions in the order the options list them, with their default keys and pad buttons.</summary>
    public static readonly (string Action, KeyboardKey[] Keys, GamepadButton[] Pad)[] Defaults =
    [
        (InputActions.WalkLeft, [KeyboardKey.A, KeyboardKey.Left], [GamepadButton.LeftFaceLeft]),
        (InputActions.WalkRight, [KeyboardKey.D, KeyboardKey.Right], [GamepadButton.LeftFaceRight]),
        (InputActions.Shoot, [KeyboardKey.Space, KeyboardKey.J], [GamepadButton.RightTrigger2]),
        // The menus move their focus on these keys too; only one of the two is ever shown.
        (InputActions.AimUp, [KeyboardKey.W, KeyboardKey.Up], [GamepadButton.LeftFaceUp]),
        (InputActions.AimDown, [KeyboardKey.S, KeyboardKey.Down], [GamepadButton.LeftFaceDown]),
        (InputActions.Reload, [KeyboardKey.R], [GamepadButton.RightFaceLeft]),
        (InputActions.Throw, [KeyboardKey.G], [GamepadButton.RightFaceUp]),
        (InputActions.Heal, [KeyboardKey.H], [GamepadButton.LeftTrigger1]),
        (InputActions.Context, [KeyboardKey.E], [GamepadButton.RightFaceDown]),
        (InputActions.Cover, [KeyboardKey.C], [GamepadButton.RightFaceRight]),
        (InputActions.Yell, [KeyboardKey.Y], [GamepadButton.RightTrigger1]),
        (InputActions.Pause, [KeyboardKey.Escape, KeyboardKey.P], [GamepadButton.MiddleRight]),
        (InputActions.Restart, [KeyboardKey.F5], []),
        (InputActions.Fullscreen, [KeyboardKey.F11], []),
    ];

    /// <summary>Actions that press whatever the pause keys are bound to.</summary>
    public static readonly string[] OnPauseKeys = [InputActions.Resume, InputActions.Back];

    public static readonly (KeyboardKey Key, string Action)[] MenuKeys =
    [
        (KeyboardKey.Up, InputActions.MenuUp),
        (KeyboardKey.W, InputActions.MenuUp),
        (KeyboardKey.Down, InputActions.MenuDown),
        (KeyboardKey.S, InputActions.MenuDown),
        (KeyboardKey.Left, InputActions.MenuLeft),
        (KeyboardKey.A, InputActions.MenuLeft),
        (KeyboardKey.Right, InputActions.MenuRight),
        (KeyboardKey.D, InputActions.MenuRight),
        (KeyboardKey.Enter, InputActions.MenuChoose),
        (KeyboardKey.KpEnter, InputActions.MenuChoose),
        (KeyboardKey.V, InputActions.WatchReplay),
    ];

    public static readonly (GamepadButton Button, string Action)[] MenuButtons =
    [
        (GamepadButton.LeftFaceUp, InputActions.MenuUp),
        (GamepadButton.LeftFaceDown, InputActions.MenuDown),
        (GamepadButton.LeftFaceLeft, InputActions.MenuLeft),
        (GamepadButton.LeftFaceRight, InputActions.MenuRight),
        (GamepadButton.RightFaceDown, InputActions.MenuChoose),
        (GamepadButton.RightFaceRight, InputActions.Back),
        (GamepadButton.RightFaceUp, InputActions.WatchReplay),
    ];

    /// <summary>Not rebindable: a developer's key.</summary>
    public const KeyboardKey DebugOverlay = KeyboardKey.F3;
}
