/*
 * Plays levels from launch to exit and checks the clear time, the stored best and the campaign
 * total that adds the levels up. Clear does the common work: it waits for the player, lets a given
 * time pass, moves the player into the exit zone and waits for the passed panel. Bests are read
 * from the engine's settings and labels from the scene, so both what is stored and what is shown
 * are covered. Times are compared with a small tolerance, because entering the exit takes a frame
 * or two after the clock is read.
 */
using System.Numerics;
using Facility.Engine.Hosting;
using Facility.Engine.UI;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts;
using Facility.Game.MainMenu;
using Facility.Game.Menus;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Menus;

/// <summary>Each level's clear time and its best, and the campaign timed in a row, played from the menu headless.</summary>
public sealed class LevelTimesTests : IDisposable
{
    private readonly DataFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Inactive objects are searched too, so a label on a hidden panel can be read.
    /// </summary>
    private static string Text(HeadlessHarness harness, string name) =>
        harness.Engine.FindByName(name, includeInactive: true)!.GetComponent<TextLabel>()!.PlainText;

    /// <summary>
    /// Gives NoPersonalBest when nothing has been stored under the key.
    /// </summary>
    private static float Best(HeadlessHarness harness, string key) => harness.Engine.Settings.GetFloat(key, SettingsKeys.NoPersonalBest);

    private static void Click(HeadlessHarness harness, string button)
    {
        harness.ClickButton(button);
        // Runs 0.2 s past the loading time so that the next scene is up on return.
        harness.RunSeconds(SceneLinks.LoadSeconds + 0.2f);
    }

    private static void WaitForPlayer(HeadlessHarness harness)
    {
        // Gives up after 30 s without failing; the caller then stumbles over the missing player.
        for (var t = 0f; harness.Engine.FindWithTag(Tags.Player) is null && t < 30f; t += harness.FrameSeconds)
        {
            harness.Step();
        }
    }

    private static LevelClock Clock(HeadlessHarness harness) => harness.Engine.FindByName("Level")!.GetComponent<LevelClock>()!;

    /// <summary>Waits <paramref name="seconds"/> of play, then steps into the exit and waits for the panel;
    /// returns the level clock as the player stepped.</summary>
    private static float Clear(HeadlessHarness harness, float seconds)
    {
        WaitForPlayer(harness);
        var player = harness.Engine.FindWithTag(Tags.Player)!;
        harness.RunSeconds(seconds);
        // Read before the move, so the stored time comes out slightly larger than the value
        // returned.
        var elapsed = Clock(harness).Elapsed;
        var exit = harness.Engine.FindByName("ExitZone")!.Transform.Position;
        // Sets the player 0.9 above the bottom edge of the zone: its centre, less half its height,
        // plus 0.9.
        player.Transform.Position = exit - new Vector2(0f, LevelExit.ZoneSize.Y / 2f - 0.9f);
        for (var t = 0f; t < 2f && harness.Engine.FindByName("LevelPassedPanel") is null; t += harness.FrameSeconds)
        {
            harness.Step();
        }
        Assert.NotNull(harness.Engine.FindByName("LevelPassedPanel"));
        return elapsed;
    }

    [Fact]
    public void A_clear_is_timed_in_game_time_and_kept_as_the_best_only_when_faster_and_made_without_assists()
    {
        var harness = _data.Launch(BuildList.LevelName(1));
        WaitForPlayer(harness);
        var controller = harness.Engine.FindWithTag(Tags.Player)!.GetComponent<PlayerController>()!;
        // The controller may still be disabled when the player appears, and the pause is to be
        // tried only once it is enabled.
        for (var t = 0f; !controller.IsActiveAndEnabled && t < 30f; t += harness.FrameSeconds)
        {
            harness.Step();
        }
        harness.Step();
        var beforePause = Clock(harness).Elapsed;
        controller.PauseGame();
        harness.Step();
        Assert.Equal(0f, harness.Engine.Clock.TimeScale);
        harness.RunSeconds(3f);
        controller.ResumeGame();
        harness.Step();
        // Three seconds passed while paused; at most 0.05 s may be added, which covers the frames
        // around the pause.
        Assert.InRange(Clock(harness).Elapsed - beforePause, 0f, 0.05f);
        var stepped = Clear(harness, 1f);
        var first = Best(harness, SettingsKeys.LevelBest(1));
        // The step into the zone takes a frame or two.
        Assert.InRange(first - stepped, 0f, 0.1f);
        Assert.Contains("NEW BEST", Text(harness, "LevelTimes"));

        harness.Engine.Scenes.LoadNow(BuildList.LevelName(1));
        Clear(harness, 3f);
        // Waiting 3 s makes this clear slower than the first, so the best stays and the label
        // shows the gap with a plus sign.
        Assert.Equal(first, Best(harness, SettingsKeys.LevelBest(1)));
        Assert.Matches(@"^Time 00:\d\d\.\d\d   Best 00:\d\d\.\d\d   \+\d\.\d\d s$", Text(harness, "LevelTimes"));

        PlayerOptions.Of(harness.Engine).InfiniteAmmo = true;
        harness.Engine.Scenes.LoadNow(BuildList.LevelName(1));
        Clear(harness, 1f);
        // This clear waits only 1 s, like the first, so it is the assist and not a slow time that
        // must keep it out.
        Assert.Equal(first, Best(harness, SettingsKeys.LevelBest(1)));
        Assert.Contains(PlayerOptions.AssistMark, Text(harness, "LevelTimes"));

        harness.Engine.Scenes.LoadNow(BuildList.MainMenu);
        harness.Step();
        // Level 2 has not been cleared, so its label is empty.
        Assert.Equal(("BEST " + RunTime.Best(first), ""), (SlabBest(harness, 1), SlabBest(harness, 2)));
    }

    /// <summary>
    /// Single throws if the button has no such label or more than one.
    /// </summary>
    private static string SlabBest(HeadlessHarness harness, int level) =>
        harness.Engine.FindByName($"Level{level}Button")!.Children.Single(c => c.Name == "LevelBestLabel").GetComponent<TextLabel>()!.PlainText;

    [Fact]
    public void The_campaign_in_a_row_from_the_menu_adds_every_attempt_in_the_levels_and_nothing_of_the_screens_between()
    {
        var harness = _data.Launch(BuildList.MainMenu);
        Click(harness, "Level1Button");
        var expected = 0f;
        for (var level = 1; level <= BuildList.LevelCount; level++)
        {
            if (level == 2)
            {
                // A failed attempt, restarted: its time counts too.
                WaitForPlayer(harness);
                harness.RunSeconds(2f);
                // Taken before the restart, which starts the level's clock anew.
                expected += Clock(harness).Elapsed;
                harness.Engine.Ui.PressShortcut(InputActions.Restart);
                // The press and the release each get a frame, so the restart is handled before
                // play goes on.
                harness.Step();
                harness.Engine.Ui.ReleaseShortcut(InputActions.Restart);
                harness.Step();
            }
            Clear(harness, 1f);
            // Each level is cleared once in a fresh data folder, so its best is the time of that
            // clear.
            expected += Best(harness, SettingsKeys.LevelBest(level));
            Click(harness, "GoOnButton");
            if (level < BuildList.LevelCount)
            {
                // The stairwell screen, read at leisure.
                harness.RunSeconds(5f);
                Click(harness, "ContinueButton");
            }
        }

        Assert.Equal(BuildList.MainMenu, harness.Engine.Scenes.ActiveSceneName);
        var campaign = Best(harness, SettingsKeys.CampaignBest);
        // The three stairwell screens add at least 15 s of waiting, far beyond the tolerance of
        // 0.1 if any of it were counted.
        Assert.Equal(expected, campaign, 0.1f);
        Assert.Equal("Levels 1–4 in a row: best " + RunTime.Best(campaign), Text(harness, "CampaignBestLabel"));
    }

    [Fact]
    public void A_level_entered_out_of_turn_from_the_menu_begins_no_campaign()
    {
        var setup = _data.Start();
        // One past the last level unlocks them all, so level 4 can be entered directly.
        setup.Engine.Settings.SetInt(SettingsKeys.LevelsUnlocked, BuildList.LevelCount + 1);
        setup.Engine.Settings.Save();
        var harness = _data.Launch(BuildList.MainMenu);
        Click(harness, "Level4Button");
        Clear(harness, 1f);
        // The last level was cleared, but the run did not begin at level 1, so no campaign time
        // may be stored or shown.
        Assert.Equal(SettingsKeys.NoPersonalBest, Best(harness, SettingsKeys.CampaignBest));
        Assert.Equal("", Text(harness, "CampaignTime"));
    }
}
