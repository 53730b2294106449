using System.Diagnostics;
using Facility.Desktop.Host;
using Facility.Desktop.Startup;

namespace Facility.Desktop.Tests.Support;

public sealed record RunResult(int ExitCode, string Output, string Errors);

/// <summary>Runs the real executable built next to the tests.</summary>
public static class FacilityExe
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan[] RetryPauses = [TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2)];

    /// <summary>Killed by SIGSEGV (128 + 11).</summary>
    private const int SegfaultExit = 139;

    /// <param name="whileRunning">Called once the process has started, to act on it from outside.</param>
    /// <param name="under">A command the executable runs under, with its arguments (setpriv …).</param>
    public static RunResult Run(IEnumerable<string> args, string? display = null, Action<Process>? whileRunning = null, string[]? under = null)
    {
        var run = RunOnce(args, display, whileRunning, under);
        // The native window set-up (raylib, GLX on Xvfb) now and then dies or makes no window before the game
        // has run at all, most often on a loaded machine or a virtual screen just started; such a start is
        // tried again after a pause, anything later counts.
        foreach (var pause in RetryPauses)
        {
            if (!NoStart(run))
            {
                break;
            }
            Thread.Sleep(pause);
            run = RunOnce(args, display, whileRunning, under);
        }
        return run;
    }

    private static bool NoStart(RunResult run) =>
        run is { ExitCode: SegfaultExit, Output: "", Errors: "" }
        || (run.ExitCode == ExitCodes.Failed && run.Errors.Contains(new WindowUnavailableException().Message, StringComparison.Ordinal));

    private static RunResult RunOnce(IEnumerable<string> args, string? display, Action<Process>? whileRunning, string[]? under)
    {
        var executable = Path.Combine(AppContext.BaseDirectory, "Facility");
        var info = new ProcessStartInfo(under?[0] ?? executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in under is null ? args : [.. under[1..], executable, .. args])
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
        try
        {
            whileRunning?.Invoke(process);
        }
        catch
        {
            // A failed step must not leave a game running on the shared display for the next test to find.
            process.Kill(entireProcessTree: true);
            throw;
        }
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Facility {string.Join(' ', info.ArgumentList)} did not finish in {Timeout}");
        }
        return new RunResult(process.ExitCode, output.Result, errors.Result);
    }
}
