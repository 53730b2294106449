using System.Runtime.InteropServices;

namespace Facility.Desktop.Host;

/// <summary>
/// Whether GL will draw on the processor, guessed before the window opens: its samples are chosen with it,
/// and a software rasteriser pays for each one (4× MSAA halves the frame-rate under Xvfb). On X, a display
/// without the DRI extensions (Xvfb, say) gets Mesa's software rasteriser; LIBGL_ALWAYS_SOFTWARE asks for
/// it anywhere. The window checks the guess against the renderer it got.
/// </summary>
public static unsafe class SoftwareGl
{
    public static bool Expected()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true")
        {
            return true;
        }
        if ((!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return false;
        }
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var display = open(0);
        if (display == 0)
        {
            return false;
        }
        var direct = Has(query, display, "DRI3"u8) || Has(query, display, "DRI2"u8);
        close(display);
        return !direct;
    }

    private static bool Has(delegate* unmanaged<nint, byte*, int*, int*, int*, int> query, nint display, ReadOnlySpan<byte> name)
    {
        Span<byte> text = stackalloc byte[name.Length + 1];
        name.CopyTo(text);
        int opcode, eventBase, errorBase;
        fixed (byte* p = text)
        {
            return query(display, p, &opcode, &eventBase, &errorBase) != 0;
        }
    }
}
