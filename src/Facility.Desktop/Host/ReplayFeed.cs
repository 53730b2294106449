using Facility.Desktop.Input;
using Facility.Desktop.Recording;

namespace Facility.Desktop.Host;

/// <summary>A recording's frames, one after another, each with its own step and input.</summary>
public sealed class ReplayFeed(InputReplay replay) : IFrameFeed
{
    private int _next;
    private RecordedFrame? _current;

    public bool NextStep(out float deltaSeconds)
    {
        _current = _next < replay.Frames.Count ? replay.Frames[_next++] : null;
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
