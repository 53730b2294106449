using Facility.Engine.Audio;

namespace Facility.Engine.Core;

public sealed record EngineOptions
{
    public ulong Seed { get; init; } = 1;

    /// <summary>Where sound goes; silence when not given.</summary>
    public IAudioBackend? AudioBackend { get; init; }

    /// <summary>The settings file; the store lives in memory only when not given.</summary>
    public string? SettingsFile { get; init; }
}
