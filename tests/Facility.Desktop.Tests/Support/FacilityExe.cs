using System.Diagnostics;

namespace Facility.Desktop.Tests.Support;

public sealed record RunResult(int ExitCode, string Output, string Errors);

/// <summary>Runs the real executable built next to the tests.</summary>
public static class FacilityExe
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <param name="whileRunning">Called once the process has started, to act on it from outside.</param>
    public static RunResult Run(IEnumerable<string> args, string? display = null, Action<Process>? whileRunning = null)
    {
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Facility"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        // Only the virtual screen: never a window on the desktop of whoever runs the tests.
        info.Environment["DISPLAY"] = display ?? "";
        info.Environment["WAYLAND_DISPLAY"] = "";
        // Settings never land in the real per-user folder.
        info.Environment["FACILITY_DATA_DIR"] = Directory.CreateTempSubdirectory("facility-data-").FullName;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Facility {string.Join(' ', info.ArgumentList)} did not finish in {Timeout}");
        }
        return new RunResult(process.ExitCode, output.Result, errors.Result);
    }
}
