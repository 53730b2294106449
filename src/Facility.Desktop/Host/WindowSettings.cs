namespace Facility.Desktop.Host;

/// <summary>How the window opens: its size, vsync, a frame cap and antialiasing. What the command line names
/// holds for the run over the player's options (the window's place and size, vsync).</summary>
public sealed record WindowSettings
{
    public const int SmallestWidth = 320;
    public const int SmallestHeight = 180;
    public const int MostFps = 1000;

    public int Width { get; init; } = Window.DefaultWidth;

    public int Height { get; init; } = Window.DefaultHeight;

    /// <summary>Whether the size was named, so the window does not go back to the size it had last time.</summary>
    public bool SizeNamed { get; init; }

    /// <summary>On or off for this run; null as the player's options say.</summary>
    public bool? VSync { get; init; }

    /// <summary>Frames a second at most; 0 is uncapped, null the monitor's refresh rate.</summary>
    public int? Fps { get; init; }

    /// <summary>Samples a pixel, 0 or 4; null is 4 unless the GL renderer draws in software.</summary>
    public int? Msaa { get; init; }
}
