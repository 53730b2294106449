/*
 * Turns the window options, already split into names and values, into a WindowSettings or a
 * message for the first bad value. Read starts from the default settings and replaces just what a
 * present option names, so an absent one keeps its default. Options are checked in a fixed order,
 * whatever their order on the command line.
 */
using System.Globalization;
using Facility.Desktop.Host;

namespace Facility.Desktop.Startup;

/// <summary>The command line's say in how the window opens: --window WxH, --vsync on|off, --fps N, --msaa 0|4.</summary>
public static class WindowOptions
{
    public static readonly string[] Names = ["--window", "--vsync", "--fps", "--msaa"];

    /// <summary>
    /// Exactly one half of the result is non-null: the settings on success, the error otherwise.
    /// </summary>
    public static (WindowSettings? Settings, string? Error) Read(IReadOnlyDictionary<string, string?> values)
    {
        var settings = new WindowSettings();
        if (values.TryGetValue("--window", out var size))
        {
            // A null from Size doesn't match the pattern, so bad text and a size out of range
            // share this one error.
            if (Size(size!) is not var (width, height))
            {
                return (null, $"--window needs a size such as 1920x1080, at least {WindowSettings.SmallestWidth}x{WindowSettings.SmallestHeight}, not '{size}'");
            }
            settings = settings with { Width = width, Height = height, SizeNamed = true };
        }
        if (values.TryGetValue("--vsync", out var vsync))
        {
            if (vsync is not ("on" or "off"))
            {
                return (null, $"--vsync is on or off, not '{vsync}'");
            }
            settings = settings with { VSync = vsync == "on" };
        }
        if (values.TryGetValue("--fps", out var fps))
        {
            // NumberStyles.None takes digits alone, so "-1", "+60" and " 60" fail to parse and the
            // cap can't be negative.
            if (!int.TryParse(fps, NumberStyles.None, CultureInfo.InvariantCulture, out var cap) || cap > WindowSettings.MostFps)
            {
                return (null, $"--fps needs a whole number from 0 (uncapped) to {WindowSettings.MostFps}, not '{fps}'");
            }
            settings = settings with { Fps = cap };
        }
        if (values.TryGetValue("--msaa", out var msaa))
        {
            if (msaa is not ("0" or "4"))
            {
                return (null, $"--msaa is 0 or 4, not '{msaa}'");
            }
            settings = settings with { Msaa = msaa == "4" ? 4 : 0 };
        }
        return (settings, null);
    }

    /// <summary>
    /// "1920x1080" splits into two numbers; "1920x" fails on its empty half and "1x2x3" on its
    /// third part. Each side must also lie between its smallest value and 32767.
    /// </summary>
    private static (int, int)? Size(string text)
    {
        var parts = text.Split('x', 'X', '×');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width >= WindowSettings.SmallestWidth && height >= WindowSettings.SmallestHeight
            && width <= short.MaxValue && height <= short.MaxValue
                ? (width, height)
                : null;
    }
}
