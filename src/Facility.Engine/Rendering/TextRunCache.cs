namespace Facility.Engine.Rendering;

/// <summary>
/// Single-coloured texts that a drawable draws every frame, kept as run arrays so drawing them allocates
/// nothing while they stay the same. Holds the few most recent texts.
/// </summary>
public sealed class TextRunCache
{
    private const int Capacity = 8;
    private readonly List<TextRun[]> _recent = [];

    public TextRun[] Get(string text, Color color)
    {
        foreach (var runs in _recent)
        {
            if (runs[0].Color == color && runs[0].Chars.Span.SequenceEqual(text))
            {
                return runs;
            }
        }
        if (_recent.Count == Capacity)
        {
            _recent.RemoveAt(0);
        }
        var made = new[] { new TextRun(text, color) };
        _recent.Add(made);
        return made;
    }
}
