using System.Runtime.InteropServices;

namespace Facility.Desktop.Host;

/// <summary>
/// Whether a window can open here. On Linux raylib crashes inside its window set-up when no X server
/// answers, so the server is asked first and the player gets a sentence instead of a segfault.
/// </summary>
public static unsafe class DisplayCheck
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
        // libX11 stays loaded: the window opened next uses it too.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return "libX11 is not installed";
        }
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var display = open(0);
        if (display == 0)
        {
            return $"the display {name} does not answer";
        }
        close(display);
        return null;
    }
}
