using System.Numerics;
using Facility.Engine.Rendering;
using Raylib_cs;

namespace Facility.Desktop.Rendering;

/// <summary>Draws coloured runs one after another as one line, aligned at an anchor on its vertical middle.</summary>
public sealed class TextPainter(Fonts fonts)
{
    public float Measure(TextRun[] runs, float sizePx)
    {
        var width = 0f;
        foreach (var run in runs)
        {
            width += RunWidth(run.Text, sizePx);
        }
        return width;
    }

    public void Draw(TextRun[] runs, Vector2 anchor, float sizePx, TextAlign align)
    {
        if (sizePx < 1f || runs.Length == 0)
        {
            return;
        }
        var width = Measure(runs, sizePx);
        var x = align switch
        {
            TextAlign.Center => anchor.X - width / 2f,
            TextAlign.Right => anchor.X - width,
            _ => anchor.X,
        };
        // Whole pixels keep the glyph edges sharp.
        var position = new Vector2(MathF.Round(x), MathF.Round(anchor.Y - sizePx / 2f));
        foreach (var run in runs)
        {
            if (run.Text.Length > 0)
            {
                Raylib.DrawTextEx(fonts.Font, run.Text, position, sizePx, 0f, Colors.ToRaylib(run.Color));
                position.X += RunWidth(run.Text, sizePx);
            }
        }
    }

    // No extra glyph spacing: the typeface's own advances already space the letters.
    private float RunWidth(string text, float sizePx) =>
        text.Length == 0 ? 0f : Raylib.MeasureTextEx(fonts.Font, text, sizePx, 0f).X;
}
