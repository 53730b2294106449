/*
 * Runs the game as a child process under a time limit and turns the summary it prints into
 * figures. Run starts the process, drains both its output streams and passes standard output to
 * Summary.Parse, which reads it through the Line pattern. A timeout, a failing exit code or
 * unmatched output gives null and a message on the error stream. Run does not consult HasDisplay,
 * so a caller has to ask it beforehand.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Facility.Bench.Harness;

/// <summary>
/// The shipped executable run with --bench-draw, read back from the line it prints. It is the one built
/// beside the bench unless FACILITY_BENCH_DESKTOP names another (a published build, say).
/// </summary>
internal static partial class DesktopRun
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    public static string Executable =>
        Environment.GetEnvironmentVariable("FACILITY_BENCH_DESKTOP") is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Facility.exe" : "Facility");

    /// <summary>
    /// DISPLAY is consulted on Linux alone; other systems count as having a display.
    /// </summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs the game once with these arguments; null when it failed or printed no figures.</summary>
    public static Summary? Run(IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(Executable) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments.Concat(["--mute", "--bench-draw"]))
        {
            info.ArgumentList.Add(argument);
        }
        // Its settings never land in the player's folder.
        info.Environment["FACILITY_DATA_DIR"] = Directory.CreateTempSubdirectory("facility-bench-").FullName;
        using var process = Process.Start(info)!;
        // Both pipes are read while the game runs, since a child blocked on a full pipe would not
        // exit before the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Console.Error.WriteLine($"Facility {string.Join(' ', info.ArgumentList)}: no end within {Timeout.TotalMinutes} minutes");
            return null;
        }
        // Figures printed before a non-zero exit are discarded.
        var summary = process.ExitCode == 0 ? Summary.Parse(output.Result) : null;
        if (summary is null)
        {
            Console.Error.WriteLine($"Facility {string.Join(' ', info.ArgumentList)}: exit {process.ExitCode}, no figures{Environment.NewLine}{errors.Result}");
        }
        return summary;
    }

    [GeneratedRegex(@"Bench: (?<run>.+?): (?:(?<frames>\d+) frames after the first second, median (?<median>[\d.]+) ms \((?<fps>\d+) fps\), 99th percentile (?<p99>[\d.]+) ms|no frames after the first second); first frame (?<first>\d+) ms after the start(?:, its first scene built in (?<built>\d+) ms)?\.")]
    private static partial Regex Line();

    internal sealed record Summary(string Run, int Frames, double Median, double Fps, double P99, double FirstFrame, double SceneBuilt)
    {
        public static Summary? Parse(string output)
        {
            var m = Line().Match(output);
            if (!m.Success)
            {
                return null;
            }
            // A group that took no part in the match becomes NaN; the invariant culture keeps the
            // dot as decimal separator on every machine.
            double Number(string group) => m.Groups[group].Success ? double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture) : double.NaN;
            // A run with no frames is still a Summary: "no frames after the first second; first
            // frame 800 ms after the start." gives Frames 0, Median NaN and FirstFrame 800.
            return new Summary(m.Groups["run"].Value, m.Groups["frames"].Success ? (int)Number("frames") : 0, Number("median"), Number("fps"), Number("p99"), Number("first"), Number("built"));
        }
    }
}
