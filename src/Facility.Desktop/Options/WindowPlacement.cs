using System.Numerics;
using Facility.Engine.Storage;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Options;

/// <summary>A window's size and place on the desktop, in screen pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>The placement last remembered, or null when there is none (or it is unusable).</summary>
    public static WindowPlacement? Read(SettingsStore options)
    {
        if (!options.HasKey(OptionKeys.WindowWidth) || !options.HasKey(OptionKeys.WindowHeight))
        {
            return null;
        }
        var placed = new WindowPlacement(
            options.GetInt(OptionKeys.WindowX), options.GetInt(OptionKeys.WindowY),
            options.GetInt(OptionKeys.WindowWidth), options.GetInt(OptionKeys.WindowHeight));
        return placed.Width >= MinWidth && placed.Height >= MinHeight ? placed : null;
    }

    public void Write(SettingsStore options)
    {
        options.SetInt(OptionKeys.WindowX, X);
        options.SetInt(OptionKeys.WindowY, Y);
        options.SetInt(OptionKeys.WindowWidth, Width);
        options.SetInt(OptionKeys.WindowHeight, Height);
    }

    /// <summary>
    /// Where the window goes on the monitors there are now (each a position and size): where it was while
    /// it still shows on one of them, else centred on the primary monitor (the first), shrunk to fit.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<(Vector2 Position, Vector2 Size)> monitors)
    {
        if (monitors.Count == 0 || monitors.Any(Shows))
        {
            return this;
        }
        var (origin, size) = monitors[0];
        var width = (int)Math.Min(Width, size.X);
        var height = (int)Math.Min(Height, size.Y);
        return new WindowPlacement((int)(origin.X + (size.X - width) / 2f), (int)(origin.Y + (size.Y - height) / 2f), width, height);
    }

    /// <summary>No larger than <paramref name="limits"/>, in place.</summary>
    public WindowPlacement Within((int Width, int Height) limits) =>
        this with { Width = Math.Min(Width, limits.Width), Height = Math.Min(Height, limits.Height) };

    // A title bar's worth of the window must lie on the monitor for the player to grab it.
    private bool Shows((Vector2 Position, Vector2 Size) monitor)
    {
        const int Grab = 48;
        var (p, s) = monitor;
        return X + Width - Grab >= p.X && X + Grab <= p.X + s.X && Y >= p.Y - Grab && Y + Grab <= p.Y + s.Y;
    }
}
