using System.Runtime.InteropServices;
using System.Text;

namespace Facility.Desktop.Host;

/// <summary>The few Xlib calls made before raylib opens its window: is a display there, and what does it offer.</summary>
internal static unsafe class X11
{
    /// <summary>A connection to the display DISPLAY names, or null when libX11 is missing (false) or none answers.</summary>
    public static nint? Open(out bool installed)
    {
        // libX11 stays loaded: the window opened next uses it too.
        installed = NativeLibrary.TryLoad("libX11.so.6", out var library);
        if (!installed)
        {
            return null;
        }
        var open = NativeLibrary.GetExport(library, "XOpenDisplay");
        nint display = 0;
        return BusyDisplay.Connect(() => (display = ((delegate* unmanaged<nint, nint>)open)(0)) != 0, out _) ? display : null;
    }

    /// <summary>The size of the X screen DISPLAY names (all its monitors together); null without one.</summary>
    public static (int Width, int Height)? ScreenSize()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || Open(out _) is not { } display)
        {
            return null;
        }
        try
        {
            var screen = ((delegate* unmanaged<nint, int>)Export("XDefaultScreen"))(display);
            var width = ((delegate* unmanaged<nint, int, int>)Export("XDisplayWidth"))(display, screen);
            var height = ((delegate* unmanaged<nint, int, int>)Export("XDisplayHeight"))(display, screen);
            return width > 0 && height > 0 ? (width, height) : null;
        }
        finally
        {
            Close(display);
        }
    }

    public static void Close(nint display) =>
        ((delegate* unmanaged<nint, int>)Export("XCloseDisplay"))(display);

    public static bool HasExtension(nint display, string name)
    {
        var text = Encoding.ASCII.GetBytes(name + "\0");
        int opcode, firstEvent, firstError;
        fixed (byte* p = text)
        {
            return ((delegate* unmanaged<nint, byte*, int*, int*, int*, int>)Export("XQueryExtension"))(display, p, &opcode, &firstEvent, &firstError) != 0;
        }
    }

    private static nint Export(string name) => NativeLibrary.GetExport(NativeLibrary.Load("libX11.so.6"), name);
}
