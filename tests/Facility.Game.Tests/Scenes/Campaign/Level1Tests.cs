/*
 * Takes the player through the crawlway's two doors with the context action, placing him at each
 * door instead of walking him there. Where he comes out is then compared with the guards on that
 * floor.
 */
using System.Numerics;
using Facility.Engine.Hosting;
using Facility.Game.Content.Scenes;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.Tests.Fixtures;

namespace Facility.Game.Tests.Scenes.Campaign;

/// <summary>Level 1's wiring where its playthrough does not go: the crawlway round the pair of guards.</summary>
public class Level1Tests
{
    private sealed class Level1() : SceneFixture(BuildList.LevelName(1), HeadlessHarness.DefaultFrameSeconds);

    private readonly Level1 _level = new();

    [Fact]
    public void The_crawlway_leads_round_the_pair_and_out_beyond_their_reach()
    {
        _level.PlaceAt(Level1Scene.Labs.CrawlwayDoor, Level1Scene.Labs.FloorY);
        _level.PressContext();
        // Gives the passage time to finish before the height is read.
        _level.Harness.RunSeconds(1.5f);
        Assert.True(_level.Player.Transform.Position.Y > Level1Scene.Crawlway.FloorY);

        _level.PlaceAt(Level1Scene.Crawlway.End, Level1Scene.Crawlway.FloorY);
        _level.PressContext();
        _level.Harness.RunSeconds(1.5f);

        var at = _level.Player.Transform.Position;
        // Keeps only guards within 2 units of the player's height, which leaves out those on other
        // floors. The count check below also stops Assert.All from passing on an empty list.
        var guards = _level.Engine.Objects.Select(o => o.GetComponent<EnemyController>()).OfType<EnemyController>()
            .Where(g => MathF.Abs(g.Transform.Position.Y - at.Y) < 2f).ToList();
        Assert.Equal(Level1Scene.Labs.Pair.Length, guards.Count);
        Assert.All(guards, g => Assert.True(at.X > g.Transform.Position.X && Vector2.Distance(at, g.Transform.Position) > g.shootingRange));
    }
}
