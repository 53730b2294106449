using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Playthroughs.Routes;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;
using Facility.Game.Content.Scenes;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>
/// The levels are fair: a careful first-timer passes every one without dying, played live on the level as
/// it stands (his routes decide from what he sees, so a changed level is met, not a stale recording), and
/// a player who rushes them, holding right and firing, dies in each of the levels after the first and in
/// the speed run.
/// </summary>
public class FairnessTests
{
    private static readonly PlaythroughRoute[] Careful = [.. PlaythroughTests.Levels, new SpeedRunRoute()];

    public static TheoryData<string> CarefulRoutes() => [.. Careful.Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(CarefulRoutes))]
    public void A_careful_first_timer_passes_the_level_without_dying(string level)
    {
        var route = Careful.Single(r => r.Name == level);
        var played = Path.Combine(Directory.CreateTempSubdirectory("facility-careful-").FullName, "careful.rec");

        // Throws, saying where, at a death or at a step that did not come about.
        PlaythroughRunner.Record(route, played);
    }

    [Theory]
    [InlineData("level-2")]
    [InlineData("level-3")]
    [InlineData("level-4")]
    [InlineData(BuildList.SpeedRun)]
    public void A_player_who_only_holds_right_and_fires_dies_in_the_level(string scene)
    {
        var start = new SettingsStore(null, new DebugLog());
        start.SetInt(SettingsKeys.LevelsUnlocked, BuildList.LevelCount);
        using var settings = SettingsSnapshot.Write(start.ToJsonLine());
        using var session = PlaythroughRunner.Start(1, scene, settings.File, recordTo: null);
        var driver = new PlaythroughDriver(session);

        Assert.True(RecklessPlayer.DiesWithin(driver, 180f), $"The reckless player lived through 180 s: {driver.Where}.");
    }
}
