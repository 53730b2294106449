using System.Text;
using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>Typed characters, backspace, Enter, Escape and Ctrl+V, for the input field that has focus.</summary>
public sealed class TextInput
{
    /// <summary>The most characters one paste hands over: more than any field of the game holds, and short
    /// enough that a clipboard holding a whole file neither stalls the frame nor bloats a recording.</summary>
    public const int PasteLimit = 256;

    private static readonly KeyboardKey[] AllKeys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).ToArray();

    private readonly StringBuilder _typed = new();
    private readonly HeldIntoTyping _heldInto = new();
    private readonly List<int> _down = [];

    /// <summary>Sends this frame's typing to the focused field, while <paramref name="typing"/>.</summary>
    public void Poll(IInputSink sink, bool typing)
    {
        _down.Clear();
        if (typing)
        {
            foreach (var key in AllKeys)
            {
                if (Raylib.IsKeyDown(key))
                {
                    _down.Add((int)key);
                }
            }
        }
        var counts = _heldInto.Update(typing, _down);
        if (!typing)
        {
            return;
        }
        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (counts && Rune.TryCreate(c, out var rune))
            {
                AppendPrintable(_typed, rune);
            }
        }
        if (CtrlHeld() && Raylib.IsKeyPressed(KeyboardKey.V))
        {
            AppendPaste(_typed, Raylib.GetClipboardText_());
        }
        if (_typed.Length > 0)
        {
            sink.TypeText(_typed.ToString());
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            sink.Backspace();
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            sink.Submit();
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            sink.EndTyping();
        }
    }

    /// <summary>Adds the printable part of pasted text, at most <see cref="PasteLimit"/> characters of it.</summary>
    public static void AppendPaste(StringBuilder typed, string? clipboard)
    {
        if (string.IsNullOrEmpty(clipboard))
        {
            return;
        }
        var taken = 0;
        foreach (var rune in clipboard.EnumerateRunes())
        {
            if (taken == PasteLimit)
            {
                return;
            }
            if (AppendPrintable(typed, rune))
            {
                taken++;
            }
        }
    }

    // Control characters would break a recording's one-event-a-line layout and mean nothing in a field.
    private static bool AppendPrintable(StringBuilder typed, Rune rune)
    {
        if (Rune.IsControl(rune))
        {
            return false;
        }
        typed.Append(rune.ToString());
        return true;
    }

    private static bool CtrlHeld() => Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
}
