using Facility.Desktop.Rendering;
using Raylib_cs;

namespace Facility.Desktop.Host;

/// <summary>The game's window: resizable, vsynced, antialiased; Esc belongs to the game, F3 to the debug overlay.</summary>
public sealed class Window : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Facility";
    private const int FallbackFps = 60;

    public Window()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        // Where vsync is not honoured (virtual screens, some drivers) this keeps the loop from spinning.
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh > 0 ? refresh : FallbackFps);
        Limits = WindowLimits.Current();
        // A window manager keeps to this; without one (a bare X server) KeepWithinLimits does.
        Raylib.SetWindowMaxSize(Limits.Width, Limits.Height);
    }

    /// <summary>The largest size the window may take, in pixels.</summary>
    public (int Width, int Height) Limits { get; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The canvas's place in the window as it is now (empty while minimised).</summary>
    public Letterbox Letterbox => Raylib.IsWindowMinimized()
        ? Letterbox.Fit(0, 0)
        : Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Shrinks a window resized past <see cref="Limits"/> before it is drawn; says so, or null when it fits.</summary>
    public string? KeepWithinLimits()
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (width <= Limits.Width && height <= Limits.Height)
        {
            return null;
        }
        var (keptWidth, keptHeight) = (Math.Min(width, Limits.Width), Math.Min(height, Limits.Height));
        Raylib.SetWindowSize(keptWidth, keptHeight);
        return $"The window was made {width}×{height}, more than this display can show ({Limits.Width}×{Limits.Height}); it is kept at {keptWidth}×{keptHeight}.";
    }

    /// <summary>True in the frame F3 went down.</summary>
    public bool OverlayKeyPressed => Raylib.IsKeyPressed(Input.Bindings.DebugOverlay);

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }
}
