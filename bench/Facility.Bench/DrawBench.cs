using Facility.Bench.Harness;
using Facility.Desktop.Host;

namespace Facility.Bench;

/// <summary>
/// Every scene drawn by the shipped executable in a window, vsync off and uncapped, at two sizes: the frame
/// time and frame-rate it reports with --bench-draw. Nobody plays, so it is each scene as it opens.
/// </summary>
internal static class DrawBench
{
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];
    // Enough that a scene drawn at 400 fps still has frames after the game's first second.
    private const int Frames = 900;

    public static IEnumerable<BenchCase> Cases() =>
        from entry in SceneCatalog.Create().All
        from size in Sizes
        select Case(entry.Name, size);

    private static BenchCase Case(string scene, (int Width, int Height) size)
    {
        var name = $"drawn: {scene} at {size.Width}x{size.Height}";
        return new(name, () =>
        {
            if (!DesktopRun.HasDisplay)
            {
                return [BenchResult.Skipped(name, "frame", "no display: run the bench under xvfb-run")];
            }
            string[] arguments = ["--scene", scene, "--window", $"{size.Width}x{size.Height}", "--vsync", "off", "--fps", "0", "--frames", $"{Frames}"];
            // Once more if it fails: under Xvfb about one start in fifty crashes inside raylib's window set-up.
            var run = DesktopRun.Run(arguments) ?? DesktopRun.Run(arguments);
            return run is null || run.Frames == 0
                ? [BenchResult.Skipped(name, "frame", run is null ? "the game printed no figures" : "no frames after the game's first second")]
                : [new BenchResult(name, "frame", run.Frames, run.Median, run.P99, null, $"{1000.0 / run.Median:F0} fps; {run.Run}")];
        });
    }
}
