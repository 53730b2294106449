using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.Tests.Fixtures;

namespace Facility.Game.Tests.GameScene.Personnel;

/// <summary>A guard behind the operative, off the screen, who has him in his sights shows at the left edge.</summary>
public class ThreatBehindTests
{
    [Theory]
    [InlineData(18.5f, false, true)] // behind, out of the view, in range
    [InlineData(18.5f, true, false)] // the same guard, down
    [InlineData(11f, false, false)] // behind but on the screen
    [InlineData(21f, false, false)] // behind, out of range: not aiming
    public void Only_an_unseen_guard_behind_who_aims_at_the_player_is_marked(float playerX, bool down, bool marked)
    {
        var range = new BuiltScene(BuildList.GuardRange);
        var guard = range.Engine.Objects.Select(o => o.GetComponent<EnemyController>()).OfType<EnemyController>()
            .Single(g => g.Transform.Position.X == GuardRangeScene.GuardX[0]);
        guard.Enabled = !down;
        foreach (var other in range.Engine.Objects.Select(o => o.GetComponent<EnemyController>()).OfType<EnemyController>().Where(g => g != guard))
        {
            other.Enabled = false;
        }
        range.PlaceAt(playerX);
        range.Harness.RunSeconds(1.5f);

        var marker = range.Engine.Objects.Select(o => o.GetComponent<ThreatBehind>()).OfType<ThreatBehind>().Single();
        Assert.Equal(marked, marker.Aiming.Contains(guard));
        var list = new Facility.Engine.Rendering.DrawList();
        marker.Draw(list);
        Assert.Equal(marked, list.Screen.Count > 0);
    }
}
