using Facility.Bench.Harness;

namespace Facility.Bench;

/// <summary>
/// How long the shipped executable takes from the start of its process to its first frame done, headless
/// and in a window, straight into the menu, each level and the speed run, and how long building that first
/// scene took, as it reports with --bench-draw. Every start is a new process, so the warm-up only fills the
/// disk cache.
/// </summary>
internal static class StartupBench
{
    private const int Starts = 15;
    private static readonly string?[] Scenes = [null, "1", "2", "3", "4", "8"];

    public static IEnumerable<BenchCase> Cases()
    {
        foreach (var scene in Scenes)
        {
            var into = scene is null ? "" : $" straight into scene {scene}";
            string[] start = scene is null ? [] : ["--scene", scene];
            yield return Case($"start-up{into} to the first frame, headless", ["--headless", "--frames", "1", .. start], needsDisplay: false);
            yield return Case($"start-up{into} to the first frame, windowed", ["--frames", "1", .. start], needsDisplay: true);
        }
    }

    private static BenchCase Case(string name, string[] arguments, bool needsDisplay) => new(name, () =>
    {
        if (needsDisplay && !DesktopRun.HasDisplay)
        {
            return [BenchResult.Skipped(name, "start", "no display: run the bench under xvfb-run")];
        }
        WarmUp.Run(_ => DesktopRun.Run(arguments));
        var runs = Enumerable.Range(0, Starts).Select(_ => DesktopRun.Run(arguments)).OfType<DesktopRun.Summary>().ToArray();
        var build = DesktopRun.Executable.Contains("publish", StringComparison.Ordinal) ? "published build" : "Release build";
        var failed = Starts - runs.Length;
        var note = failed == 0 ? build : $"{build}; {failed} of {Starts} starts failed";
        return
        [
            BenchResult.From(name, "start", [.. runs.Select(r => r.FirstFrame)], null, note),
            BenchResult.From($"{name}: its first scene built", "build", [.. runs.Select(r => r.SceneBuilt)], null, note),
        ];
    });
}
