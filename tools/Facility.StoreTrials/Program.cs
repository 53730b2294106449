/*
 * Chooses a trial by the first argument and returns its exit code: 0 when the store held, 1 when a
 * trial found faults, 2 for a command line it cannot use. The save-loop form is the child process
 * that Saver starts from this same program.
 */
using System.Globalization;
using Facility.StoreTrials;

// Abuse trials of the settings store with real processes. The tests run short ones; this runs long ones.
if (args is ["save-loop", var file])
{
    return SaveLoop.Run(file);
}
// A bad number makes Count return null, so the pattern fails and control falls through to the
// usage text. The seed is printed below so that the same delays can be asked for again.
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
           Facility.StoreTrials two [--seconds S]             two copies saving at once, read meanwhile (10 s)
    """);
return 2;

// Gives the fallback when the option is absent, but null when its value is missing, zero, too
// large for an int or not plain digits, so "--kills -5" is refused instead of replaced by the
// default.
static int? Count(string[] args, string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    if (at < 0)
    {
        return fallback;
    }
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
