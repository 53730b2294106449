using System.Diagnostics;

namespace Facility.StoreTrials;

/// <summary>A save loop running in a child process, with what it has said so far.</summary>
public sealed class Saver : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly TaskCompletionSource _saved = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="mode">The child's loop: "save-loop" (settings) or "finish-loop" (a best and its ghost).</param>
    public Saver(string file, string mode = "save-loop")
    {
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Facility.StoreTrials.exe" : "Facility.StoreTrials"))
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(mode);
        info.ArgumentList.Add(file);
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }
            lock (_lines)
            {
                _lines.Add(e.Data);
            }
            if (e.Data.StartsWith("saved ", StringComparison.Ordinal))
            {
                _saved.TrySetResult();
            }
        };
        _process.Start();
        _process.BeginOutputReadLine();
    }

    /// <summary>Waits until the child has finished a save, so the next ones run at full speed (or until it has ended).</summary>
    public void WaitForSaved(TimeSpan timeout)
    {
        Task.WaitAny(_saved.Task, _process.WaitForExitAsync(), Task.Delay(timeout));
    }

    /// <summary>Kills the child the way a power cut or SIGKILL would and waits until all it said has been read.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public int ProcessId => _process.Id;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    /// <summary>The last counter that the child began, or finished, saving; null when none.</summary>
    public int? Last(string what) =>
        Lines.LastOrDefault(l => l.StartsWith(what + " ", StringComparison.Ordinal)) is { } line ? int.Parse(line[(what.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>The last time that the child began, or finished, saving as a best; null when none.</summary>
    public float? LastTime(string what) =>
        Lines.LastOrDefault(l => l.StartsWith(what + " ", StringComparison.Ordinal)) is { } line ? float.Parse(line[(what.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture) : null;

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }
        _process.Dispose();
    }
}
