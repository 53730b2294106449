using System.Diagnostics;
using Facility.Bench.Harness;
using Facility.Desktop.Host;
using Facility.Engine.Hosting;
using Facility.Game.Content.Scenes;

namespace Facility.Bench;

/// <summary>
/// The four levels loaded in turn 50 times in one engine, as the executable loads them (one set of clips for
/// the run), each played for a second: the process's resident memory after the 10th and the 50th load, and
/// the managed heap beside it, so growth outside the heap shows, and the methods the runtime has compiled, since
/// code it compiles again optimised as levels come round once more grows the process outside the heap too.
/// </summary>
internal static class LevelLoadMemoryBench
{
    private const int Loads = 50;
    private const int FramesPerLoad = 60;

    public static BenchCase Case() => new("memory over 50 level loads", () =>
    {
        var harness = new HeadlessHarness();
        harness.Engine.Scenes.Use(SceneCatalog.Create());
        var times = new double[Loads];
        long rssAt10 = 0, heapAt10 = 0, committedAt10 = 0, methodsAt10 = 0;
        for (var load = 1; load <= Loads; load++)
        {
            var start = Stopwatch.GetTimestamp();
            harness.Engine.Scenes.LoadNow(BuildList.LevelName((load - 1) % BuildList.LevelCount + 1));
            times[load - 1] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            harness.Step(FramesPerLoad);
            if (load is 10 or Loads)
            {
                var (rss, heap) = Measure();
                var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
                var methods = System.Runtime.JitInfo.GetCompiledMethodCount();
                if (load == 10)
                {
                    (rssAt10, heapAt10, committedAt10, methodsAt10) = (rss, heap, committed, methods);
                }
                else
                {
                    var note = $"resident {Mib(rssAt10)} MiB after load 10, {Mib(rss)} after load {Loads} ({(rss - rssAt10) * 100.0 / rssAt10:+0.0;-0.0} %); managed heap {Mib(heapAt10)} and {Mib(heap)} MiB live, {Mib(committedAt10)} and {Mib(committed)} MiB committed; {methodsAt10} and {methods} methods compiled";
                    return [BenchResult.From("level loads 1-50, each then played 1 s", "load", times, null, note)];
                }
            }
        }
        return [];
    });

    private static (long Rss, long Heap) Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return (self.WorkingSet64, GC.GetTotalMemory(forceFullCollection: false));
    }

    private static string Mib(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F1", System.Globalization.CultureInfo.InvariantCulture);
}
