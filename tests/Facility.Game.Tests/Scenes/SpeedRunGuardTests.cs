using Facility.Engine.Physics;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Scenes;

/// <summary>The speed run's squad: on its own layers, out of the runner's way, deadly to a runner who stops in the open.</summary>
public sealed class SpeedRunGuardTests : IDisposable
{
    private readonly DataFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Every_guard_stands_on_the_speed_run_layers_and_fires_speed_run_rounds()
    {
        var run = _data.Launch(BuildList.SpeedRun);
        var guards = run.Engine.Objects.Where(o => o.GetComponent<EnemyController>() is not null).ToList();

        Assert.Equal(SpeedRunScene.GuardPostX.Length, guards.Count);
        Assert.All(guards, g =>
        {
            Assert.All(g.GetComponentsInChildren<PhysicsBody>(), b => Assert.Equal(Layers.SpeedRunGuard, b.Object.Layer));
            Assert.Equal(Layers.SpeedRunBullet, g.GetComponent<EnemyController>()!.bulletPrefab!.Spawn(run.Engine, default).Layer);
        });
    }

    [Theory]
    [InlineData(15f, false, 100)] // out of range
    [InlineData(17f, false, 0)] // in the open before the gantry
    [InlineData(18f, true, 100)] // crouched behind the room's barrier
    [InlineData(23f, false, 100)] // beneath the gantry's deck
    public void A_runner_who_stops_for_four_seconds_lives_only_out_of_range_in_cover_or_under_the_gantry(float stopAt, bool cover, int health)
    {
        var run = _data.Launch(BuildList.SpeedRun);
        var player = run.Engine.FindWithTag(Tags.Player)!;
        run.PressButton("WalkRightButton");
        while (player.Transform.Position.X < stopAt)
        {
            run.Step();
        }
        run.ReleaseButton("WalkRightButton");
        if (cover)
        {
            run.ClickButton("TakeCoverButton");
        }
        run.RunSeconds(4f);

        Assert.Equal(health, Math.Max(0, player.GetComponent<PlayerHealth>()!.currentHealth));
    }
}
