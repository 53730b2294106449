using Raylib_cs;

namespace Facility.Desktop.Host;

/// <summary>
/// The largest window this machine can really show: no larger than all its monitors together, nor than
/// the largest picture its GL draws. Beyond that the X connection aborts and screenshots overflow.
/// </summary>
public static unsafe class WindowLimits
{
    private const int MaxViewportDims = 0x0D3A;

    /// <summary>Where the size of the screen cannot be had before a window: larger than any monitor or GL picture yet made.</summary>
    private const int LargestAnyWhere = 16384;

    /// <summary>The largest window to ask for before one is open, with what sets that limit, in words.</summary>
    public static (int Width, int Height) BeforeOpen(out string limit)
    {
        if (X11.ScreenSize() is { } screen)
        {
            limit = "this display's screen";
            return screen;
        }
        limit = "any display shows";
        return (LargestAnyWhere, LargestAnyWhere);
    }

    /// <summary>Width and height in pixels; call with the window open.</summary>
    public static (int Width, int Height) Current()
    {
        var (width, height) = Display();
        var (glWidth, glHeight) = LargestViewport();
        return (Math.Min(width, glWidth), Math.Min(height, glHeight));
    }

    private static (int, int) Display()
    {
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            left = Math.Min(left, (int)at.X);
            top = Math.Min(top, (int)at.Y);
            right = Math.Max(right, (int)at.X + Raylib.GetMonitorWidth(i));
            bottom = Math.Max(bottom, (int)at.Y + Raylib.GetMonitorHeight(i));
        }
        // No monitor reported: only GL's own limit applies.
        return right > left && bottom > top ? (right - left, bottom - top) : (int.MaxValue, int.MaxValue);
    }

    private static (int, int) LargestViewport()
    {
        if (Gl.Export("glGetIntegerv") is not { } export)
        {
            return (int.MaxValue, int.MaxValue);
        }
        var dims = stackalloc int[2];
        ((delegate* unmanaged<int, int*, void>)export)(MaxViewportDims, dims);
        return dims[0] > 0 && dims[1] > 0 ? (dims[0], dims[1]) : (int.MaxValue, int.MaxValue);
    }
}
