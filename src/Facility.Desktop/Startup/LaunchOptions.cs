using Facility.Desktop.Host;

namespace Facility.Desktop.Startup;

/// <summary>What the command line asked for. Paths are as given; the scene is resolved against the scene list later.</summary>
public sealed record LaunchOptions
{
    public string? Scene { get; init; }

    public string? DataDir { get; init; }

    public bool Mute { get; init; }

    public ulong? Seed { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public string? Record { get; init; }

    public string? Replay { get; init; }

    public string? LogFile { get; init; }

    public bool Headless { get; init; }

    /// <summary>Start with the debug overlay on, as F3 would turn it on.</summary>
    public bool Overlay { get; init; }

    /// <summary>Where the replay view opens, paused: "FRAME" or "FRAME@SPEED".</summary>
    public string? ReplayAt { get; init; }

    /// <summary>A folder for pictures of the replayed road, taken every few metres the player goes.</summary>
    public string? RoadShots { get; init; }

    public WindowSettings Window { get; init; } = new();

    /// <summary>Measure the frames and say, at the end, their median and 99th percentile and the time to the first.</summary>
    public bool BenchDraw { get; init; }

    public bool Help { get; init; }
}
