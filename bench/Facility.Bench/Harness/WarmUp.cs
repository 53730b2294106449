using System.Diagnostics;

namespace Facility.Bench.Harness;

/// <summary>
/// Runs the work over and over for three seconds or more: the runtime optimises a method only after it has
/// run for a while, and keeps putting that off while it still meets new code, so a playthrough's first two
/// runs (about 1.2 s) still ran partly unoptimised code, at twice the frame time of the third. The work is
/// told when time is up, so a long run need not be finished.
/// </summary>
internal static class WarmUp
{
    public static readonly TimeSpan Least = TimeSpan.FromSeconds(3);

    public static void Run(Action<Func<bool>> once)
    {
        var start = Stopwatch.GetTimestamp();
        Func<bool> over = () => Stopwatch.GetElapsedTime(start) >= Least;
        while (!over())
        {
            once(over);
        }
        // What the warm-up left behind is collected now, not during the measured samples.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
