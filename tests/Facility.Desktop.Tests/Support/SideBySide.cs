namespace Facility.Desktop.Tests.Support;

/// <summary>
/// Long cases of a theory, all started at once on first use, each row then waiting for its own outcome:
/// xunit runs the rows of one class one after another, which leaves the other cores idle.
/// </summary>
public sealed class SideBySide<TCase, TOutcome>(IEnumerable<TCase> cases, Func<TCase, TOutcome> run)
    where TCase : notnull
{
    // A thread each: the cases block on their own work, and the thread pool would start them only slowly.
    private readonly Lazy<Dictionary<TCase, Task<TOutcome>>> _runs = new(() =>
        cases.ToDictionary(c => c, c => Task.Factory.StartNew(() => run(c), TaskCreationOptions.LongRunning)));

    /// <summary>The case's outcome, once it has run; what it threw is thrown here.</summary>
    public TOutcome this[TCase key] => _runs.Value[key].GetAwaiter().GetResult();
}
