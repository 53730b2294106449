using Facility.Desktop.Input;
using Facility.Desktop.Recording;

namespace Facility.Desktop.Host;

/// <summary>A recording's frames, one after another, each with its own step and input, read as they are played.</summary>
public sealed class ReplayFeed(InputReplay replay) : IFrameFeed
{
    private RecordedFrame? _current;

    /// <summary>Why the replay ended before the recording did: a broken line, named.</summary>
    public string? Error { get; private set; }

    public bool NextStep(out float deltaSeconds)
    {
        try
        {
            _current = Error is null ? replay.NextFrame() : null;
        }
        catch (InvalidDataException e)
        {
            Error = e.Message;
            _current = null;
        }
        deltaSeconds = _current?.DeltaSeconds ?? 0f;
        return _current is not null;
    }

    public void FeedInput(IInputSink sink)
    {
        var events = _current?.Events ?? [];
        for (var i = 0; i < events.Count; i++)
        {
            events[i].SendTo(sink);
        }
    }
}
