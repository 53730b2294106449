using System.Numerics;
using System.Text;
using Facility.Engine.Rendering;
using Raylib_cs;

namespace Facility.Desktop.Rendering;

/// <summary>Draws coloured runs one after another as one line, aligned at an anchor on its vertical middle.</summary>
public sealed unsafe class TextPainter(Fonts fonts)
{
    // Each run is measured once a frame: for the alignment and again for the pen's advance.
    private float[] _widths = new float[8];

    // A run's characters as raylib reads them (UTF-8, ended by a zero), reused so that runs cut from a
    // buffer (a typewriter's, a clock's) reach raylib without a string of their own.
    private byte[] _utf8 = new byte[256];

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
            _widths[i] = RunWidth(runs[i], sizePx);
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
            if (runs[i].Length > 0)
            {
                // Whole pixels keep the glyph edges sharp, for every run of the line.
                fixed (byte* text = Utf8(runs[i]))
                {
                    Raylib.DrawTextEx(fonts.Font, (sbyte*)text, new Vector2(MathF.Round(x), y), sizePx, 0f, Colors.ToRaylib(runs[i].Color));
                }
                x += _widths[i];
            }
        }
    }

    private float RunWidth(TextRun run, float sizePx) => Width(run.Chars.Span, sizePx);

    /// <summary>Width in pixels of the characters drawn <paramref name="sizePx"/> high. No extra glyph
    /// spacing: the typeface's own advances already space the letters.</summary>
    public float Width(ReadOnlySpan<char> chars, float sizePx)
    {
        if (chars.IsEmpty)
        {
            return 0f;
        }
        fixed (byte* text = Utf8(chars))
        {
            return Raylib.MeasureTextEx(fonts.Font, (sbyte*)text, sizePx, 0f).X;
        }
    }

    private byte[] Utf8(TextRun run) => Utf8(run.Chars.Span);

    private byte[] Utf8(ReadOnlySpan<char> chars)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(chars.Length) + 1;
        if (_utf8.Length < needed)
        {
            _utf8 = new byte[needed * 2];
        }
        var written = Encoding.UTF8.GetBytes(chars, _utf8);
        _utf8[written] = 0;
        return _utf8;
    }
}
