/*
 * Plays the path from menu to level and speed run through the buttons, and checks what progress is
 * kept between launches. The tests share one arrangement: a data folder that outlives any single
 * engine, so launching again on it shows what really reached the disk. Helpers hold a walk button,
 * place the player near an exit or wait out a load. The state of the menu is read from its buttons
 * and labels, the stored state from the settings of a newly started engine.
 */
using System.Numerics;
using Facility.Engine.Hosting;
using Facility.Engine.UI;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Scenes;

/// <summary>The menu, a level and the speed run played headless as a player plays them, on a data folder of their own.</summary>
public sealed class ProgressionPlaythroughTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, as the test class is created anew for each; Dispose gives it up
    /// at the end.
    /// </summary>
    private readonly DataFolder _data = new();

    public void Dispose() => _data.Dispose();

    private HeadlessHarness Launch() => _data.Launch(BuildList.MainMenu);

    /// <summary>
    /// The array counts from zero, so index 2 is level 3. A missing button throws, which means the
    /// menu has to be the open scene.
    /// </summary>
    private static bool[] LevelButtons(HeadlessHarness harness) =>
        Enumerable.Range(1, BuildList.LevelCount)
            .Select(k => harness.Engine.FindByName($"Level{k}Button")!.GetComponent<Button>()!.Interactable)
            .ToArray();

    private static string BestLabel(HeadlessHarness harness) =>
        harness.Engine.FindByName("PersonalBestLabel")!.GetComponent<TextLabel>()!.PlainText;

    /// <summary>Holds a walk button until the shown object of that name appears, or the time runs out.</summary>
    private static void WalkUntilShown(HeadlessHarness harness, string walkButton, string shown, float seconds)
    {
        harness.PressButton(walkButton);
        // The lookup finds active objects only, so a panel that exists but is hidden does not end
        // the walk.
        for (var t = 0f; t < seconds && harness.Engine.FindByName(shown) is null; t += harness.FrameSeconds)
        {
            harness.Step();
        }
        harness.ReleaseButton(walkButton);
        Assert.NotNull(harness.Engine.FindByName(shown));
    }

    /// <summary>The level is played through in its playthrough; here the player starts just short of its exit.</summary>
    private static void StandBeforeExit(HeadlessHarness harness)
    {
        // The player may not be in play when the level opens, so up to 30 seconds are stepped
        // until one is tagged.
        for (var t = 0f; harness.Engine.FindWithTag(Tags.Player) is null && t < 30f; t += harness.FrameSeconds)
        {
            harness.Step();
        }
        var exit = harness.Engine.FindByName("ExitZone")!.Transform.Position;
        // Two units left of the zone's centre and 0.9 above its bottom edge: with a zone 3 high,
        // that is 0.6 below the centre.
        harness.Engine.FindWithTag(Tags.Player)!.Transform.Position = exit - new Vector2(2f, LevelExit.ZoneSize.Y / 2f - 0.9f);
    }

    private static void ClickAndWaitForLoad(HeadlessHarness harness, string button)
    {
        harness.ClickButton(button);
        // The scene changes only after the loading time; the extra 0.2 seconds gives it frames in
        // which to start.
        harness.RunSeconds(SceneLinks.LoadSeconds + 0.2f);
    }

    [Fact]
    public void A_fresh_install_opens_on_the_menu_with_only_level_1_open_and_no_best_time()
    {
        var harness = Launch();

        Assert.Equal(BuildList.MainMenu, harness.Engine.Scenes.ActiveSceneName);
        Assert.Equal([true, false, false, false], LevelButtons(harness));
        Assert.Equal("Personal Best: --:--", BestLabel(harness));
    }

    [Fact]
    public void Once_a_load_is_under_way_its_curtain_keeps_the_keys_off_the_controls()
    {
        var between = _data.Launch(BuildList.BetweenName(1));
        // Back has to work before the click, or its being unavailable afterwards would prove
        // nothing about the curtain.
        Assert.True(between.Engine.Ui.IsShortcutAvailable(InputActions.Back));
        between.ClickButton("ContinueButton");
        Assert.False(between.Engine.Ui.IsShortcutAvailable(InputActions.Back));
        // The menu keys find no menu in front either: choosing the main menu now changes nothing.
        foreach (var key in new[] { InputActions.MenuDown, InputActions.MenuChoose })
        {
            between.Engine.Ui.PressShortcut(key);
            between.Engine.Ui.ReleaseShortcut(key);
            between.Step();
        }
        between.RunSeconds(SceneLinks.LoadSeconds + 0.2f);
        // Level 2 is where Continue leads; arriving there shows that the keys pressed under the
        // curtain did not change the destination.
        Assert.Equal(BuildList.LevelIndex(2), between.Engine.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void Level_1_entered_from_the_menu_and_passed_unlocks_level_2_even_if_the_game_is_killed_at_once()
    {
        var harness = Launch();
        // Level 2 is still locked, so after a full loading time the menu must still be the open
        // scene.
        ClickAndWaitForLoad(harness, "Level2Button");
        Assert.Equal(BuildList.MainMenu, harness.Engine.Scenes.ActiveSceneName);
        ClickAndWaitForLoad(harness, "Level1Button");
        Assert.Equal(BuildList.LevelIndex(1), harness.Engine.Scenes.ActiveSceneIndex);

        StandBeforeExit(harness);
        WalkUntilShown(harness, "WalkRightButton", "LevelPassedPanel", 10f);

        // Killed: no save on the way out, no scene change. The next start reads the disk.
        var relaunched = Launch();
        // The second engine knows only what was on disk when the level was passed, as the first
        // has not been closed or told to save.
        Assert.Equal([true, true, false, false], LevelButtons(relaunched));
        Assert.Contains(harness.Engine.Log.Lines, l => l.Text == "LEVEL2 UNLOCKE");

        // Back to the first engine, still standing at its passed panel, to follow the way on to
        // level 2.
        ClickAndWaitForLoad(harness, "GoOnButton");
        Assert.Equal(BuildList.BetweenIndex(1), harness.Engine.Scenes.ActiveSceneIndex);
        ClickAndWaitForLoad(harness, "ContinueButton");
        Assert.Equal(BuildList.LevelIndex(2), harness.Engine.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void A_finished_speed_run_stores_its_time_and_the_menu_shows_it_on_return()
    {
        var harness = Launch();
        ClickAndWaitForLoad(harness, "SpeedRunButton");
        Assert.Equal(BuildList.SpeedRunIndex, harness.Engine.Scenes.ActiveSceneIndex);

        SpeedRunRoute.Run(harness);
        Assert.NotNull(harness.Engine.FindByName("FinishPanel"));
        Assert.Equal(100, harness.Engine.FindWithTag(Tags.Player)!.GetComponent<PlayerHealth>()!.currentHealth);
        // The default stands for no time at all, so the range check below also shows that a time
        // was stored.
        var stored = harness.Engine.Settings.GetFloat(SettingsKeys.PersonalBest, SettingsKeys.NoPersonalBest);
        Assert.InRange(stored, 14f, SpeedRunRoute.Limit);
        Assert.Contains("NEW PERSONAL BEST", harness.Engine.FindByName("Message")!.GetComponent<TextLabel>()!.PlainText);

        harness.RunSeconds(3f);
        ClickAndWaitForLoad(harness, "MenuButton");

        Assert.Equal(BuildList.MainMenu, harness.Engine.Scenes.ActiveSceneName);
        Assert.Equal("Personal Best: " + RunTime.Best(stored), BestLabel(harness));
        // Read by yet another engine from the same folder, so the time must be on disk and come
        // back as exactly the same float.
        Assert.Equal(stored, _data.Start().Engine.Settings.GetFloat(SettingsKeys.PersonalBest));
    }

    [Fact]
    public void Resetting_progress_from_the_menu_asks_first_then_locks_the_levels_and_clears_the_best_but_keeps_the_options()
    {
        var before = _data.Start();
        before.Engine.Settings.SetInt(SettingsKeys.LevelsUnlocked, 3);
        before.Engine.Settings.SetFloat(SettingsKeys.PersonalBest, 75.25f);
        // Saved before Launch, because the menu's engine reads its progress from the folder and
        // not from this one's memory.
        before.Engine.Settings.Save();
        var harness = Launch();
        // 75.25 seconds is one minute and 15.25, shown as 01:15.25; index 2 is level 3, the last
        // one unlocked.
        Assert.Equal(("Personal Best: 01:15.25", true), (BestLabel(harness), LevelButtons(harness)[2]));

        harness.ClickButton("GhostButton");
        Assert.Equal("OFF", GhostState(harness));
        harness.ClickButton("ResetProgressButton");
        harness.ClickButton("KeepButton");
        // Declining leaves the unlocked count as it was, so the reset takes a second click to
        // confirm.
        Assert.Equal(3, harness.Engine.Settings.GetInt(SettingsKeys.LevelsUnlocked));

        harness.ClickButton("ResetProgressButton");
        ClickAndWaitForLoad(harness, "EraseButton");

        Assert.Equal([true, false, false, false], LevelButtons(harness));
        Assert.Equal("Personal Best: --:--", BestLabel(harness));
        // The key itself has to be gone from the disk, not merely set back to 1.
        Assert.False(_data.Start().Engine.Settings.HasKey(SettingsKeys.LevelsUnlocked));
        // The ghost setting lives in Options, apart from the erased progress. The default of 1
        // differs from the expected 0, so a lost option would show.
        Assert.Equal(("OFF", 0), (GhostState(harness), _data.Start().Engine.Options.GetInt(OptionKeys.SpeedRunGhost, 1)));
    }

    private static string GhostState(HeadlessHarness harness) =>
        harness.Engine.FindByName("GhostState")!.GetComponent<TextLabel>()!.PlainText;
}
