using Facility.Desktop.Replays;
using Facility.Engine.Audio;
using Facility.Engine.Core;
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

    /// <summary>Where the engine is put before the start scene builds: a replayed attempt's start.</summary>
    public EngineStart? Start { get; init; }

    /// <summary>Told of every ended attempt at a level or the speed run, recorded from its start; nothing is recorded without it.</summary>
    public Action<RunRecording>? KeepRuns { get; init; }

    /// <summary>Where the input recording goes, when recording.</summary>
    public TextWriter? RecordTo { get; init; }
}
