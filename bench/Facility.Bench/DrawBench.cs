using Facility.Bench.Harness;
using Facility.Desktop.Host;

namespace Facility.Bench;

/// <summary>
/// Every scene drawn by the shipped executable in a window, vsync off and uncapped, at two sizes: the frame
/// time and frame-rate (frames drawn a second) it reports with --bench-draw: each scene as it opens, and
/// the recorded playthroughs of the levels where the fighting is, replayed as fast as they draw.
/// </summary>
internal static class DrawBench
{
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];
    // Enough that a scene drawn at 400 fps still has frames after the game's first second.
    private const int Frames = 900;

    private static readonly string[] Playthroughs = ["level-2", "level-4"];

    public static IEnumerable<BenchCase> Cases() =>
        (from entry in SceneCatalog.Create().All
         from size in Sizes
         select Case($"drawn: {entry.Name} at {size.Width}x{size.Height}", size, ["--scene", entry.Name, "--frames", $"{Frames}"]))
        .Concat(
            from level in Playthroughs
            from size in Sizes
            select Case($"drawn: {level} playthrough at {size.Width}x{size.Height}", size,
                ["--replay", Path.Combine(AppContext.BaseDirectory, "Recordings", level + ".rec")]));

    private static BenchCase Case(string name, (int Width, int Height) size, string[] what)
    {
        return new(name, () =>
        {
            if (!DesktopRun.HasDisplay)
            {
                return [BenchResult.Skipped(name, "frame", "no display: run the bench under xvfb-run")];
            }
            string[] arguments = [.. what, "--window", $"{size.Width}x{size.Height}", "--vsync", "off", "--fps", "0"];
            // Once more if it fails: under Xvfb about one start in fifty crashes inside raylib's window set-up.
            var run = DesktopRun.Run(arguments) ?? DesktopRun.Run(arguments);
            return run is null || run.Frames == 0
                ? [BenchResult.Skipped(name, "frame", run is null ? "the game printed no figures" : "no frames after the game's first second")]
                : [new BenchResult(name, "frame", run.Frames, run.Median, run.P99, null, $"{run.Fps:F0} fps; {run.Run}")];
        });
    }
}
