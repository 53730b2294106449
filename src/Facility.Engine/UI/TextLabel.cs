using Facility.Engine.Rendering;

namespace Facility.Engine.UI;

/// <summary>A label whose text may colour words with <c>&lt;color=NAME&gt;…&lt;/color&gt;</c>.</summary>
public sealed class TextLabel : LabelBase
{
    protected override TextRun[] BuildRuns(string text, Color color) => ColorMarkup.Parse(text, color);

    protected override bool HasMarkup(ReadOnlySpan<char> chars) => chars.Contains('<');
}
