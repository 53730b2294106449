namespace Facility.Desktop.Host;

/// <summary>
/// Whether a window can open here. On Linux raylib crashes inside its window set-up when no X server
/// answers, so the server is asked first and the player gets a sentence instead of a segfault.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can open, or null when one can (or the platform is not one that needs asking).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "there is no display (DISPLAY is not set)";
        }
        if (X11.Open(out var installed) is not { } display)
        {
            return installed ? $"the display {name} does not answer" : "libX11 is not installed";
        }
        X11.Close(display);
        return null;
    }
}
