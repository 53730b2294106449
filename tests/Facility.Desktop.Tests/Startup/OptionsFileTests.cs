/*
 * Runs three game sessions in turn over one temporary folder to show that wiping saved progress
 * leaves the player's options alone. The sessions share only what an earlier one left on disk, so
 * each check is also a check of what was written and read back.
 */
using Facility.Desktop.Host;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Startup;

public class OptionsFileTests
{
    [Fact]
    public void Options_live_in_their_own_file_so_a_reset_of_progress_leaves_them()
    {
        var dir = Directory.CreateTempSubdirectory("facility-options-").FullName;
        var settings = Path.Combine(dir, "settings.json");
        SessionSetup Setup() => new() { Seed = 1, Scenes = SceneCatalog.Create(), SettingsFile = settings };

        // No save is called in this block, so the values have to reach disk by the time the
        // session is disposed.
        using (var first = GameSession.Start(Setup()))
        {
            first.Engine.Settings.SetInt(SettingsKeys.LevelsUnlocked, 3);
            first.Engine.Settings.SetFloat(SettingsKeys.PersonalBest, 61.5f);
            var options = PlayerOptions.Of(first.Engine);
            options.MasterVolume = 0.4f;
            options.WindowMode = WindowMode.Fullscreen;
        }
        Assert.True(File.Exists(Path.Combine(dir, "options.json")));

        using (var second = GameSession.Start(Setup()))
        {
            // Shows that progress was stored, so its absence in the third session comes from the
            // reset.
            Assert.Equal(3, second.Engine.Settings.GetInt(SettingsKeys.LevelsUnlocked));
            // What the main menu's reset does.
            second.Engine.Settings.DeleteAll();
            second.Engine.Settings.Save();
        }

        using var third = GameSession.Start(Setup());
        Assert.False(third.Engine.Settings.HasKey(SettingsKeys.LevelsUnlocked));
        Assert.False(third.Engine.Settings.HasKey(SettingsKeys.PersonalBest));
        var kept = PlayerOptions.Of(third.Engine);
        Assert.Equal((0.4f, WindowMode.Fullscreen), (kept.MasterVolume, kept.WindowMode));
    }
}
