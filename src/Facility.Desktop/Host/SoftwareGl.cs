namespace Facility.Desktop.Host;

/// <summary>
/// Whether GL will draw on the processor, guessed before the window opens: its samples are chosen with it,
/// and a software rasteriser pays for each one (4× MSAA halves the frame-rate under Xvfb). On X, a display
/// without the DRI extensions (Xvfb, say) gets Mesa's software rasteriser; LIBGL_ALWAYS_SOFTWARE asks for
/// it anywhere. The window checks the guess against the renderer it got.
/// </summary>
public static class SoftwareGl
{
    public static bool Expected()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true")
        {
            return true;
        }
        if ((!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) || X11.Open(out _) is not { } display)
        {
            return false;
        }
        var direct = X11.HasExtension(display, "DRI3") || X11.HasExtension(display, "DRI2");
        X11.Close(display);
        return !direct;
    }
}
