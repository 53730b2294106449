using System.Globalization;

namespace Facility.StoreTrials;

/// <summary>
/// Kills a child at random moments while it finishes speed runs that are each a new best. After each
/// kill the best is the last one finished or the one begun, and a ghost that is raced is that best's
/// own run; a ghost kept for any other time is a faster run whose best the kill cut off, never raced.
/// </summary>
public static class FinishKillTrial
{
    /// <param name="Stale">Kills after which the ghost was ahead of the best it is not raced against.</param>
    public sealed record Outcome(IReadOnlyList<string> Failures, int Stale);

    public static Outcome Run(string folder, int kills, int seed, Action<string>? progress = null)
    {
        var file = Path.Combine(folder, "settings.json");
        var random = new Random(seed);
        var failures = new List<string>();
        var stale = 0;
        for (var kill = 1; kill <= kills && failures.Count < 10; kill++)
        {
            var held = FinishLoop.Read(file).Best;
            using var child = new Saver(file, "finish-loop");
            child.WaitForSaved(TimeSpan.FromSeconds(30));
            Thread.Sleep(random.Next(0, 4));
            child.Kill();
            var finished = child.LastTime("saved") ?? held;
            var begun = child.LastTime("saving") ?? held;
            var found = FinishLoop.Read(file);
            var where = $"kill {kill}: best {found.Best}, ghost of {found.GhostRun} kept for {found.GhostKeptFor} (finished {finished}, begun {begun})";
            if (found.Problem is not null || found.Best > finished || found.Best < begun)
            {
                failures.Add($"{where}: {found.Problem ?? "the best is neither the one finished nor the one begun"}");
            }
            else if (found.Raced && found.GhostRun != found.Best)
            {
                failures.Add($"{where}: the ghost raced is another run's");
            }
            else if (!found.Raced)
            {
                stale++;
                if (found.GhostKeptFor is not { } ahead || ahead != found.GhostRun || ahead >= found.Best)
                {
                    failures.Add($"{where}: a ghost not raced must be a faster run's own, cut off before its best");
                }
            }
            if (kill % 50 == 0)
            {
                progress?.Invoke($"{kill} kills ({stale} left the ghost ahead of the best), best {found.Best}");
            }
        }
        return new Outcome(failures, stale);
    }
}
