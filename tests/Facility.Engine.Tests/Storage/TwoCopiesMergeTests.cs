/*
 * Opens two stores on one file and interleaves their changes and saves. Each store loads the file
 * when it is created, so creating both first gives them the same outdated view. Save then has to
 * combine a store's own changes with what the file holds by that time, and the store takes over
 * the other's values. A further store opened at the end shows what really reached the file.
 */
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;

namespace Facility.Engine.Tests.Storage;

/// <summary>Two stores on one file, as two copies of the game on one data folder: neither loses what the other saved.</summary>
public sealed class TwoCopiesMergeTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();

    private string SettingsPath => _folder.File("settings.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each call reads the file anew, so when it is called decides what the copy knows. All copies
    /// write to one log.
    /// </summary>
    private SettingsStore Copy() => new(SettingsPath, _log);

    [Fact]
    public void A_second_copy_that_changed_nothing_erases_nothing_when_it_quits()
    {
        var (first, idle) = (Copy(), Copy());
        first.RaiseInt("levelsUnlocked", 2);
        Assert.True(first.Save());
        var written = File.ReadAllText(SettingsPath);
        // The timestamp shows that the idle copy did not write at all; equal text alone would also
        // fit a rewrite with the same contents.
        var stamp = File.GetLastWriteTimeUtc(SettingsPath);

        Assert.True(idle.Save());

        Assert.Equal((written, stamp), (File.ReadAllText(SettingsPath), File.GetLastWriteTimeUtc(SettingsPath)));
        Assert.Equal(2, Copy().GetInt("levelsUnlocked"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_copies_each_changing_a_different_value_both_keep_theirs_whichever_saves_last(bool firstSavesLast)
    {
        // Both are opened before either saves, so the later saver has not seen the other's value
        // when it starts to save.
        var (first, second) = (Copy(), Copy());
        first.SetInt("ghost", 0);
        second.SetFloat("music", 0.25f);

        (firstSavesLast ? second : first).Save();
        (firstSavesLast ? first : second).Save();

        var kept = Copy();
        // A default of 1 for "ghost" tells a stored 0 from a missing key.
        Assert.Equal((0, 0.25f), (kept.GetInt("ghost", 1), kept.GetFloat("music")));
        // The copy that saved last now holds the other's value too.
        Assert.Equal(0.25f, (firstSavesLast ? first : second).GetFloat("music"));
    }

    [Fact]
    public void An_unlock_only_raises_and_a_best_only_lowers_whatever_the_other_copy_saved()
    {
        var (first, second) = (Copy(), Copy());
        first.RaiseInt("levelsUnlocked", 4);
        first.LowerFloat("best", 50f);
        first.Save();
        // The second copy still holds no unlock and no best: its smaller unlock and slower best come after.
        second.RaiseInt("levelsUnlocked", 2);
        // This copy knows no best yet, so it accepts 60 for now. On saving it meets 50 in the file
        // and keeps the lower, just as an unlock of 2 gives way to 4.
        second.LowerFloat("best", 60f);
        second.Save();

        var kept = Copy();
        Assert.Equal((4, 50f), (kept.GetInt("levelsUnlocked"), kept.GetFloat("best")));
        Assert.Equal((4, 50f), (second.GetInt("levelsUnlocked"), second.GetFloat("best")));
    }

    [Fact]
    public void A_set_before_a_raise_is_one_change_and_a_reset_wipes_what_either_copy_saved()
    {
        var (first, second) = (Copy(), Copy());
        second.SetInt("other", 7);
        second.Save();
        first.SetInt("levelsUnlocked", 1);
        // Set and raise merge into one change that ends at 3, and the other copy's value of 7
        // stays untouched beside it.
        first.RaiseInt("levelsUnlocked", 3);
        first.Save();
        Assert.Equal((3, 7), (Copy().GetInt("levelsUnlocked"), Copy().GetInt("other")));

        // The reset also wipes "other", which came from the second copy. "fresh" is set after it
        // and therefore survives the same save.
        first.DeleteAll();
        first.SetInt("fresh", 1);
        first.Save();

        var kept = Copy();
        Assert.False(kept.HasKey("levelsUnlocked") || kept.HasKey("other"));
        Assert.Equal(1, kept.GetInt("fresh"));
    }

    [Fact]
    public void A_copy_that_finds_the_other_copys_save_is_told_once()
    {
        var (first, second) = (Copy(), Copy());
        second.SetInt("a", 1);
        second.Save();
        first.SetInt("b", 1);
        first.Save();
        second.SetInt("c", 1);
        second.Save();
        first.SetInt("d", 1);
        first.Save();

        // Four saves give two messages: the first finds no file, the next two each meet the other
        // copy's save for the first time, and the fourth comes from a copy that was already told.
        Assert.Equal(2, _log.Lines.Count(l => l.Text.StartsWith("Another copy of the game saved to", StringComparison.Ordinal)));
        Assert.All(_log.Lines, l => Assert.Equal(LogLevel.Info, l.Level));
    }
}
