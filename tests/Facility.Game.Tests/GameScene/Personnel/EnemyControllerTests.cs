/*
 * Checks the timing and aim of a guard's shooting. Each test puts a target near a guard on a
 * RagdollStage, lets simulated time pass and compares the times at which the rifle clips were
 * heard with the expected rhythm: a second's delay, six shots a second apart, then a two-second
 * reload. Times picks one clip out of the recording and AtTimes compares it with a little
 * tolerance for frame steps.
 */
using System.Numerics;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Personnel;

public class EnemyControllerTests
{
    private const float Frame = 1f / 60f;
    private readonly RagdollStage _stage = new();

    private List<float> Times(List<(float Time, string Clip)> heard, string clip) =>
        [.. heard.Where(h => h.Clip == clip).Select(h => h.Time)];

    /// <summary>
    /// Accepts a sound from 1 ms before its expected time to two frames and 1 ms after it: a shot
    /// due at 9 s may come between 8.999 and about 9.034. The counts must match first, so an extra
    /// or a missing shot fails too.
    /// </summary>
    private static void AtTimes(float[] expected, List<float> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            // A reload ends among the routines, after the frame's shooting: the next shot is the next frame's.
            Assert.InRange(actual[i], expected[i] - 0.001f, expected[i] + 2f * Frame + 0.001f);
        }
    }

    [Fact]
    public void A_guard_fires_six_shots_a_second_apart_a_second_after_spotting_then_reloads_for_two_seconds_in_an_eight_second_cycle()
    {
        var target = _stage.Target(new Vector2(-5f, 0.9f));
        var guard = _stage.Guard(target: target.Transform);
        var start = _stage.Now;

        // Covers two cycles of eight seconds: shots at 1 to 6 s, a reload from 7 to 9, shots at 9
        // to 14 and the next reload at 15.
        var heard = _stage.RecordUntil(start + 16.5f);

        var shots = Times(heard, SoundNames.RifleShot).Select(t => t - start).ToList();
        var reloads = Times(heard, SoundNames.RifleReload).Select(t => t - start).ToList();
        AtTimes([1, 2, 3, 4, 5, 6, 9, 10, 11, 12, 13, 14], shots);
        AtTimes([7, 15], reloads);
        // The second reload began at 15 s and lasts until 17, so it is still under way when the
        // recording stops at 16.5.
        Assert.True(guard.Root.GetComponent<Facility.Engine.Animation.Animator>()!.GetBool(AnimatorParams.GuardIsReloading));
    }

    [Fact]
    public void A_guard_switched_off_in_the_middle_of_a_reload_fires_again_when_switched_back_on()
    {
        var target = _stage.Target(new Vector2(-5f, 0.9f));
        var guard = _stage.Guard(target: target.Transform);
        var start = _stage.Now;
        // Stops halfway through the reload that runs from 7 to 9 s.
        _stage.RecordUntil(start + 7.5f);
        var muzzleFlash = guard.Brain.muzzleflash!;

        guard.Root.SetActive(false);
        _stage.Harness.RunSeconds(5f);
        guard.Root.SetActive(true);
        var back = _stage.Now;

        Assert.False(muzzleFlash.ActiveSelf);
        Assert.False(guard.Root.GetComponent<Facility.Engine.Animation.Animator>()!.GetBool(AnimatorParams.GuardIsReloading));
        // The first shot is due at once on return, with neither the rest of the reload nor a new
        // spotting delay before it, and the next a second later.
        AtTimes([back, back + 1f], Times(_stage.RecordUntil(back + 1.5f), SoundNames.RifleShot));
    }

    [Fact]
    public void Leaving_range_for_one_frame_during_the_spotting_delay_starts_the_whole_delay_again()
    {
        var target = _stage.Target(new Vector2(-5f, 0.9f));
        _stage.Guard(target: target.Transform);
        // Leaves 0.2 s of the one-second delay. Were the delay merely suspended, the shot would
        // come 0.2 s after the return instead of a full second.
        _stage.Harness.RunSeconds(0.8f);
        target.Transform.Position = new Vector2(-30f, 0.9f);
        _stage.Harness.Step();
        target.Transform.Position = new Vector2(-5f, 0.9f);
        var back = _stage.Now;

        var shots = Times(_stage.RecordUntil(back + 1.5f), SoundNames.RifleShot);

        AtTimes([back + 1f], shots);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(10.05f, false)]
    public void The_range_is_measured_in_the_plane_and_includes_its_edge(float distance, bool engaged)
    {
        // The guard is built first and given its player afterwards, so that the distance can be
        // laid off from where its root really stands.
        var guard = _stage.Guard();
        var target = _stage.Target(guard.Root.Transform.Position - new Vector2(distance, 0f));
        guard.Brain.player = target.Transform;

        // Long enough for the first shot at 1 s but not for the second at 2 s, so a guard in range
        // fires exactly once.
        var shots = Times(_stage.RecordUntil(_stage.Now + 1.5f), SoundNames.RifleShot);

        Assert.Equal(engaged ? 1 : 0, shots.Count);
    }

    [Fact]
    public void Without_error_a_bullet_flies_straight_at_the_player_and_from_the_player_itself_it_stays_still()
    {
        var target = _stage.Target(new Vector2(-6f, 2.5f));
        var guard = _stage.Guard(target: target.Transform);
        guard.Brain.missPercentage = 0f;

        var (from, aimed) = FirstBullet();
        // Unit direction from the muzzle to the target, times the bullet speed of 35 m/s.
        var expected = Vector2.Normalize(target.Transform.Position - from) * 35f;
        Assert.Equal(expected.X, aimed.X, 0.01f);
        Assert.Equal(expected.Y, aimed.Y, 0.01f);

        // Puts the player exactly at the muzzle, where the direction has no length; the velocity
        // must come out as zero, not as a failed division.
        guard.Brain.player = guard.Brain.firePoint;
        Assert.Equal(Vector2.Zero, FirstBullet().Velocity);

        (Vector2 From, Vector2 Velocity) FirstBullet()
        {
            // Ends only when a bullet turns up, so the guard must have a player within range
            // before this is called.
            while (true)
            {
                _stage.Harness.Step();
                if (_stage.Engine.FindWithTag(Tags.EnemyBullet) is { } bullet)
                {
                    // Not stepped yet: it stands where the muzzle was at the shot.
                    var shot = (bullet.Transform.Position, bullet.GetComponent<PhysicsBody>()!.Velocity);
                    // Removed, with a step for the removal to take effect, so that the next call
                    // finds a new bullet and not this one.
                    bullet.Destroy();
                    _stage.Harness.Step();
                    return shot;
                }
            }
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_guard_disabled_during_its_reload_finishes_it_in_its_time_and_one_switched_off_ends_it_at_once(bool deactivated, bool stillReloading)
    {
        var target = _stage.Target(new Vector2(-5f, 0.9f));
        var guard = _stage.Guard(target: target.Transform);
        var animator = guard.Root.GetComponent<Facility.Engine.Animation.Animator>()!;
        // The reload starts at 7 s and lasts 2.
        _stage.RecordUntil(_stage.Now + 7.2f);
        Assert.True(animator.GetBool(AnimatorParams.GuardIsReloading));

        if (deactivated)
        {
            guard.Root.SetActive(false);
        }
        else
        {
            guard.Brain.Enabled = false;
        }
        // Reaches 8.7 s, still short of the reload's end at 9, so only an early end can have
        // cleared the flag.
        _stage.Harness.RunSeconds(1.5f);
        Assert.Equal(stillReloading, animator.GetBool(AnimatorParams.GuardIsReloading));

        // Now 9.2 s: the reload of the disabled guard has run out as well.
        _stage.Harness.RunSeconds(0.5f);
        Assert.False(animator.GetBool(AnimatorParams.GuardIsReloading));
    }

    [Fact]
    public void While_the_game_is_paused_no_delay_counts_down_and_nothing_is_fired()
    {
        var target = _stage.Target(new Vector2(-5f, 0.9f));
        _stage.Guard(target: target.Transform);
        _stage.Engine.Clock.TimeScale = 0f;

        // Three times the spotting delay, so a timer that ignored the time scale would have let
        // the guard fire.
        _stage.Harness.RunSeconds(3f);

        Assert.Equal(0, _stage.Plays(SoundNames.RifleShot));
        Assert.Null(_stage.Engine.FindWithTag(Tags.EnemyBullet));
    }
}
