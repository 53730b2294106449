namespace Facility.Engine.Rendering;

/// <summary>
/// One run of text its owner rewrites in place as the text or its colour moves on (letters typed, a fade), so
/// drawing it allocates nothing in any frame. Only the picture being built reads it: one drawn earlier shows
/// what it holds now.
/// </summary>
public sealed class TextRunSlot
{
    private readonly TextRun[] _runs = new TextRun[1];

    public TextRun[] Get(ReadOnlyMemory<char> chars, Color color)
    {
        _runs[0] = new TextRun(chars, color);
        return _runs;
    }

    public TextRun[] Get(string text, Color color) => Get(text.AsMemory(), color);
}
