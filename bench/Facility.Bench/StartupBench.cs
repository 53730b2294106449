using Facility.Bench.Harness;

namespace Facility.Bench;

/// <summary>
/// How long the shipped executable takes from the start of its process to its first frame done, headless
/// and in a window, as it reports with --bench-draw. Every start is a new process, so the warm-up only
/// fills the disk cache.
/// </summary>
internal static class StartupBench
{
    private const int Starts = 15;

    public static IEnumerable<BenchCase> Cases()
    {
        yield return Case("start-up to the first frame, headless", ["--headless", "--frames", "1"], needsDisplay: false);
        yield return Case("start-up to the first frame, windowed", ["--frames", "1"], needsDisplay: true);
    }

    private static BenchCase Case(string name, string[] arguments, bool needsDisplay) => new(name, () =>
    {
        if (needsDisplay && !DesktopRun.HasDisplay)
        {
            return [BenchResult.Skipped(name, "start", "no display: run the bench under xvfb-run")];
        }
        WarmUp.Run(_ => DesktopRun.Run(arguments));
        var firsts = Enumerable.Range(0, Starts).Select(_ => DesktopRun.Run(arguments)?.FirstFrame).OfType<double>().ToArray();
        var build = DesktopRun.Executable.Contains("publish", StringComparison.Ordinal) ? "published build" : "Release build";
        var failed = Starts - firsts.Length;
        return [BenchResult.From(name, "start", firsts, null, failed == 0 ? build : $"{build}; {failed} of {Starts} starts failed")];
    });
}
