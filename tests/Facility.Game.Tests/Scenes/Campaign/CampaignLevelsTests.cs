/*
 * Checks that CampaignLevels.Level counts from 1 and returns the level carrying the number asked
 * for, up to BuildList.LevelCount.
 */
using Facility.Game.Content.Scenes;
using Facility.Game.Content.Scenes.Campaign;

namespace Facility.Game.Tests.Scenes.Campaign;

public class CampaignLevelsTests
{
    [Fact]
    public void Every_level_of_the_build_list_has_its_place_and_one_past_the_last_is_refused_by_name()
    {
        Assert.All(Enumerable.Range(1, BuildList.LevelCount), n => Assert.Equal(n, CampaignLevels.Level(n).Number));

        // Tries the nearest number on either side of the valid range; the message must state that
        // range.
        foreach (var missing in new[] { 0, BuildList.LevelCount + 1 })
        {
            var refused = Assert.Throws<ArgumentOutOfRangeException>(() => CampaignLevels.Level(missing));
            Assert.Contains($"levels 1 to {BuildList.LevelCount}", refused.Message, StringComparison.Ordinal);
        }
    }
}
