/*
 * Resolves the colour part of a markup tag, by fixed name or by hex digits; a false result makes
 * ColorMarkup show the tag as text.
 */
using System.Globalization;
using Facility.Engine.Rendering;

namespace Facility.Engine.UI;

/// <summary>The colours a label's markup may name, tuned to read on the dark UI panels.</summary>
public static class MarkupColors
{
    public static readonly Color Green = Color.FromHex(0x3cd070);
    public static readonly Color Yellow = Color.FromHex(0xffe040);
    public static readonly Color Orange = Color.FromHex(0xffa030);
    public static readonly Color Red = Color.FromHex(0xff4040);
    public static readonly Color White = Color.White;

    /// <summary>A colour name (any letter case, quotes allowed) or #RRGGBB / #RRGGBBAA.</summary>
    public static bool TryParse(ReadOnlySpan<char> name, out Color color)
    {
        // Spaces go first, then quotes, so spaces inside the quotes remain and the name is not
        // found.
        name = name.Trim().Trim('"');
        if (name.Length > 0 && name[0] == '#')
        {
            return TryParseHex(name[1..], out color);
        }
        color = name.ToString().ToLowerInvariant() switch
        {
            "green" => Green,
            "yellow" => Yellow,
            "orange" => Orange,
            "red" => Red,
            "white" => White,
            _ => Color.Transparent,
        };
        // Transparent stands for "no such name", so a named colour equal to it would be refused;
        // hex values skip this test.
        return color != Color.Transparent;
    }

    private static bool TryParseHex(ReadOnlySpan<char> digits, out Color color)
    {
        color = default;
        if ((digits.Length != 6 && digits.Length != 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }
        // Eight digits carry alpha in the lowest byte: FF404080 splits into FF4040 and alpha 80.
        color = digits.Length == 6 ? Color.FromHex(value) : Color.FromHex(value >> 8, (byte)value);
        return true;
    }
}
