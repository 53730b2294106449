/*
 * Runs as parent or child, chosen by the first argument. The kill, finish and two trials work in a
 * new temporary folder and start this same executable again through Saver, as save-loop or
 * finish-loop, whose stdout they read. A trial returns 0 when nothing failed and 1 otherwise;
 * unmatched arguments get the usage and 2.
 */
using System.Globalization;
using Facility.StoreTrials;

// Abuse trials of the settings store with real processes. The tests run short ones; this runs long ones.
if (args is ["save-loop", var file])
{
    // Loops until the parent kills it; it returns, with 1, only when a save fails.
    return SaveLoop.Run(file);
}
if (args is ["finish-loop", var settings])
{
    return FinishLoop.Run(settings);
}
// A bad count is null and fails the match, so it ends at the usage text. The process id varies the
// seed between runs, and printing it lets --seed repeat the same delays.
if (args is ["finish", ..] && Count(args, "--kills", 500) is { } finishKills && Count(args, "--seed", Environment.ProcessId) is { } finishSeed)
{
    var folder = Directory.CreateTempSubdirectory("facility-finish-trial-").FullName;
    Console.WriteLine($"killing a child finishing speed runs {finishKills} times in {folder} (seed {finishSeed})");
    var outcome = FinishKillTrial.Run(folder, finishKills, finishSeed, Console.WriteLine);
    return Report(outcome.Failures, $"{finishKills} kills, {outcome.Stale} of them between a ghost and its best");
}
if (args is ["kill", ..] && Count(args, "--kills", 1000) is { } kills && Count(args, "--seed", Environment.ProcessId) is { } seed)
{
    var folder = Directory.CreateTempSubdirectory("facility-kill-trial-").FullName;
    Console.WriteLine($"killing a saving child {kills} times in {folder} (seed {seed})");
    var outcome = KillTrial.Run(folder, kills, seed, Console.WriteLine);
    return Report(outcome.Failures, $"{kills} kills, {outcome.InsideASave} of them inside a save");
}
if (args is ["two", ..] && Count(args, "--seconds", 10) is { } seconds)
{
    var folder = Directory.CreateTempSubdirectory("facility-two-savers-").FullName;
    var outcome = TwoSavers.Run(folder, TimeSpan.FromSeconds(seconds));
    Console.WriteLine($"the two copies said: {string.Join(" / ", outcome.LockLines)}");
    return Report(outcome.Failures, $"{outcome.Reads} reads while two copies saved for {seconds} s");
}
Console.Error.WriteLine("""
    Usage: Facility.StoreTrials kill [--kills N] [--seed N]   kill a saving child N times (1000)
           Facility.StoreTrials finish [--kills N] [--seed N] kill a child finishing speed runs N times (500)
           Facility.StoreTrials two [--seconds S]             two copies saving at once, read meanwhile (10 s)
    """);
return 2;

// The fallback is only for an absent option; null means it was given with a missing or invalid
// value.
static int? Count(string[] args, string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    if (at < 0)
    {
        return fallback;
    }
    // NumberStyles.None takes digits alone, so "-5" and "+5" fail to parse, and 0 is refused by
    // the last test.
    return at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : null;
}

static int Report(IReadOnlyList<string> failures, string what)
{
    foreach (var failure in failures)
    {
        Console.WriteLine(failure);
    }
    Console.WriteLine(failures.Count == 0 ? $"held: {what}, nothing lost" : $"FAILED: {failures.Count} faults in {what}");
    return failures.Count == 0 ? 0 : 1;
}
