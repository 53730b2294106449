using System.Numerics;
using Facility.Engine.Rendering;
using Raylib_cs;

namespace Facility.Desktop.Rendering;

/// <summary>Draws coloured runs one after another as one line, aligned at an anchor on its vertical middle.</summary>
public sealed class TextPainter(Fonts fonts)
{
    // Each run is measured once a frame: for the alignment and again for the pen's advance.
    private float[] _widths = new float[8];

    public void Draw(TextRun[] runs, Vector2 anchor, float sizePx, TextAlign align)
    {
        if (sizePx < 1f || runs.Length == 0)
        {
            return;
        }
        if (_widths.Length < runs.Length)
        {
            _widths = new float[runs.Length * 2];
        }
        var width = 0f;
        for (var i = 0; i < runs.Length; i++)
        {
            _widths[i] = RunWidth(runs[i].Text, sizePx);
            width += _widths[i];
        }
        var x = align switch
        {
            TextAlign.Center => anchor.X - width / 2f,
            TextAlign.Right => anchor.X - width,
            _ => anchor.X,
        };
        var y = MathF.Round(anchor.Y - sizePx / 2f);
        for (var i = 0; i < runs.Length; i++)
        {
            if (runs[i].Text.Length > 0)
            {
                // Whole pixels keep the glyph edges sharp, for every run of the line.
                Raylib.DrawTextEx(fonts.Font, runs[i].Text, new Vector2(MathF.Round(x), y), sizePx, 0f, Colors.ToRaylib(runs[i].Color));
                x += _widths[i];
            }
        }
    }

    // No extra glyph spacing: the typeface's own advances already space the letters.
    private float RunWidth(string text, float sizePx) =>
        text.Length == 0 ? 0f : Raylib.MeasureTextEx(fonts.Font, text, sizePx, 0f).X;
}
