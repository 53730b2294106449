using System.Diagnostics;

namespace Facility.Desktop.Tests.Support;

/// <summary>
/// A virtual X server for the real executable, one for each class of tests that need a window, so the
/// classes run side by side, each window on a screen of its own (and xdotool finds only its own window). It
/// picks its own free display (-displayfd), so parallel runs do not collide.
/// </summary>
public sealed class XServer : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private readonly Process? _process;

    public XServer()
    {
        if (Executable is null)
        {
            return;
        }
        _process = Process.Start(new ProcessStartInfo(Executable, "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -ac")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        // A server that neither starts nor fails must not hang the run.
        var display = _process.StandardOutput.ReadLineAsync();
        if (!display.Wait(StartTimeout) || string.IsNullOrWhiteSpace(display.Result))
        {
            Dispose();
            throw new InvalidOperationException($"Xvfb did not report a display within {StartTimeout}");
        }
        Display = ":" + display.Result.Trim();
    }

    public static string? Executable { get; } = FindTool("Xvfb");

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable => Executable is null ? "no X server: Xvfb is not installed (apt-get install xvfb)" : null;

    public string Display { get; } = "";

    public void Dispose()
    {
        if (_process is { HasExited: false })
        {
            _process.Kill();
            _process.WaitForExit();
        }
        _process?.Dispose();
    }

    /// <summary>The program of that name on the PATH, or null.</summary>
    /// <summary>Runs xdotool against this display, as a player's keys and mouse; waits for it to finish.</summary>
    public void Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo(FindTool("xdotool")!) { UseShellExecute = false };
        info.Environment["DISPLAY"] = Display;
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        using var tool = Process.Start(info)!;
        if (!tool.WaitForExit(Running.Patience))
        {
            tool.Kill();
        }
    }

    public static string? FindTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}

/// <summary>A test that needs a window; skipped, with the reason, where no X server can start.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = XServer.Unavailable;
}

/// <summary>A test that drives the window with xdotool; skipped where it or the X server is missing.</summary>
public sealed class DrivenWindowFactAttribute : FactAttribute
{
    public DrivenWindowFactAttribute() =>
        Skip = XServer.Unavailable ?? (XServer.FindTool("xdotool") is null ? "xdotool is not installed (apt-get install xdotool)" : null);
}

public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = XServer.Unavailable;
}
