using System.Diagnostics;
using Facility.Engine.Hosting;
using Facility.Engine.Rendering;

namespace Facility.Bench.Harness;

/// <summary>Times a scenario's frames after a warm-up of runs of it (the first a whole one), on a fresh build.</summary>
internal static class FrameBench
{
    public static BenchResult Run(IBenchScenario scenario)
    {
        WarmUpOn(scenario);
        return Measure(scenario);
    }

    /// <summary>
    /// The scenario's row, then a row for each stretch of it between scene loads (counted from the first frame
    /// after the load) and one for each load: the frame that builds the scene and the next, which starts it.
    /// </summary>
    public static IReadOnlyList<BenchResult> RunByScene(IBenchScenario scenario)
    {
        WarmUpOn(scenario);
        var harness = Fresh(scenario);
        var count = scenario.Settle + scenario.Frames;
        var times = new double[count];
        var bytes = new long[count];
        var scenes = new string?[count];
        for (var frame = 0; frame < count; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            scenario.RunFrame(harness, frame);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
            scenes[frame] = harness.Engine.Scenes.ActiveSceneName;
        }
        var measured = times[scenario.Settle..];
        var rows = new List<BenchResult>
        {
            BenchResult.From(scenario.Name, "frame", measured, bytes[scenario.Settle..].Sum() / (double)measured.Length, scenario.Check(harness)),
        };
        // Frame 0 starts the scene the build loaded: it is that load's second frame.
        var stretchFrom = 1;
        for (var frame = 1; frame <= count; frame++)
        {
            if (frame < count && scenes[frame] == scenes[frame - 1])
            {
                continue;
            }
            rows.Add(Stretch($"{scenario.Name}: {scenes[frame - 1]}", times[stretchFrom..frame], bytes[stretchFrom..frame]));
            if (frame + 1 < count)
            {
                var load = times[frame] + times[frame + 1];
                var loadBytes = bytes[frame] + bytes[frame + 1];
                rows.Add(new BenchResult($"{scenario.Name}: load of {scenes[frame]}", "load", 1, load, load, loadBytes,
                    $"{loadBytes / 1024.0:F0} KB; the loading frame and the first frame of the scene, warm"));
            }
            stretchFrom = frame + 2;
            frame++;
        }
        return rows;
    }

    private static BenchResult Stretch(string name, double[] times, long[] bytes) =>
        BenchResult.From(name, "frame", times, times.Length == 0 ? 0 : bytes.Sum() / (double)times.Length, $"{times.Length} frames from the first after the load");

    private static void WarmUpOn(IBenchScenario scenario)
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
