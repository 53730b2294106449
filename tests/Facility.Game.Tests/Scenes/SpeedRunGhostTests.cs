/*
 * Plays whole speed runs without a window and checks what the ghost of the best run does to the
 * next one. The tests hand state from run to run through a data folder: one launch finishes and
 * leaves a best time and a ghost file, and a later launch on the same folder reads them. Other
 * tests plant a damaged, oversized or mismatched file first and check that the game carries on
 * without a ghost. The last test checks only how a split is written.
 */
using System.Numerics;
using Facility.Engine.Hosting;
using Facility.Engine.UI;
using Facility.Game.Content.Scenes;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Scenes;

/// <summary>The speed run raced against the ghost of the best run, headless, on data folders of their own.</summary>
public sealed class SpeedRunGhostTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so both folders start afresh; the second serves
    /// only the comparison of runs with and without a ghost.
    /// </summary>
    private readonly DataFolder _data = new();
    private readonly DataFolder _other = new();

    public void Dispose()
    {
        _data.Dispose();
        _other.Dispose();
    }

    private static HeadlessHarness SpeedRun(DataFolder data) => data.Launch(BuildList.SpeedRun);

    /// <summary>Steps off the line (which starts the clock), stands for <paramref name="wait"/> seconds, then
    /// takes the careful route to the finish; calls <paramref name="everyFrame"/> on the way.</summary>
    private static void Run(HeadlessHarness harness, float wait, Action? everyFrame = null)
    {
        // The short walk starts the clock, so the standing time counts and the run finishes about
        // that much later than one without a wait.
        if (wait > 0f)
        {
            harness.PressButton("WalkRightButton");
            harness.RunSeconds(0.2f);
            harness.ReleaseButton("WalkRightButton");
            harness.RunSeconds(wait);
        }
        SpeedRunRoute.Run(harness, everyFrame);
        Assert.NotNull(harness.Engine.FindByName("FinishPanel"));
    }

    /// <summary>
    /// Reads Text and not PlainText, because the expected values include the colour tags.
    /// </summary>
    private static string SplitText(HeadlessHarness harness) =>
        harness.Engine.FindByName("SplitLabel")!.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void The_second_run_races_the_ghost_of_the_first_ahead_of_it_with_a_red_split_at_each_guard_room()
    {
        var first = SpeedRun(_data);
        Assert.Null(first.Engine.FindByName("Ghost"));
        Run(first, wait: 0f);
        Assert.True(File.Exists(Path.Combine(_data.Path, GhostFile.FileName)));

        var second = SpeedRun(_data);
        var ghost = second.Engine.FindByName("Ghost")!;
        var player = second.Engine.FindWithTag(Tags.Player)!;
        var splits = new List<string>();
        var lead = new List<(float X, float Lead)>();
        Run(second, wait: 1f, () =>
        {
            // Positive while the ghost is ahead, as the route runs towards greater X.
            lead.Add((player.Transform.Position.X, ghost.Transform.Position.X - player.Transform.Position.X));
            // Keeps a text only when it differs from the last one kept, so frames showing the same
            // split add one entry between them.
            if (splits.Count == 0 || splits[^1] != SplitText(second))
            {
                splits.Add(SplitText(second));
            }
        });

        // A second behind at walking pace, both on the way to the first barrier: about five metres.
        Assert.InRange(lead.First(l => l.X > 3f).Lead, 4.5f, 5.5f);
        // The label starts empty and then shows the one second waited. A later room with the same
        // split adds no entry, so any other value on the way would make the list longer.
        Assert.Equal(["", "<color=red>+1.0</color>"], splits);
        Assert.Contains("Best ", second.Engine.FindByName("Message")!.GetComponent<TextLabel>()!.PlainText);
    }

    [Fact]
    public void A_run_with_the_ghost_ends_in_the_same_state_as_one_without_it()
    {
        // This run is made slower on purpose: the next run in this folder must beat it, or the
        // folder would keep the old best and the bests compared at the end would differ.
        Run(SpeedRun(_data), wait: 0.5f);
        File.Copy(Path.Combine(_data.Path, GhostFile.FileName), Path.Combine(_other.Path, GhostFile.FileName));
        var off = _other.Start();
        // Saved to the folder before the speed run is launched on it, so that launch finds the
        // ghost turned off.
        off.Engine.Options.SetInt(OptionKeys.SpeedRunGhost, 0);
        off.Engine.Options.Save();

        var (withGhost, without) = (SpeedRun(_data), SpeedRun(_other));
        var paths = (new List<Vector2>(), new List<Vector2>());
        Run(withGhost, wait: 0f, () => paths.Item1.Add(withGhost.Engine.FindWithTag(Tags.Player)!.Transform.Position));
        Run(without, wait: 0f, () => paths.Item2.Add(without.Engine.FindWithTag(Tags.Player)!.Transform.Position));

        Assert.NotNull(withGhost.Engine.FindByName("Ghost"));
        Assert.Null(without.Engine.FindByName("Ghost"));
        // Exact equality, frame by frame: a ghost that nudged the player even slightly would fail
        // here.
        Assert.Equal(paths.Item1, paths.Item2);
        Assert.Equal(withGhost.Engine.Log.Lines, without.Engine.Log.Lines);
        Assert.Equal(withGhost.Engine.Settings.GetFloat(SettingsKeys.PersonalBest), without.Engine.Settings.GetFloat(SettingsKeys.PersonalBest));
    }

    [Theory]
    [InlineData("not a ghost")]
    [InlineData("")]
    public void An_unreadable_ghost_is_set_aside_and_the_run_goes_on_without_one(string contents)
    {
        var file = Path.Combine(_data.Path, GhostFile.FileName);
        File.WriteAllText(file, contents);

        var run = SpeedRun(_data);

        Assert.Null(run.Engine.FindByName("Ghost"));
        Assert.True(File.Exists(file + ".corrupt"));
        Assert.Contains(run.Engine.Log.Lines, l => l.Text.Contains("speed-run ghost", StringComparison.Ordinal));
        // The damaged file must not stop a later save: finishing this run has to leave a ghost
        // under the usual name.
        Run(run, wait: 0f);
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void A_ghost_file_larger_than_its_bound_is_not_read()
    {
        var file = Path.Combine(_data.Path, GhostFile.FileName);
        // The block closes the stream before Load opens the same file.
        using (var stream = File.Create(file))
        {
            // One byte over the limit, the smallest size that must be refused.
            stream.SetLength(GhostFile.MaxBytes + 1);
        }

        Assert.Null(GhostFile.Load(file, new Engine.Diagnostics.DebugLog()));
        Assert.True(File.Exists(file + ".corrupt"));
    }

    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"-Infinity\"")]
    [InlineData("-12.5")]
    [InlineData("0")]
    public void A_best_that_is_no_time_is_set_aside_once_out_loud_and_the_next_run_saves_a_best_and_its_ghost(string stored)
    {
        // Doubled braces come out as single ones, so -12.5 gives {"ints": {"levelsUnlocked": 3},
        // "floats": {"PersonalBest": -12.5}}. The unlocked levels are there to show that a bad
        // best does not cost the player the other settings.
        var contents = $"{{\"ints\": {{\"levelsUnlocked\": 3}}, \"floats\": {{\"PersonalBest\": {stored}}}}}";
        File.WriteAllText(_data.SettingsFile, contents);

        var menu = _data.Launch(BuildList.MainMenu);

        Assert.Equal("Personal Best: --:--", menu.Engine.FindByName("PersonalBestLabel")!.GetComponent<TextLabel>()!.PlainText);
        var warning = Assert.Single(menu.Engine.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning);
        Assert.Contains("'PersonalBest'", warning.Text);
        // The set-aside copy holds the file exactly as it was, while the live file has lost only
        // the bad entry.
        Assert.Equal(contents, File.ReadAllText(_data.SettingsFile + ".corrupt"));
        Assert.DoesNotContain(SettingsKeys.PersonalBest, File.ReadAllText(_data.SettingsFile));
        Assert.Contains("\"levelsUnlocked\": 3", File.ReadAllText(_data.SettingsFile));

        var run = SpeedRun(_data);
        Run(run, wait: 0f);

        // The menu's launch has already cleaned the file, so a second launch on the same folder
        // has nothing left to warn about.
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning);
        var best = run.Engine.Settings.GetFloat(SettingsKeys.PersonalBest);
        Assert.InRange(best, 1f, 60f);
        // The two times must match exactly, because a ghost kept for another time than the best is
        // treated as stale.
        Assert.Equal(best, GhostFile.Load(Path.Combine(_data.Path, GhostFile.FileName), run.Engine.Log)!.Time);
    }

    [Fact]
    public void A_ghost_kept_for_another_time_than_the_best_is_known_stale_and_not_raced()
    {
        Run(SpeedRun(_data), wait: 0f);
        // A fresh start on the folder reads the best from disk, as the next launch will.
        var settings = _data.Start().Engine.Settings;
        var best = settings.GetFloat(SettingsKeys.PersonalBest);
        // As a game stopped between writing a faster run's ghost and its best leaves them.
        var ghost = GhostFile.Load(Path.Combine(_data.Path, GhostFile.FileName), new Engine.Diagnostics.DebugLog())!;
        // The path stays as recorded and only the time changes, to one second less than the stored
        // best, so the mismatch alone must rule the ghost out.
        GhostFile.Save(Path.Combine(_data.Path, GhostFile.FileName), ghost.Path, best - 1f, new Engine.Diagnostics.DebugLog());

        var run = SpeedRun(_data);

        Assert.Null(run.Engine.FindByName("Ghost"));
        Assert.Contains(run.Engine.Log.Lines, l => l.Text.Contains("it is not raced", StringComparison.Ordinal));
    }

    /// <summary>
    /// A split of zero counts as ahead and is green with a minus. The minus is the character
    /// U+2212, not a hyphen. Tenths are rounded, not cut: 0.75 reads 0.8, and 12.05f, which as a
    /// float lies just above 12.05, reads 12.1.
    /// </summary>
    [Theory]
    [InlineData(-1.24f, "<color=green>\u22121.2</color>")]
    [InlineData(0.75f, "<color=red>+0.8</color>")]
    [InlineData(0f, "<color=green>\u22120.0</color>")]
    [InlineData(12.05f, "<color=red>+12.1</color>")]
    public void Splits_read_in_tenths_green_ahead_and_red_behind(float split, string shown) =>
        Assert.Equal(shown, GhostSplits.Format(split));
}
