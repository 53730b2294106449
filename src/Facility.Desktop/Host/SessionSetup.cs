using Facility.Engine.Audio;
using Facility.Engine.Diagnostics;
using Facility.Engine.Scenes;

namespace Facility.Desktop.Host;

/// <summary>Everything a run is started from, decided before the engine exists.</summary>
public sealed record SessionSetup
{
    public required ulong Seed { get; init; }

    public required SceneList Scenes { get; init; }

    public string? Scene { get; init; }

    public string? SettingsFile { get; init; }

    public IAudioBackend? Audio { get; init; }

    public LogSink? Log { get; init; }

    /// <summary>Lines written before the engine's log existed (the audio device, say).</summary>
    public IReadOnlyList<LogLine> EarlyLines { get; init; } = [];

    /// <summary>Where the input recording goes, when recording.</summary>
    public TextWriter? RecordTo { get; init; }
}
