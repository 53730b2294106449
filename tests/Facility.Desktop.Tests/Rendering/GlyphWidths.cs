using Facility.Desktop.Rendering;
using Raylib_cs;

namespace Facility.Desktop.Tests.Rendering;

/// <summary>
/// The game's typeface measured as the window measures it (each glyph's advance), read from the font file
/// without a window, so a test can say how wide a line of the draw list is on the canvas.
/// </summary>
public sealed unsafe class GlyphWidths
{
    private const int RasterSize = 72;
    private readonly Dictionary<int, float> _advance = [];
    private readonly float _fallback;

    private GlyphWidths()
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, Fonts.FontFile));
        var codepoints = Fonts.Codepoints();
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, RasterSize, wanted, codepoints.Length, FontType.Default);
            for (var i = 0; i < codepoints.Length; i++)
            {
                _advance[glyphs[i].Value] = glyphs[i].AdvanceX;
            }
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
        _fallback = _advance['?'];
    }

    public static GlyphWidths Game { get; } = new();

    public float Width(ReadOnlySpan<char> text, float sizePx)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += _advance.TryGetValue(rune.Value, out var advance) ? advance : _fallback;
        }
        return width * sizePx / RasterSize;
    }
}
