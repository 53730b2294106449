using System.Diagnostics;
using System.Globalization;

namespace Facility.Desktop.Host;

/// <summary>
/// What --bench-draw measures on the shipped build: each whole frame's wall time (step, drawing and the wait
/// for the display) after the first second, which the runtime spends compiling, and how long after the
/// start of the process the first frame was done.
/// </summary>
public sealed class FrameTimes
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    private readonly List<double> _millis = [];
    private long _first;
    private long _last;
    private double? _firstFrameMillis;

    /// <summary>How long the start scene took to build, told by the host.</summary>
    public double? SceneBuildMillis { get; set; }

    public void FrameDone()
    {
        var now = Stopwatch.GetTimestamp();
        if (_firstFrameMillis is null)
        {
            _firstFrameMillis = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            _first = now;
        }
        else if (Stopwatch.GetElapsedTime(_first, now) >= WarmUp)
        {
            _millis.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        }
        _last = now;
    }

    /// <summary>One line: how many frames were measured, their median, the frames drawn a second and the 99th percentile.</summary>
    public string Summary(string run)
    {
        var first = _firstFrameMillis is { } ms ? $"; first frame {ms:F0} ms after the start" : "";
        first += SceneBuildMillis is { } built ? string.Create(CultureInfo.InvariantCulture, $", its first scene built in {built:F0} ms") : "";
        if (_millis.Count == 0)
        {
            return string.Create(CultureInfo.InvariantCulture, $"Bench: {run}: no frames after the first second{first}.");
        }
        var sorted = _millis.Order().ToArray();
        var median = sorted[sorted.Length / 2];
        // Frames drawn over the time they took, not a rate read off the median frame.
        var drawn = sorted.Length / (_millis.Sum() / 1000.0);
        var p99 = sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1)];
        return string.Create(CultureInfo.InvariantCulture,
            $"Bench: {run}: {sorted.Length} frames after the first second, median {median:F3} ms ({drawn:F0} fps), 99th percentile {p99:F3} ms{first}.");
    }
}
