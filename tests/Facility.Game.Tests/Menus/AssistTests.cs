/*
 * Switches each assist on in a running scene and checks its effect on play, the mark on the HUD
 * and what is saved. Tests of play alone use a test range and set the options directly on its
 * engine. Tests of saving go through the data folder instead: one engine writes the settings, and
 * a later Start or Launch on the same folder must read them back. An option meant to outlast its
 * engine therefore needs Save before the next launch.
 */
using Facility.Engine.Hosting;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Scenes;
using Facility.Game.Menus;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Menus;

/// <summary>Each assist in a real scene, the HUD's mark, and a speed run made with one.</summary>
public sealed class AssistTests : IDisposable
{
    private readonly DataFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Joins the runs of each command before searching, so a mark split over several runs is still
    /// found.
    /// </summary>
    private static bool MarkDrawn(HeadlessHarness harness) =>
        harness.Render().Screen.Any(c => c.Runs is { } runs && string.Concat(runs.Select(r => r.Text)).Contains(PlayerOptions.AssistMark, StringComparison.Ordinal));

    [Fact]
    public void Game_speed_slows_play_through_the_time_scale_a_pause_still_stops_and_the_menu_runs_at_full_speed()
    {
        var range = new TestRange();
        PlayerOptions.Of(range.Engine).GameSpeed = 70;
        // The option reaches the clock when a frame runs, so a step is needed before the time
        // scale is read.
        range.Harness.Step();
        Assert.Equal(0.7f, range.Engine.Clock.TimeScale);
        var before = range.Engine.Clock.Time;
        range.Harness.RunSeconds(1f);
        // One second of frames at 70 percent advances game time by 0.7 s, give or take 0.02.
        Assert.Equal(0.7f, range.Engine.Clock.Time - before, 0.02f);
        Assert.True(MarkDrawn(range.Harness));

        range.Controller.PauseGame();
        range.Harness.Step();
        before = range.Engine.Clock.Time;
        range.Harness.RunSeconds(1f);
        Assert.Equal(before, range.Engine.Clock.Time);
        range.Controller.ResumeGame();
        range.Harness.Step();
        // Resuming has to return to the chosen speed, not to 1.
        Assert.Equal(0.7f, range.Engine.Clock.TimeScale);

        range.Engine.Scenes.LoadNow(BuildList.MainMenu);
        range.Harness.Step();
        // The option still stands at 70 here; the menu scene ignores it.
        Assert.Equal(1f, range.Engine.Clock.TimeScale);
    }

    [Theory]
    [InlineData(false, 75)]
    [InlineData(true, 100)]
    public void Invincibility_takes_no_health_from_a_guards_round_but_the_hit_still_shows(bool invincible, int health)
    {
        var range = new TestRange();
        PlayerOptions.Of(range.Engine).Invincible = invincible;
        range.FireEnemyBullet();
        // One guard's round takes 25 of the 100 health, which leaves 75 unless the player is
        // invincible.
        Assert.Equal(health, range.Health.currentHealth);
        Assert.NotNull(range.Engine.FindByName("HitOverlay"));
        Assert.Equal(invincible, MarkDrawn(range.Harness));
    }

    [Theory]
    [InlineData(false, "0 / 30")]
    [InlineData(true, "15 / 30")]
    public void Infinite_ammunition_never_empties_the_magazine(bool infinite, string label)
    {
        var range = new TestRange();
        PlayerOptions.Of(range.Engine).InfiniteAmmo = infinite;
        // Twenty shots are five more than the magazine of 15 holds. Without the assist it ends at
        // 0 with the reserve of 30 untouched, so running dry does not reload by itself.
        range.Shoot(20);
        Assert.Equal(label, range.AmmoText);
    }

    [Fact]
    public void A_speed_run_finished_with_an_assist_keeps_the_old_best_and_its_ghost_and_shows_the_mark()
    {
        var setup = _data.Start();
        setup.Engine.Settings.SetFloat(SettingsKeys.PersonalBest, 500f);
        setup.Engine.Settings.Save();
        // Any speed below 100 counts as an assist, so 90 is enough to bar the run from the
        // records.
        PlayerOptions.Of(setup.Engine).GameSpeed = 90;
        PlayerOptions.Of(setup.Engine).Save();

        var run = _data.Launch(BuildList.SpeedRun);
        SpeedRunRoute.Run(run);
        Assert.NotNull(run.Engine.FindByName("FinishPanel"));
        var message = run.Engine.FindByName("Message")!.GetComponent<TextLabel>()!.PlainText;
        Assert.Contains(PlayerOptions.AssistMark, message);
        // The seeded 500 s is 8 minutes and 20 seconds, hence 08:20.00.
        Assert.Contains("Best 08:20.00", message);
        // Read through a fresh start, so it is the saved value that must be unchanged, not just
        // the one in memory.
        Assert.Equal(500f, _data.Start().Engine.Settings.GetFloat(SettingsKeys.PersonalBest));
        // No ghost was there beforehand, so the assisted run must not have written one.
        Assert.False(File.Exists(Path.Combine(_data.Path, GhostFile.FileName)));
    }

    [Fact]
    public void The_assist_page_steps_game_speed_by_ten_between_50_and_100_and_a_click_from_the_slowest_goes_back_to_full()
    {
        var harness = _data.Launch(BuildList.MainMenu);
        harness.ClickButton("OptionsButton");
        harness.ClickButton("AssistandcaptionsEntry");
        var row = harness.Engine.FindByName("GamespeedEntry")!.GetComponent<OptionRow>()!;
        var speeds = new List<int>();
        // Five steps go from 100 down to 50; the last two must stay there, as stepping does not
        // wrap.
        for (var i = 0; i < 7; i++)
        {
            row.Step(-1);
            speeds.Add(PlayerOptions.Of(harness.Engine).GameSpeed);
        }
        Assert.Equal([90, 80, 70, 60, 50, 50, 50], speeds);
        // A click, unlike a step, wraps from the slowest speed round to 100.
        harness.ClickButton("GamespeedEntry");
        Assert.Equal(PlayerOptions.FullSpeed, PlayerOptions.Of(harness.Engine).GameSpeed);
        Assert.False(PlayerOptions.Of(harness.Engine).AnyAssist);
    }

    [Fact]
    public void Assists_are_options_so_resetting_progress_leaves_them()
    {
        var harness = _data.Launch(BuildList.MainMenu);
        PlayerOptions.Of(harness.Engine).Invincible = true;
        PlayerOptions.Of(harness.Engine).GameSpeed = 60;
        PlayerOptions.Of(harness.Engine).Save();
        harness.ClickButton("ResetProgressButton");
        harness.ClickButton("EraseButton");
        harness.RunSeconds(2f);

        // Reads the options as a new launch would, after the erase has had two seconds to finish.
        var relaunched = PlayerOptions.Of(_data.Start().Engine);
        Assert.Equal((true, 60), (relaunched.Invincible, relaunched.GameSpeed));
    }
}
