using Facility.Engine.Rendering;

namespace Facility.Engine.UI;

/// <summary>A label that shows its text exactly, angle brackets and all.</summary>
public sealed class PlainTextLabel : LabelBase
{
    protected override TextRun[] BuildRuns(string text, Color color) =>
        text.Length == 0 ? [] : [new TextRun(text, color)];
}
