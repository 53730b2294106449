using Facility.Engine.Diagnostics;
using Facility.Game.Replays;

namespace Facility.Desktop.Replays;

/// <summary>
/// The game's side of the recordings, kept by the window host: outcomes go to the recorder, kept runs
/// come from the shelf, and a request to watch waits here until the host, after the frame, opens the viewer.
/// </summary>
public sealed class ReplayDesk : IReplayDesk
{
    private RunRecorder? _recorder;
    private ReplayShelf? _shelf;
    private DebugLog? _log;
    private RunRecording? _requested;

    public void Attach(RunRecorder recorder, ReplayShelf shelf, DebugLog log) => (_recorder, _shelf, _log) = (recorder, shelf, log);

    public void Note(RunOutcome outcome, float? seconds = null) => _recorder?.Note(outcome, seconds);

    public void WatchThisRun()
    {
        if (_recorder is { IsRecording: true, Current.FrameCount: > 0 } recorder)
        {
            _requested = recorder.Current;
        }
    }

    public IReadOnlyList<KeptRun> KeptRuns() => _shelf?.List() ?? [];

    public void Watch(KeptRun run)
    {
        if (_shelf is null)
        {
            return;
        }
        if (_shelf.Load(run.Id, out var problem) is { } recording)
        {
            _requested = recording;
        }
        else
        {
            _log?.Warning($"The replay cannot be played: {problem}.");
        }
    }

    /// <summary>The run asked for since the last call, if any.</summary>
    public RunRecording? TakeRequest()
    {
        var run = _requested;
        _requested = null;
        return run;
    }
}
