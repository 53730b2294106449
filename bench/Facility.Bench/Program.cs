using System.Diagnostics;
using Facility.Engine.Hosting;
using Facility.Bench;

// Figures, not pass/fail: each scenario prints its median frame cost and steady-state allocation.
// One scenario to a line, so a new one is a line of its own.
var scenarios = new IBenchScenario[]
{
    new IdleSceneScenario(),
    new RoutineScenario(),
    new PulsingZonesScenario(),
    new ZombiePackScenario(),
    new TestRangeScenario(),
    new GuardFireScenario(),
    new SpeedRunScenario(),
    new CullingScenario(),
    new PlaythroughScenario("level-1"),
    new PlaythroughScenario("level-2"),
    new PlaythroughScenario("level-3"),
    new PlaythroughScenario("level-4"),
};
// Names on the command line pick the scenarios whose names contain them, so each can run in a process of its own.
var chosen = args.Length == 0 ? scenarios : scenarios.Where(s => args.Any(a => s.Name.Contains(a, StringComparison.OrdinalIgnoreCase))).ToArray();
Console.WriteLine("scenario                          frames   median ms/frame   p99 ms/frame   bytes/frame");
foreach (var scenario in chosen)
{
    var result = FrameBench.Run(scenario);
    Console.WriteLine($"{scenario.Name,-32} {result.Frames,7} {result.MedianMilliseconds,17:F4} {result.P99Milliseconds,14:F4} {result.BytesPerFrame,13:F1}");
}

namespace Facility.Bench
{
    internal readonly record struct BenchResult(int Frames, double MedianMilliseconds, double P99Milliseconds, double BytesPerFrame);

    internal static class FrameBench
    {
        public const int WarmUpFrames = 120;

        public static BenchResult Run(IBenchScenario scenario)
        {
            var harness = scenario.Build();
            for (var i = 0; i < WarmUpFrames; i++)
            {
                StepFrame(harness, scenario);
            }
            var times = new double[scenario.Frames];
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < times.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                StepFrame(harness, scenario);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            Array.Sort(times);
            return new BenchResult(times.Length, times[times.Length / 2], times[(int)(times.Length * 0.99)], bytes / (double)times.Length);
        }

        private static void StepFrame(HeadlessHarness harness, IBenchScenario scenario)
        {
            scenario.Step(harness);
            if (scenario.Renders)
            {
                harness.Render();
            }
        }
    }
}
