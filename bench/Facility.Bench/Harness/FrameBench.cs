using System.Diagnostics;
using Facility.Engine.Hosting;
using Facility.Engine.Rendering;

namespace Facility.Bench.Harness;

/// <summary>Times a scenario's frames after a warm-up of runs of it (the first a whole one), on a fresh build.</summary>
internal static class FrameBench
{
    public static BenchResult Run(IBenchScenario scenario)
    {
        // The first run goes to its end, so a long playthrough meets all of its code before it is measured,
        // not only its first second.
        var whole = false;
        WarmUp.Run(over =>
        {
            var harness = Fresh(scenario);
            for (var frame = 0; frame < scenario.Settle + scenario.Frames && (!whole || !over()); frame++)
            {
                scenario.RunFrame(harness, frame);
            }
            whole = true;
        });
        return Measure(scenario);
    }

    private static BenchResult Measure(IBenchScenario scenario)
    {
        var harness = Fresh(scenario);
        var frame = 0;
        for (; frame < scenario.Settle; frame++)
        {
            scenario.RunFrame(harness, frame);
        }
        var times = new double[scenario.Frames];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++, frame++)
        {
            var start = Stopwatch.GetTimestamp();
            scenario.RunFrame(harness, frame);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return BenchResult.From(scenario.Name, "frame", times, bytes / (double)times.Length, scenario.Check(harness));
    }

    // Drawn as the window draws: what lies outside the camera's view is left out.
    private static HeadlessHarness Fresh(IBenchScenario scenario)
    {
        var harness = scenario.Build();
        harness.Picture = new DrawList { CullsToCamera = true };
        return harness;
    }
}
