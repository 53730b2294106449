using Raylib_cs;

namespace Facility.Desktop.Rendering;

/// <summary>
/// The one typeface the game is drawn in, rasterised once at a large size with mipmaps so it stays
/// crisp when drawn small or large. Without the file the game still runs on raylib's built-in font.
/// </summary>
public sealed class Fonts : IDisposable
{
    public const string FontFile = "Assets/Fonts/DejaVuSans-Bold.ttf";

    /// <summary>Pixel height the glyphs are rasterised at; everything is drawn at or below it.</summary>
    private const int AtlasSize = 72;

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
        if (File.Exists(path))
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                return new Fonts(font, owned: true);
            }
        }
        log($"Font {path} is missing or unreadable: drawing text with raylib's default font");
        return new Fonts(Raylib.GetFontDefault(), owned: false);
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
