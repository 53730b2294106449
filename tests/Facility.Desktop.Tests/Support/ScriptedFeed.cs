using Facility.Desktop.Host;
using Facility.Desktop.Input;

namespace Facility.Desktop.Tests.Support;

/// <summary>Frames from a script: a time step and, now and then, some input.</summary>
public sealed class ScriptedFeed(IEnumerable<(float Dt, Action<IInputSink>? Input)> script) : IFrameFeed
{
    private readonly IEnumerator<(float Dt, Action<IInputSink>? Input)> _frames = script.GetEnumerator();

    public bool NextStep(out float deltaSeconds)
    {
        var more = _frames.MoveNext();
        deltaSeconds = more ? _frames.Current.Dt : 0f;
        return more;
    }

    public void FeedInput(IInputSink sink) => _frames.Current.Input?.Invoke(sink);
}
