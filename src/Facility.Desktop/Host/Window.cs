using Facility.Desktop.Native;
using Facility.Desktop.Rendering;
using Facility.Engine.Diagnostics;
using Raylib_cs;

namespace Facility.Desktop.Host;

/// <summary>
/// The game's window: resizable, vsynced and antialiased unless the command line says otherwise; Esc
/// belongs to the game, F3 to the debug overlay. A GL that draws in software pays for every sample, so
/// there antialiasing is off unless asked for, and the log says so.
/// </summary>
public sealed class Window : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Facility";
    private const int FallbackFps = 60;

    /// <summary>How the log line begins that says antialiasing was left off; only a window writes it.</summary>
    public const string SoftwareNote = "GL draws in software here";

    public Window(WindowSettings settings, Action<LogLine> note)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Fitted before the window exists: the X connection aborts the process on a large enough one.
        var (width, height) = WindowLimits.BeforeOpen(out var limit);
        if (settings.Width > width || settings.Height > height)
        {
            var fitted = settings with { Width = Math.Min(settings.Width, width), Height = Math.Min(settings.Height, height) };
            note(new LogLine(LogLevel.Warning, $"The window was asked for at {settings.Width}×{settings.Height}, more than {limit} ({width}×{height}); it opens at {fitted.Width}×{fitted.Height}."));
            settings = fitted;
        }
        Settings = settings;
        var msaa = settings.Msaa ?? (SoftwareGl.Expected() ? 0 : 4);
        Open(settings, msaa, note);
        var renderer = Gl.RendererName() ?? "an unnamed GL";
        if (settings.Msaa is null && (Gl.IsSoftware(renderer) ? 0 : 4) is var fitting && fitting != msaa)
        {
            // The guess was wrong: opened again, once, with the samples this GL deserves.
            Raylib.CloseWindow();
            msaa = fitting;
            Open(settings, msaa, note);
        }
        if (settings.Msaa is null && msaa == 0)
        {
            note(new LogLine(LogLevel.Info, $"{SoftwareNote} ({renderer}): antialiasing is off; --msaa 4 turns it on."));
        }
        // Where vsync is not honoured (virtual screens, some drivers) a cap keeps the loop from spinning.
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        var fps = settings.Fps ?? (refresh > 0 ? refresh : FallbackFps);
        Raylib.SetTargetFPS(fps);
        Limits = WindowLimits.Current();
        // A window manager keeps to this; without one (a bare X server) KeepWithinLimits does.
        Raylib.SetWindowMaxSize(Limits.Width, Limits.Height);
        Description = $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, vsync {settings.VSync switch { true => "on", false => "off", null => "as the options say" }}, "
            + $"{(fps == 0 ? "uncapped" : $"capped at {fps} fps")}, MSAA {msaa}, {renderer}";
    }

    /// <summary>What the command line asked of the window.</summary>
    public WindowSettings Settings { get; }

    /// <summary>Size, vsync, cap, antialiasing and renderer, for the log and --bench-draw.</summary>
    public string Description { get; }

    private static void Open(WindowSettings settings, int msaa, Action<LogLine> note)
    {
        var flags = ConfigFlags.ResizableWindow;
        flags |= settings.VSync != false ? ConfigFlags.VSyncHint : 0;
        flags |= msaa == 4 ? ConfigFlags.Msaa4xHint : 0;
        Raylib.SetConfigFlags(flags);
        GlfwStart.Run(text => note(new LogLine(LogLevel.Info, text)));
        Raylib.InitWindow(settings.Width, settings.Height, Title);
        // raylib only logs a window it could not make and carries on; its clock then stands still, so the
        // first frame's wait would never end.
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException();
        }
        Raylib.SetExitKey(KeyboardKey.Null);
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
