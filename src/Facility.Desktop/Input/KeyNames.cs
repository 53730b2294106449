using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>Short names of keys and pad buttons, as a key cap or a pad prints them.</summary>
public static class KeyNames
{
    public static string Of(KeyboardKey key) => key switch
    {
        KeyboardKey.Null => "",
        >= KeyboardKey.A and <= KeyboardKey.Z => ((char)key).ToString(),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)key).ToString(),
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => $"F{key - KeyboardKey.F1 + 1}",
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => $"Num{key - KeyboardKey.Kp0}",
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
}
