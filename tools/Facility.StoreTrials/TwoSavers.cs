using System.Diagnostics;

namespace Facility.StoreTrials;

/// <summary>
/// Two copies saving to one file at once while it is read over and over: every read finds one whole
/// save, and the second copy is told that the first runs on the same folder.
/// </summary>
public static class TwoSavers
{
    public sealed record Outcome(int Reads, IReadOnlyList<string> Failures, IReadOnlyList<string> LockLines);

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
        foreach (var line in first.Lines.Concat(second.Lines).Where(l => l.StartsWith("log ", StringComparison.Ordinal)))
        {
            failures.Add($"a saver said: {line}");
        }
        var locks = new[] { first, second }.Select(s => s.Lines.FirstOrDefault(l => l.StartsWith("lock ", StringComparison.Ordinal)) ?? "nothing").ToList();
        return new Outcome(reads, failures, locks);
    }
}
