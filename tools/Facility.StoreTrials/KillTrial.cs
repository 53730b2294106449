namespace Facility.StoreTrials;

/// <summary>
/// Kills a saving child at random moments, again and again. After each kill the file must hold one
/// whole save: the last one the child finished, or the one it had begun, never less and never a mix.
/// </summary>
public static class KillTrial
{
    /// <param name="Failures">What went wrong, nothing when the store held.</param>
    /// <param name="InsideASave">Kills that landed after a save had begun and before it was done.</param>
    public sealed record Outcome(IReadOnlyList<string> Failures, int InsideASave);

    public static Outcome Run(string folder, int kills, int seed, Action<string>? progress = null)
    {
        var file = Path.Combine(folder, "settings.json");
        var random = new Random(seed);
        var failures = new List<string>();
        var held = 0;
        var inside = 0;
        for (var kill = 1; kill <= kills && failures.Count < 10; kill++)
        {
            using var saver = new Saver(file);
            saver.WaitForSaved(TimeSpan.FromSeconds(30));
            // A save takes a millisecond or two, so a kill lands before, inside or after one.
            Thread.Sleep(random.Next(0, 4));
            saver.Kill();
            var finished = saver.Last("saved") ?? held;
            var begun = saver.Last("saving") ?? held;
            inside += begun > finished ? 1 : 0;
            var found = SaveLoop.Read(file, out var problem);
            if (problem is not null || found < finished || found > begun)
            {
                failures.Add($"kill {kill}: the file holds {found} ({problem ?? "whole"}); the child had finished {finished} and begun {begun}");
            }
            held = found;
            if (kill % 50 == 0)
            {
                progress?.Invoke($"{kill} kills ({inside} inside a save), the file holds save {held}");
            }
        }
        return new Outcome(failures, inside);
    }
}
