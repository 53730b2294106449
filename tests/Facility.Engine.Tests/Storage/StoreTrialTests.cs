using Facility.StoreTrials;

namespace Facility.Engine.Tests.Storage;

/// <summary>
/// The store against real processes: killed in the middle of saving, and two copies saving at once.
/// Longer runs: tools/Facility.StoreTrials (kill --kills N, two --seconds S).
/// </summary>
public sealed class StoreTrialTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_process_killed_while_saving_leaves_the_old_or_the_new_values_never_less_nor_a_mix()
    {
        var outcome = KillTrial.Run(_folder.Path, kills: 200, seed: 15);

        Assert.Empty(outcome.Failures);
        Assert.True(outcome.InsideASave > 0, "no kill landed inside a save");
        Assert.Equal([_folder.File("facility-save.lock"), _folder.File("facility.lock"), _folder.File("settings.json")], Directory.GetFiles(_folder.Path).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Two_copies_saving_at_once_never_show_a_reader_an_empty_or_half_file_each_keeps_its_own_value_and_both_are_told()
    {
        var outcome = TwoSavers.Run(_folder.Path, TimeSpan.FromSeconds(2));

        Assert.Empty(outcome.Failures);
        Assert.True(outcome.Reads > 100, $"only {outcome.Reads} reads");
        Assert.Equal(["lock taken", "lock held elsewhere"], outcome.LockLines);
    }
}
