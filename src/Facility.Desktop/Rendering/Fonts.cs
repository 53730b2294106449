using Raylib_cs;

namespace Facility.Desktop.Rendering;

/// <summary>
/// The one typeface the game is drawn in, rasterised once at the largest size the canvas draws (the pause
/// title), with mipmaps so it stays crisp when drawn small. Without the file the game still runs on
/// raylib's built-in font.
/// </summary>
public sealed unsafe class Fonts : IDisposable
{
    public const string FontFile = "Assets/Fonts/DejaVuSans-Bold.ttf";

    /// <summary>Pixel height the glyphs are rasterised at; everything is drawn at or below it.</summary>
    private const int AtlasSize = 72;

    // Space around each glyph in the atlas, as raylib leaves it, so smaller mipmaps do not bleed.
    private const int Padding = 4;

    // Latin text plus the arrows, marks and symbols the buttons and labels use.
    private const string Symbols = "◀▶▲▼◁▷←→↑↓↺↻⟲⟳×✕✓✔✗✚−•·…—–‘’“”«»°±²³½¼¾€£¥§¶©®™†‡‰■□●○◆◇★☆♥☰⚠⚡☢☣⏎⌫";

    private readonly bool _owned;

    private Fonts(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
    }

    public Font Font { get; }

    public static Fonts Load(string baseDirectory, Action<string> log)
    {
        var path = Path.Combine(baseDirectory, FontFile);
        if (File.Exists(path) && Rasterise(File.ReadAllBytes(path)) is { } font)
        {
            return new Fonts(font, owned: true);
        }
        log($"Font {path} is missing or unreadable: drawing text with raylib's default font");
        return new Fonts(Raylib.GetFontDefault(), owned: false);
    }

    // The atlas's mipmaps are made on the processor before it is uploaded: a software GL takes longer to
    // make them (150 ms of a start-up under Xvfb) than the whole atlas takes to draw.
    private static Font? Rasterise(byte[] file)
    {
        var codepoints = Codepoints();
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, AtlasSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return null;
            }
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, Padding, 0);
            Raylib.ImageMipmaps(&atlas);
            var texture = Raylib.LoadTextureFromImage(atlas);
            Raylib.UnloadImage(atlas);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return new Font
            {
                BaseSize = AtlasSize,
                GlyphCount = codepoints.Length,
                GlyphPadding = Padding,
                Texture = texture,
                Recs = recs,
                Glyphs = glyphs,
            };
        }
    }

    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }
        // Latin-1 and Latin Extended-A cover the accented names (č, ć, š, ž, đ and friends).
        for (var c = 0xA0; c <= 0x17F; c++)
        {
            list.Add(c);
        }
        foreach (var rune in Symbols.EnumerateRunes())
        {
            list.Add(rune.Value);
        }
        return [.. list.Distinct()];
    }

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
