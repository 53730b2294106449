using System.Text.RegularExpressions;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.Content.Scenes.Campaign;

namespace Facility.Game.Tests.Scenes.Campaign;

/// <summary>A floor is one place: no two levels hang signs or notices naming the same floor as their own, and
/// the floor a stairwell screen climbs to is where the next level starts.</summary>
public partial class FloorNamesTests
{
    [Fact]
    public void Each_level_names_floors_of_its_own_and_starts_on_the_floor_the_stairwell_names()
    {
        var floors = CampaignLevels.All.ToDictionary(level => level.Number, level => FloorsNamed(level.Number));

        foreach (var level in CampaignLevels.All)
        {
            Assert.Contains(level.Entry, floors[level.Number]);
            foreach (var other in CampaignLevels.All.Where(o => o.Number > level.Number))
            {
                Assert.True(!floors[level.Number].Overlaps(floors[other.Number]),
                    $"levels {level.Number} and {other.Number} both name {string.Join(", ", floors[level.Number].Intersect(floors[other.Number]))}");
            }
        }
    }

    /// <summary>The floors a level's world texts name, hidden notices too, but for the stair signs that point
    /// to the floor a flight leads to.</summary>
    private static HashSet<string> FloorsNamed(int level)
    {
        var engine = new GameEngine();
        engine.Scenes.Use(BuildList.Create(new GameContent()));
        Assert.True(engine.Scenes.LoadNow(BuildList.LevelName(level)));
        return [.. engine.Objects.SelectMany(o => o.GetComponents<LabelBase>())
            .Where(l => l.WorldSpace && !l.PlainText.Contains("STAIR", StringComparison.Ordinal))
            .SelectMany(l => Floor().Matches(l.PlainText).Select(m => m.Value))];
    }

    [GeneratedRegex(@"\b[A-Z]-\d\b")]
    private static partial Regex Floor();
}
