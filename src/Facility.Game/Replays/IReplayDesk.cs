namespace Facility.Game.Replays;

/// <summary>A kept run as the list of replays shows it; <see cref="Refused"/> says why one cannot be played.</summary>
public sealed record KeptRun(string Id, string Scene, DateTimeOffset? Made, RunOutcome? Outcome, float? Seconds, string? Refused = null);

/// <summary>
/// Where the game meets the host's recordings of its runs: the game says how an attempt ended and asks to
/// watch one; the host records, keeps and plays them. Asking changes nothing in play, so a replayed run,
/// whose desk does nothing, goes exactly as the run that was recorded.
/// </summary>
public interface IReplayDesk
{
    /// <summary>The attempt under way ended so (the first word counts); <paramref name="seconds"/> is its time when the game keeps one.</summary>
    void Note(RunOutcome outcome, float? seconds = null);

    /// <summary>Asks to watch the attempt under way from its start.</summary>
    void WatchThisRun();

    /// <summary>The runs kept, newest first.</summary>
    IReadOnlyList<KeptRun> KeptRuns();

    void Watch(KeptRun run);
}

/// <summary>The desk of a game with no recordings: a test, a replay.</summary>
public sealed class NoReplays : IReplayDesk
{
    public static readonly NoReplays Desk = new();

    public void Note(RunOutcome outcome, float? seconds = null)
    {
    }

    public void WatchThisRun()
    {
    }

    public IReadOnlyList<KeptRun> KeptRuns() => [];

    public void Watch(KeptRun run)
    {
    }
}
