/*
 * Checks how the count of unlocked levels is stored, raised, shown in the menu and wiped, and how
 * a level loader waits before it changes scene. Most tests begin with InScene, which may save a
 * count in one game and then starts another on the same data folder. Passing a level writes the
 * count, and the menu reads it to decide which buttons can be pressed. The data folder is disposed
 * after each test, so progress does not leak into the next.
 */
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Hosting;
using Facility.Engine.Scenes;
using Facility.Engine.UI;
using Facility.Game.MainMenu;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Menus;

public sealed class ProgressTests : IDisposable
{
    private readonly DataFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>Five scenes in the build order, each with a level script, a loader to scene 3 and a loading screen.</summary>
    private static SceneList Scenes() =>
        Enumerable.Range(0, 5).Aggregate(new SceneList(), (list, i) => list.Add($"scene-{i}", BuildScene));

    /// <summary>
    /// The loading screen starts inactive, so a click can be seen to show it. The loader gets its
    /// fields in the initializer, before it is added to the object, and it targets scene 3 from
    /// whichever scene it stands in.
    /// </summary>
    private static void BuildScene(GameEngine engine)
    {
        new SceneObject(engine, "Level").AddComponent<LevelScript>();
        var control = new SceneObject(engine, "GoOn");
        control.AddComponent<UiRect>();
        var button = control.AddComponent<Button>();
        var loading = new SceneObject(engine, "Loading");
        loading.SetActive(false);
        control.AddComponent(new LevelLoader { levelIndex = 3, loadButton = button, loadingScreen = loading });
    }

    /// <summary>
    /// Null leaves the key out, as on a first start, which is a different case from a stored 0. The
    /// game returned is always started after any saving, so it reads the count as a returning
    /// player's would.
    /// </summary>
    private HeadlessHarness InScene(int buildIndex, int? stored)
    {
        if (stored is { } value)
        {
            var before = _data.Start();
            before.Engine.Settings.SetInt(SettingsKeys.LevelsUnlocked, value);
            // The second game sees only what is in the folder, so without this save the count
            // would be lost with the first.
            before.Engine.Settings.Save();
        }
        var harness = _data.Start();
        harness.Engine.Scenes.Use(Scenes());
        harness.Engine.Scenes.LoadNow(buildIndex);
        harness.Step();
        return harness;
    }

    /// <summary>
    /// Creates the buttons before the manager that refers to them, then runs a frame so that the
    /// manager has set them up by the time their state is read.
    /// </summary>
    private static bool[] Menu(HeadlessHarness harness, int buttonCount)
    {
        var buttons = Enumerable.Range(0, buttonCount)
            .Select(i => new SceneObject(harness.Engine, $"Level{i}").AddComponent<Button>())
            .ToArray();
        new SceneObject(harness.Engine, "Menu").AddComponent(new LevelManager { buttons = buttons });
        harness.Engine.FlushCreated();
        harness.Step();
        return buttons.Select(b => b.Interactable).ToArray();
    }

    /// <summary>
    /// A missing key counts as one unlocked level, while a stored 0 or -2 unlocks none. A count of
    /// 9 with four buttons enables all four, and none of these cases may log a warning.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { true, false, false, false })]
    [InlineData(3, new[] { true, true, true, false })]
    [InlineData(9, new[] { true, true, true, true })]
    [InlineData(0, new[] { false, false, false, false })]
    [InlineData(-2, new[] { false, false, false, false })]
    public void The_menu_makes_the_stored_count_of_buttons_pressable_from_the_first(int? stored, bool[] pressable)
    {
        var harness = InScene(0, stored);

        Assert.Equal(pressable, Menu(harness, 4));
        Assert.DoesNotContain(harness.Engine.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_menu_without_buttons_warns_and_still_reads_the_count()
    {
        var harness = InScene(0, 2);
        var manager = new SceneObject(harness.Engine, "Menu").AddComponent(new LevelManager { buttons = [] });
        harness.Engine.FlushCreated();
        harness.Step();

        Assert.Contains(harness.Engine.Log.Lines, l => l is { Level: LogLevel.Warning, Text: "Buttons array is not set or empty. Please assign buttons in the Inspector." });
        // The empty array brings a warning but does not stop the manager before it has read the
        // stored 2.
        Assert.Equal(2, manager.LevelsUnlocked);
    }

    /// <summary>
    /// Passing scene 1 yields 2, which replaces a missing count but not a stored 4. Passing scene 3
    /// with 3 stored raises it to 4, and passing scene 2 with 3 stored leaves it as it is.
    /// </summary>
    [Theory]
    [InlineData(1, null, 2)]
    [InlineData(0, null, 1)]
    [InlineData(1, 4, 4)]
    [InlineData(3, 3, 4)]
    [InlineData(2, 3, 3)]
    public void Passing_a_level_stores_its_build_index_plus_one_and_never_lowers_the_count(int buildIndex, int? stored, int expected)
    {
        var harness = InScene(buildIndex, stored);
        var level = harness.Engine.FindByName("Level")!.GetComponent<LevelScript>()!;

        level.Pass();
        // A repeated pass must not raise the count again, yet it logs the line again. The number
        // logged is the count after the pass: with 4 stored, passing scene 1 logs 4 and not 2.
        level.Pass();

        Assert.Equal(expected, harness.Engine.Settings.GetInt(SettingsKeys.LevelsUnlocked));
        var line = $"LEVEL{expected} UNLOCKE";
        Assert.Equal([line, line], harness.Engine.Log.Lines.Where(l => l.Text.StartsWith("LEVEL", StringComparison.Ordinal)).Select(l => l.Text));
    }

    [Fact]
    public void The_unlock_is_on_disk_as_soon_as_the_level_is_passed()
    {
        var harness = InScene(2, null);
        harness.Engine.FindByName("Level")!.GetComponent<LevelScript>()!.Pass();

        // No save on quit, no scene change: a game killed here still starts with the unlock.
        var afterCrash = _data.Start();
        Assert.Equal(3, afterCrash.Engine.Settings.GetInt(SettingsKeys.LevelsUnlocked));
    }

    [Fact]
    public void The_loader_shows_the_coming_load_and_loads_after_its_delay_in_game_time_the_first_wait_winning()
    {
        var harness = InScene(1, null);
        var engine = harness.Engine;

        harness.ClickButton("GoOn");
        Assert.True(engine.FindByName("Loading")!.ActiveSelf);
        harness.RunSeconds(2f);
        // Starts a second wait 2 seconds into the first. The load must still come on the first
        // one's schedule, and the second must not push it back.
        harness.ClickButton("GoOn");
        engine.Clock.TimeScale = 0f;
        // Thirty seconds at a time scale of 0 add nothing to the wait. The game time is 4.9
        // seconds at the next check, still in scene 1, and 5.1 at the one after, when scene 3 is
        // active.
        harness.RunSeconds(30f);
        Assert.Equal(1, engine.Scenes.ActiveSceneIndex);

        engine.Clock.TimeScale = 1f;
        harness.RunSeconds(2.9f);
        Assert.Equal(1, engine.Scenes.ActiveSceneIndex);
        harness.RunSeconds(0.2f);
        Assert.Equal(3, engine.Scenes.ActiveSceneIndex);
        // The second wait went with the scene it was started in.
        engine.Scenes.LoadNow(2);
        // The second wait would have ended at about 7 seconds of game time, well within these 6,
        // and would have pulled the game back to scene 3.
        harness.RunSeconds(6f);
        Assert.Equal(2, engine.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void The_developer_reset_wipes_progress_and_best_time_and_says_so()
    {
        var harness = InScene(0, 3);
        harness.Engine.Settings.SetFloat(SettingsKeys.PersonalBest, 61f);
        new SceneObject(harness.Engine, "Dev").AddComponent<Res>().Reset();

        Assert.False(harness.Engine.Settings.HasKey(SettingsKeys.LevelsUnlocked));
        Assert.False(harness.Engine.Settings.HasKey(SettingsKeys.PersonalBest));
        // With the key gone the menu is back at its first-start state, where only the first button
        // can be pressed.
        Assert.Equal([true, false, false, false], Menu(harness, 4));
        Assert.Contains(harness.Engine.Log.Lines, l => l.Text.StartsWith("Stored settings have been reset", StringComparison.Ordinal));
    }
}
