/*
 * Starts three sessions on one settings file within one process. The second overlaps the first and
 * must log the notice; the third starts once both are disposed and must not.
 */
using Facility.Desktop.Host;

namespace Facility.Desktop.Tests.Host;

public class SecondCopyTests
{
    [Fact]
    public void A_second_copy_on_the_same_settings_folder_is_told_and_the_lock_ends_with_the_first()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("facility-copies-").FullName, "settings.json");
        SessionSetup Setup() => new() { Seed = 1, Scenes = SceneCatalog.Create(), SettingsFile = file };
        const string told = "Another copy of the game is running on the settings in";

        bool secondTold;
        // The second session is disposed before the first, and its log goes out of scope with it,
        // so the result is kept in secondTold.
        using (var first = GameSession.Start(Setup()))
        {
            using var second = GameSession.Start(Setup());
            secondTold = second.Engine.Log.Contains(told);
            Assert.False(first.Engine.Log.Contains(told));
        }
        using var third = GameSession.Start(Setup());

        Assert.True(secondTold);
        Assert.False(third.Engine.Log.Contains(told));
    }
}
