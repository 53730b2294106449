using Facility.Game.Content.Prefabs;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Creatures;

/// <summary>The leg zone of the real zombie, with its animator's controller taken away so the parameters
/// it is given stay as set instead of being used up by transitions.</summary>
public class LegHitTests
{
    private readonly CreatureStage _stage = new();
    private readonly ZombieParts _zombie;

    public LegHitTests()
    {
        _zombie = ZombiePrefab.Create(_stage.Engine, _stage.Content, CreatureStage.Floor(0f), _stage.PlayerTransform);
        _zombie.Brain.Enabled = false;
        _zombie.Animator.Controller = null;
        _stage.Engine.FlushCreated();
        _stage.Harness.Step();
    }

    private System.Numerics.Vector2 Shin => _zombie.Root.Transform.Position + ZombiePrefab.LegZoneOffset;

    /// <summary>Shoots the legs <paramref name="shots"/> times, each once the last leg hit has worn off;
    /// returns how many shots flinched, buckled and felled the zombie.</summary>
    private (int Hit, int LegHit, int Fall) ShootLegs(int shots, string tag = Tags.Bullet)
    {
        var anim = _zombie.Animator;
        var counts = (Hit: 0, LegHit: 0, Fall: 0);
        for (var i = 0; i < shots; i++)
        {
            _stage.Run(0.5f);
            _stage.PassShot(Shin, tag);
            counts.Hit += anim.IsTriggerSet(AnimatorParams.Hit) ? 1 : 0;
            counts.LegHit += anim.GetBool(AnimatorParams.LegHit) ? 1 : 0;
            counts.Fall += anim.IsTriggerSet(AnimatorParams.Fall) ? 1 : 0;
            anim.ResetTrigger(AnimatorParams.Hit);
            anim.ResetTrigger(AnimatorParams.Fall);
        }
        return counts;
    }

    [Theory]
    [InlineData(50f, 60, 140)]
    [InlineData(0f, 0, 0)]
    [InlineData(100.5f, 200, 200)]
    public void Every_leg_shot_flinches_and_buckles_and_it_falls_by_its_probability(float fallProbability, int fewestFalls, int mostFalls)
    {
        _zombie.LegHits.fallProbability = fallProbability;
        var (hit, legHit, fall) = ShootLegs(200);

        Assert.Equal(200, hit);
        Assert.Equal(200, legHit);
        Assert.InRange(fall, fewestFalls, mostFalls);
    }

    [Theory]
    [InlineData(Tags.EnemyBullet)]
    [InlineData(Tags.Player)]
    [InlineData(Tags.ZombieAttack)]
    public void Nothing_but_a_player_bullet_moves_the_legs(string tag) =>
        Assert.Equal((0, 0, 0), ShootLegs(3, tag));

    [Fact]
    public void Two_shots_three_tenths_apart_leave_the_leg_hit_on_until_half_a_second_after_the_first()
    {
        var anim = _zombie.Animator;
        var clock = _stage.Engine.Clock;
        var first = Shoot(() => anim.GetBool(AnimatorParams.LegHit));
        StepUntil(() => clock.Time >= first + 0.3f);
        anim.ResetTrigger(AnimatorParams.Hit);
        var second = Shoot(() => anim.IsTriggerSet(AnimatorParams.Hit));

        StepUntil(() => clock.Time >= first + 0.5f - 0.02f);
        Assert.True(anim.GetBool(AnimatorParams.LegHit));
        StepUntil(() => clock.Time >= first + 0.5f + 0.02f);
        Assert.False(anim.GetBool(AnimatorParams.LegHit));

        // The second shot's own reset still comes, half a second after it.
        anim.SetBool(AnimatorParams.LegHit, true);
        StepUntil(() => clock.Time >= second + 0.5f - 0.02f);
        Assert.True(anim.GetBool(AnimatorParams.LegHit));
        StepUntil(() => clock.Time >= second + 0.5f + 0.02f);
        Assert.False(anim.GetBool(AnimatorParams.LegHit));
    }

    /// <summary>Leaves a bullet in the leg zone until <paramref name="landed"/> says it hit; the time it did.</summary>
    private float Shoot(Func<bool> landed)
    {
        var shot = Projectiles.PlayerBullet.Spawn(_stage.Engine, Shin);
        StepUntil(landed);
        shot.Destroy();
        return _stage.Engine.Clock.Time;
    }

    private void StepUntil(Func<bool> done)
    {
        for (var frames = 0; !done(); frames++)
        {
            Assert.True(frames < 600, "waited ten seconds for something that never came");
            _stage.Harness.Step();
        }
    }
}
