using System.Numerics;
using Facility.Desktop.Host;
using Facility.Engine.Core;
using Facility.Game.Menus;
using Raylib_cs;

namespace Facility.Desktop.Options;

/// <summary>
/// Keeps the window and the sound as the player's options say, every frame, so a change in the options
/// screen shows at once: volumes, window mode, vsync. It puts the window back where it was last time and
/// remembers where it is while windowed; the fullscreen key flips the mode option. A size or vsync named on
/// the command line holds for the run instead.
/// </summary>
public sealed class DisplayOptions
{
    private readonly GameEngine _engine;
    private readonly (int Width, int Height) _limits;
    private readonly WindowSettings _named;
    private WindowMode _mode = WindowMode.Windowed;
    private bool? _vsync;
    private WindowPlacement? _lastPlaced;

    /// <param name="limits">The largest window the display shows.</param>
    /// <param name="named">What the command line asked of the window.</param>
    public DisplayOptions(GameEngine engine, (int Width, int Height) limits, WindowSettings named)
    {
        _engine = engine;
        _limits = limits;
        _named = named;
        _vsync = named.VSync;
        if (!named.SizeNamed)
        {
            Restore();
        }
    }

    public void Apply(bool fullscreenPressed)
    {
        var options = PlayerOptions.Of(_engine);
        if (fullscreenPressed)
        {
            options.WindowMode = options.WindowMode == WindowMode.Windowed ? WindowMode.Borderless : WindowMode.Windowed;
        }
        _engine.Audio.SetMix(options.MasterVolume, options.MusicVolume, options.EffectsVolume);
        if (options.WindowMode != _mode)
        {
            SwitchTo(options.WindowMode);
        }
        if (_named.VSync is null && options.VSync != _vsync)
        {
            _vsync = options.VSync;
            if (options.VSync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
        Remember();
    }

    private void Restore()
    {
        if (WindowPlacement.Read(_engine.Options) is { } placed)
        {
            var fitted = placed.FitTo(Monitors()).Within(_limits);
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            Raylib.SetWindowPosition(fitted.X, fitted.Y);
            _lastPlaced = fitted;
        }
    }

    private void Remember()
    {
        if (_mode != WindowMode.Windowed || Raylib.IsWindowMinimized())
        {
            return;
        }
        var position = Raylib.GetWindowPosition();
        // Not which monitor: raylib asks the display server for every monitor's modes to say, too slow for each frame.
        var now = new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now != _lastPlaced)
        {
            _lastPlaced = now;
            now.Write(_engine.Options);
        }
    }

    private void SwitchTo(WindowMode mode)
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
        }
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        if (mode == WindowMode.Borderless)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        else if (mode == WindowMode.Fullscreen)
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else if (_lastPlaced is { } placed)
        {
            Raylib.SetWindowSize(placed.Width, placed.Height);
            Raylib.SetWindowPosition(placed.X, placed.Y);
        }
        _mode = mode;
    }

    private static List<(Vector2 Position, Vector2 Size)> Monitors()
    {
        var monitors = new List<(Vector2, Vector2)>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            monitors.Add((Raylib.GetMonitorPosition(i), new Vector2(Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i))));
        }
        return monitors;
    }
}
