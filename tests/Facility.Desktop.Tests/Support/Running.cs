using System.Diagnostics;
using System.Globalization;

namespace Facility.Desktop.Tests.Support;

/// <summary>Acting on a copy of the game that is running: waiting for what it writes, and signalling it.</summary>
public static class Running
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Polls until <paramref name="condition"/> holds, or the patience runs out.</summary>
    public static void WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
        }
    }

    /// <summary>Sends a signal ("-TERM", "-STOP", "-CONT") as a player's system would.</summary>
    public static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("kill", [signal, process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}
