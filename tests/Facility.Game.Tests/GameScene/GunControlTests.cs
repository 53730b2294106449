/*
 * Drives shooting, reloading and throwing on the test range through the HUD's buttons, and reads
 * the result from the counters, the gun's state and the objects spawned. Each test gets a fresh
 * range that starts with 15 rounds loaded, 30 in reserve and five throws. Time passes only when a
 * test steps the harness, so the timing checks fall on exact frames.
 */
using Facility.Game.Content.Prefabs;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene;

public class GunControlTests
{
    private readonly TestRange _range = new();

    [Fact]
    public void The_level_starts_with_full_counters_and_fifteen_shots_empty_the_magazine()
    {
        Assert.Equal("15 / 30", _range.AmmoText);
        Assert.Equal("x5", _range.ThrowsText);

        _range.Shoot(15);
        Assert.Equal("0 / 30", _range.AmmoText);
        var bullets = _range.Engine.FindAllWithTag(Tags.Bullet).Count();

        // A shot on an empty magazine. The bullet count may fall while it is tried, as earlier
        // bullets can vanish, but it must not rise.
        _range.Shoot(1);
        Assert.Equal("0 / 30", _range.AmmoText);
        Assert.True(_range.Engine.FindAllWithTag(Tags.Bullet).Count() <= bullets);
    }

    /// <summary>
    /// The first case empties the magazine, so 15 of 30 move over. The second leaves 12 rounds and
    /// room for three, but the reserve has two, giving 14 and 0.
    /// </summary>
    [Theory]
    [InlineData(15, 30, "15 / 15")]
    [InlineData(3, 2, "14 / 0")]
    public void A_reload_after_three_point_four_seconds_moves_what_the_reserve_has(int shots, int reserve, string expected)
    {
        _range.Shoot(shots);
        _range.Gun.reserveBullets = reserve;

        _range.Harness.ClickButton("ReloadButton");
        // The two waits straddle 3.4 seconds: still reloading at 3.3, done by 3.45.
        _range.Harness.RunSeconds(3.3f);
        Assert.True(_range.Gun.IsReloading);
        _range.Harness.RunSeconds(0.15f);

        Assert.False(_range.Gun.IsReloading);
        Assert.Equal(expected, _range.AmmoText);
    }

    [Fact]
    public void A_pick_up_during_the_reload_counts_in_the_transfer()
    {
        // Leaves 10 in the magazine and room for five.
        _range.Shoot(5);
        _range.Gun.reserveBullets = 2;
        _range.Harness.ClickButton("ReloadButton");
        // Placed at the player's feet, so he picks it up without walking.
        Pickups.Ammo(_range.Engine, _range.Player.Transform.Position - new System.Numerics.Vector2(0f, 0.9f));
        _range.Engine.FlushCreated();
        _range.Harness.Step(3);
        // The five picked up raise the reserve from 2 to 7, while the magazine waits for the
        // reload to end.
        Assert.Equal("10 / 7", _range.AmmoText);

        _range.Harness.RunSeconds(3.5f);

        // The amount is worked out when the reload ends: five of the seven move. Fixed at the
        // start, it would have been two, leaving 12 and 5.
        Assert.Equal("15 / 2", _range.AmmoText);
    }

    [Fact]
    public void With_nothing_to_move_a_reload_does_nothing_and_plays_no_sound()
    {
        _range.Harness.ClickButton("ReloadButton");
        Assert.False(_range.Gun.IsReloading);
        // First tried with a full magazine, now with an empty one and no reserve; either is enough
        // to refuse the reload.
        _range.Shoot(15);
        _range.Gun.reserveBullets = 0;
        _range.Harness.ClickButton("ReloadButton");

        Assert.False(_range.Gun.IsReloading);
        Assert.Empty(_range.Audio.PlaysOf(SoundNames.Reload));
    }

    [Fact]
    public void Pause_holds_a_running_reload_where_it_stands()
    {
        _range.Shoot(15);
        _range.Harness.ClickButton("ReloadButton");
        _range.Harness.RunSeconds(1f);
        _range.Harness.ClickButton("PauseButton");
        // Longer than a whole reload, so one that ran on during the pause would have ended here.
        _range.Harness.RunSeconds(5f);
        Assert.True(_range.Gun.IsReloading);

        _range.Harness.ClickButton("ResumeButton");
        // One second before the pause and 2.5 after it make 3.5, just past the 3.4 needed. A
        // reload restarted by the resume would still be running.
        _range.Harness.RunSeconds(2.5f);

        Assert.Equal("15 / 15", _range.AmmoText);
    }

    [Fact]
    public void Two_quick_shots_stop_the_shake_two_tenths_of_a_second_after_the_first()
    {
        var noise = _range.Gun.CVC!.Noise;
        _range.Harness.ClickButton("ShootButton");
        Assert.Equal((4f, 7f), (noise.AmplitudeGain, noise.FrequencyGain));
        _range.Harness.Step(5);
        _range.Harness.ClickButton("ShootButton");

        // 0.2 s is twelve frames; a click takes two, so the first shot was seven frames ago.
        _range.Harness.Step(4);
        Assert.Equal(4f, noise.AmplitudeGain);
        // The twelfth frame after the first shot. The second shot has not pushed the end of the
        // shake back.
        _range.Harness.Step();
        Assert.Equal((0f, 0f), (noise.AmplitudeGain, noise.FrequencyGain));
        _range.Harness.Step(4);
        Assert.Equal(0f, noise.AmplitudeGain);
    }

    [Fact]
    public void Throws_run_out_and_each_spawns_a_throwable()
    {
        // One click more than there are throws; the sixth must neither spawn a flashbang nor take
        // the counter below zero.
        for (var i = 0; i < 6; i++)
        {
            _range.Harness.ClickButton("ThrowButton");
        }

        Assert.Equal("x0", _range.ThrowsText);
        Assert.Equal(5, _range.Engine.Objects.Count(o => o.Name == "Flashbang" && !o.IsDestroyed));
    }

    [Fact]
    public void A_flashbang_thrown_at_the_ranges_thin_wall_stops_at_it()
    {
        // The wall by the back crates is 0.3 m thick; a throw covers about 0.2 m a step.
        _range.PlacePlayer(20.3f);
        _range.Harness.ClickButton("ThrowButton");
        _range.Harness.RunSeconds(2f);

        var grenade = _range.Engine.Objects.Single(o => o.Name == "Flashbang" && !o.IsDestroyed);
        Assert.True(grenade.Transform.Position.X < 21.45f, $"the flashbang ended at {grenade.Transform.Position}");
    }

    [Fact]
    public void Shots_fly_level_whether_the_player_stands_or_walks()
    {
        // A standing shot first, then one while the walk button is held, so both stances are
        // covered by one check.
        _range.Harness.RunSeconds(0.7f);
        _range.Shoot(1);
        _range.Harness.PressButton("WalkRightButton");
        _range.Harness.RunSeconds(0.35f);
        _range.Shoot(1);

        Assert.All(_range.Engine.FindAllWithTag(Tags.Bullet), bullet =>
        {
            var velocity = bullet.GetComponent<Facility.Engine.Physics.PhysicsBody>()!.Velocity;
            Assert.True(velocity.X > 20f && MathF.Abs(velocity.Y) < 0.1f, $"bullet velocity {velocity}");
        });
        // The check above passes on an empty set, so the count proves that both bullets were there
        // to be looked at.
        Assert.Equal(2, _range.Engine.FindAllWithTag(Tags.Bullet).Count());
    }
}
