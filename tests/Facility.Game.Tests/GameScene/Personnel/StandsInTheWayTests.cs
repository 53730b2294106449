using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Personnel;

/// <summary>The player stops at a guard on his feet and steps over one that is down.</summary>
public class StandsInTheWayTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_player_walking_at_a_guard_stops_short_of_a_standing_one_and_walks_over_a_fallen_one(bool standing, bool passes)
    {
        var range = new BuiltScene(BuildList.GuardRange);
        var guard = range.Engine.Objects.Select(o => o.GetComponent<EnemyController>()).OfType<EnemyController>()
            .Single(g => g.Transform.Position.X == GuardRangeScene.GuardX[0]);
        guard.Enabled = standing;
        range.PlaceAt(GuardRangeScene.GuardX[0] - 2f);

        range.Engine.Ui.PressShortcut(InputActions.WalkRight);
        range.Harness.RunSeconds(1f);

        var x = range.Player.Transform.Position.X;
        Assert.Equal(passes, x > GuardRangeScene.GuardX[0] + 1f);
        if (!passes)
        {
            Assert.InRange(x, GuardRangeScene.GuardX[0] - 0.7f, GuardRangeScene.GuardX[0] - 0.4f);
        }
    }
}
