using Facility.Engine.Core;
using Facility.Game.Replays;

namespace Facility.Desktop.Recording;

/// <summary>
/// What a recording's header tells beyond its seed and scene, each part absent in a recording made
/// without it: a run recorded from the game's start needs none, one recorded from a level's start needs
/// <see cref="Start"/>.
/// </summary>
public sealed record RunHeader
{
    /// <summary>The wall-clock date the run was played, as data for the list of kept runs; play never reads it.</summary>
    public DateTimeOffset? Made { get; init; }

    /// <summary>Where the engine stood as the scene began building.</summary>
    public EngineStart? Start { get; init; }

    public RunOutcome? Outcome { get; init; }

    /// <summary>Seconds of game time the run took; for a finished speed run, its final time.</summary>
    public float? Seconds { get; init; }

    /// <summary>Frames played when the attempt met its end (the death, the clear, the finish), which the
    /// replay's timeline marks; none for an attempt left before one.</summary>
    public int? EndFrame { get; init; }

    /// <summary>The settings the run started from, as JSON.</summary>
    public string? Settings { get; init; }

    /// <summary>The options the run was played with, as JSON.</summary>
    public string? Options { get; init; }
}
