namespace Facility.Desktop.Host;

/// <summary>
/// A virtual X server on a saturated machine now and then hangs up on a client that has just connected,
/// before answering it (a third of the connections, with every core busy). Each new connection to the
/// display is therefore tried again after a short pause, a few times, before the display counts as gone.
/// </summary>
public static class BusyDisplay
{
    private static readonly TimeSpan[] Pauses = [.. new[] { 20, 50, 100, 200, 400, 800 }.Select(ms => TimeSpan.FromMilliseconds(ms))];

    /// <summary>Runs <paramref name="connect"/> until it succeeds or the pauses run out; how many tries failed first.</summary>
    public static bool Connect(Func<bool> connect, out int refused)
    {
        refused = 0;
        while (!connect())
        {
            if (refused == Pauses.Length)
            {
                return false;
            }
            Thread.Sleep(Pauses[refused++]);
        }
        return true;
    }

    /// <summary>The log's line for a connection that came about only after <paramref name="refused"/> refusals.</summary>
    public static string Note(string what, int refused) =>
        $"The display hung up on {what} {refused} time{(refused == 1 ? "" : "s")} (a busy machine); it was tried again.";
}
