/*
 * Plays the speed run against its guards and checks both sides of the balance: a runner who stops
 * in the open or never takes cover is shot, and one who uses the barriers finishes unhurt. Each
 * test launches the scene on a fresh data folder, drives it through the on-screen buttons or a
 * shortcut key, and reads the player's health, position or timer. The last test covers the clock's
 * start and a key held through a reload.
 */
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

        // Comes first because Assert.All passes on an empty list; without the count, a scene with
        // no guards would satisfy the checks below.
        Assert.Equal(SpeedRunScene.Corridor.GuardPosts.Length, guards.Count);
        Assert.All(guards, g =>
        {
            Assert.All(g.GetComponentsInChildren<PhysicsBody>(), b => Assert.Equal(Layers.SpeedRunGuard, b.Object.Layer));
            // The layer is read from a round really spawned into the running scene, not from the
            // prefab's settings.
            Assert.Equal(Layers.SpeedRunBullet, g.GetComponent<EnemyController>()!.bulletPrefab!.Spawn(run.Engine, default).Layer);
        });
    }

    [Theory]
    [InlineData(11f, false, false)] // out of range
    [InlineData(17f, false, true)] // in the open before the gantry
    [InlineData(16.5f, true, false)] // crouched behind the first room's barrier
    [InlineData(23f, false, false)] // beneath the gantry's deck
    public void A_runner_who_stops_for_four_seconds_is_hurt_only_in_the_open_in_range(float stopAt, bool cover, bool hurt)
    {
        var run = _data.Launch(BuildList.SpeedRun);
        var player = run.Engine.FindWithTag(Tags.Player)!;
        var health = player.GetComponent<PlayerHealth>()!;
        run.PressButton("WalkRightButton");
        // Steps one frame at a time so the runner stops within a frame's walk of the mark; each
        // mark has to be a place that holding right can reach.
        while (player.Transform.Position.X < stopAt)
        {
            run.Step();
        }
        run.ReleaseButton("WalkRightButton");
        if (cover)
        {
            run.ClickButton("TakeCoverButton");
        }
        // Taken after the runner has stopped, so damage on the way there does not count, only what
        // the next four seconds bring.
        var before = health.currentHealth;
        run.RunSeconds(4f);

        Assert.Equal(hurt, health.currentHealth < before);
    }

    [Fact]
    public void A_runner_who_waits_behind_each_barrier_for_the_reload_finishes_unhurt()
    {
        var run = _data.Launch(BuildList.SpeedRun);
        SpeedRunRoute.Run(run);

        Assert.NotNull(run.Engine.FindByName("FinishPanel"));
        Assert.Equal(100, run.Engine.FindWithTag(Tags.Player)!.GetComponent<PlayerHealth>()!.currentHealth);
    }

    [Fact]
    public void A_runner_who_only_holds_right_is_shot_down_before_the_finish()
    {
        var run = _data.Launch(BuildList.SpeedRun);
        var player = run.Engine.FindWithTag(Tags.Player)!;
        run.PressButton("WalkRightButton");
        run.RunSeconds(16f);

        Assert.True(player.GetComponent<PlayerHealth>()!.currentHealth <= 0, $"the runner reached {player.Transform.Position.X:0.0} m with {player.GetComponent<PlayerHealth>()!.currentHealth} health");
        // Dying is not enough: the runner must fall at least a metre short of the end zone, so a
        // death on the finish line fails.
        Assert.True(player.Transform.Position.X < SpeedRunScene.Corridor.EndZone - 1f);
    }

    [Fact]
    public void The_clock_waits_for_the_first_step_and_a_walk_key_held_through_the_retry_walks_at_once()
    {
        var run = _data.Launch(BuildList.SpeedRun);
        var timer = run.Engine.FindWithTag(Tags.Player)!.GetComponent<Facility.Game.SpeedRunVsAI.TimerDisplay>()!;
        run.RunSeconds(3f);
        Assert.Equal(0f, timer.GetFinalTime(), 0.05f);

        // There is no release after this press; the key stays down through the reload below, which
        // is what the second half tests.
        run.Engine.Ui.PressShortcut(InputActions.WalkRight);
        run.RunSeconds(1f);
        // Just under the second that was run, since the clock starts with the first step and not
        // with the press.
        Assert.InRange(timer.GetFinalTime(), 0.85f, 1f);

        // The retry loads with the key still down.
        Assert.True(run.Engine.Scenes.LoadNow(BuildList.SpeedRun));
        run.RunSeconds(1f);
        // Looked up again because loading the scene replaces its objects; the earlier timer
        // belongs to the old player.
        var runner = run.Engine.FindWithTag(Tags.Player)!;
        // At about five metres a second, four metres in one second leaves room for only a short
        // delay, so a walk that waited for a new key press would fail.
        Assert.True(runner.Transform.Position.X > SpeedRunScene.PlayerStart.X + 4f, $"the runner stands at {runner.Transform.Position.X:0.00}");
        Assert.InRange(runner.GetComponent<Facility.Game.SpeedRunVsAI.TimerDisplay>()!.GetFinalTime(), 0.85f, 1f);
    }
}
