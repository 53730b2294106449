using System.Diagnostics;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;

namespace Facility.StoreTrials;

/// <summary>
/// Two copies saving to one file at once while it is read over and over: every read finds one whole
/// save, each copy keeps the value only it writes, the second copy is told that the first runs on the
/// same folder and both are told that the other saved there.
/// </summary>
public static class TwoSavers
{
    public sealed record Outcome(int Reads, IReadOnlyList<string> Failures, IReadOnlyList<string> LockLines);

    private const string ToldOfOther = "log Info: Another copy of the game saved to";

    public static Outcome Run(string folder, TimeSpan duration)
    {
        var file = Path.Combine(folder, "settings.json");
        var failures = new List<string>();
        var reads = 0;
        using var first = new Saver(file);
        first.WaitForSaved(TimeSpan.FromSeconds(30));
        using var second = new Saver(file);
        second.WaitForSaved(TimeSpan.FromSeconds(30));
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < duration && failures.Count < 10)
        {
            SaveLoop.Read(file, out var problem);
            reads++;
            if (problem is not null)
            {
                failures.Add($"read {reads}: {problem}");
            }
        }
        first.Kill();
        second.Kill();
        var kept = new SettingsStore(file, new DebugLog());
        foreach (var saver in new[] { first, second })
        {
            if (!kept.HasKey(SaveLoop.OwnKey(saver.ProcessId)))
            {
                failures.Add($"the value only copy {saver.ProcessId} wrote is lost: {kept.ToJsonLine()}");
            }
            if (!saver.Lines.Any(l => l.StartsWith(ToldOfOther, StringComparison.Ordinal)))
            {
                failures.Add($"copy {saver.ProcessId} was never told that the other saved");
            }
        }
        foreach (var line in first.Lines.Concat(second.Lines).Where(l => l.StartsWith("log ", StringComparison.Ordinal) && !l.StartsWith(ToldOfOther, StringComparison.Ordinal)))
        {
            failures.Add($"a saver said: {line}");
        }
        var locks = new[] { first, second }.Select(s => s.Lines.FirstOrDefault(l => l.StartsWith("lock ", StringComparison.Ordinal)) ?? "nothing").ToList();
        return new Outcome(reads, failures, locks);
    }
}
