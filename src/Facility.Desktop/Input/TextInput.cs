using System.Text;
using Raylib_cs;

namespace Facility.Desktop.Input;

/// <summary>Typed characters and backspace, for the input field that has focus.</summary>
public sealed class TextInput
{
    private readonly StringBuilder _typed = new();

    public void Poll(IInputSink sink)
    {
        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // Control characters would break a recording's one-event-a-line layout and mean nothing in a field.
            if (Rune.TryCreate(c, out var rune) && !Rune.IsControl(rune))
            {
                _typed.Append(rune.ToString());
            }
        }
        if (_typed.Length > 0)
        {
            sink.TypeText(_typed.ToString());
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            sink.Backspace();
        }
    }
}
