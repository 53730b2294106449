/*
 * Launches the speed run in a data folder of its own and reads from the physics engine whether two
 * layers ignore each other. In each case true means that the pair passes through and false that it
 * still collides, so the false rows keep the player and the default layer solid.
 */
using Facility.Game.Content.Scenes;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Scenes;

public sealed class SpeedRunCollisionTests
{
    [Theory]
    [InlineData(Layers.SpeedRunGuard, Layers.SpeedRunGuard, true)]
    [InlineData(Layers.PlayerBullet, Layers.SpeedRunGuard, true)]
    [InlineData(Layers.SpeedRunGuard, Layers.SpeedRunBullet, true)]
    [InlineData(Layers.Guard, Layers.SpeedRunGuard, true)]
    [InlineData(Layers.SpeedRunGuard, Layers.Player, false)]
    [InlineData(Layers.SpeedRunBullet, Layers.Player, false)]
    [InlineData(Layers.SpeedRunGuard, Layers.Default, false)]
    public void The_speed_run_lets_its_guards_pass_each_other_and_the_listed_layers_but_not_the_player_or_the_walls(int a, int b, bool ignored)
    {
        using var data = new DataFolder();
        var run = data.Launch(BuildList.SpeedRun);

        Assert.Equal(ignored, run.Engine.Physics.GetIgnoreLayerCollision(a, b));
    }
}
