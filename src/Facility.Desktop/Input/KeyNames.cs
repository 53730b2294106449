/*
 * Turns a raylib key or pad button into the short text shown for it. Both lookups are plain
 * switches; runs of neighbouring keys (letters, digits, function keys, keypad digits) index arrays
 * filled once when the type initializes, and the rest are literals.
 */
using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>Short names of keys and pad buttons, as a key cap or a pad prints them.</summary>
public static class KeyNames
{
    // Built once: the badges and the lessons on the walls ask for names every frame.
    private static readonly string[] Letters = Names(26, i => ((char)('A' + i)).ToString());
    /// <summary>
    /// The index is the digit itself, so the key Seven, seven past Zero, reads "7".
    /// </summary>
    private static readonly string[] Digits = Names(10, i => i.ToString(System.Globalization.CultureInfo.InvariantCulture));
    /// <summary>
    /// Indexes start at 0 but key names at 1: F1 is index 0, and F12 is index 11, giving "F12".
    /// </summary>
    private static readonly string[] FunctionKeys = Names(12, i => $"F{i + 1}");
    /// <summary>
    /// The prefix keeps keypad 7 ("Num7") apart from "7" in the digit row.
    /// </summary>
    private static readonly string[] KeypadDigits = Names(10, i => $"Num{i}");

    /// <summary>
    /// Each range must be as long as its array, or the subtraction indexes past the end. Null needs
    /// its own case, since the fallback would print its enum name; KpEnter does take that fallback.
    /// </summary>
    public static string Of(KeyboardKey key) => key switch
    {
        KeyboardKey.Null => "",
        >= KeyboardKey.A and <= KeyboardKey.Z => Letters[key - KeyboardKey.A],
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Digits[key - KeyboardKey.Zero],
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => FunctionKeys[key - KeyboardKey.F1],
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => KeypadDigits[key - KeyboardKey.Kp0],
        KeyboardKey.Space => "Space",
        KeyboardKey.Escape => "Esc",
        KeyboardKey.Enter => "Enter",
        KeyboardKey.Tab => "Tab",
        KeyboardKey.Backspace => "⌫",
        KeyboardKey.Left => "←",
        KeyboardKey.Right => "→",
        KeyboardKey.Up => "↑",
        KeyboardKey.Down => "↓",
        KeyboardKey.LeftShift => "LShift",
        KeyboardKey.RightShift => "RShift",
        KeyboardKey.LeftControl => "LCtrl",
        KeyboardKey.RightControl => "RCtrl",
        KeyboardKey.LeftAlt => "LAlt",
        KeyboardKey.RightAlt => "RAlt",
        KeyboardKey.Comma => ",",
        KeyboardKey.Period => ".",
        KeyboardKey.Slash => "/",
        KeyboardKey.Semicolon => ";",
        KeyboardKey.Apostrophe => "'",
        KeyboardKey.Minus => "-",
        KeyboardKey.Equal => "=",
        KeyboardKey.LeftBracket => "[",
        KeyboardKey.RightBracket => "]",
        KeyboardKey.Backslash => "\\",
        KeyboardKey.Grave => "`",
        _ => key.ToString(),
    };

    /// <summary>
    /// Unlike keys, an unlisted button, Unknown included, gives an empty string. Filled triangles
    /// tell the pad's directions from the keyboard's arrows.
    /// </summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.RightFaceDown => "A",
        GamepadButton.RightFaceRight => "B",
        GamepadButton.RightFaceLeft => "X",
        GamepadButton.RightFaceUp => "Y",
        GamepadButton.LeftTrigger1 => "LB",
        GamepadButton.RightTrigger1 => "RB",
        GamepadButton.LeftTrigger2 => "LT",
        GamepadButton.RightTrigger2 => "RT",
        GamepadButton.LeftFaceLeft => "◀",
        GamepadButton.LeftFaceRight => "▶",
        GamepadButton.LeftFaceUp => "▲",
        GamepadButton.LeftFaceDown => "▼",
        GamepadButton.MiddleRight => "Start",
        GamepadButton.MiddleLeft => "Back",
        GamepadButton.LeftThumb => "LS",
        GamepadButton.RightThumb => "RS",
        _ => "",
    };

    /// <summary>
    /// Calls name with 0 to count - 1 and stores the results at those indexes.
    /// </summary>
    private static string[] Names(int count, Func<int, string> name) => [.. Enumerable.Range(0, count).Select(name)];
}
