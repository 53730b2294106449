using Facility.Desktop.Host;
using Facility.Desktop.Input;

namespace Facility.Desktop.Replays;

/// <summary>A run held in memory, frame after frame from the first, each with its own step and input.</summary>
public sealed class RecordingFeed(RunRecording run) : IFrameFeed
{
    /// <summary>The frames handed over so far.</summary>
    public int Position { get; private set; }

    public bool NextStep(out float deltaSeconds)
    {
        var more = Position < run.FrameCount;
        deltaSeconds = more ? run.Step(Position) : 0f;
        return more;
    }

    public void FeedInput(IInputSink sink)
    {
        foreach (var e in run.Events(Position))
        {
            e.SendTo(sink);
        }
        Position++;
    }
}
