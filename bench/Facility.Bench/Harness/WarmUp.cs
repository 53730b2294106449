using System.Diagnostics;

namespace Facility.Bench.Harness;

/// <summary>
/// Runs the work over and over until more than a second has passed: the runtime optimises a method only
/// after it has run for a while (nothing in its first 100 ms), so shorter warm-ups measure code that is
/// still being compiled. The work is told when time is up, so a long run need not be finished.
/// </summary>
internal static class WarmUp
{
    public static readonly TimeSpan Least = TimeSpan.FromSeconds(1.2);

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
