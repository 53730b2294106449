using System.Numerics;

namespace Facility.Engine.UI;

internal enum UiInputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    ShortcutDown,
    ShortcutUp,
    PressOn,
    Type,
    Backspace,
    Submit,
    EndTyping,
}

/// <summary>One input event handed over by the host, waiting for the frame's input step.</summary>
internal readonly record struct UiInput(UiInputKind Kind, int PointerId = 0, Vector2 Position = default, string? Text = null);
