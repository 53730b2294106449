/*
 * Follows the doctor through its states: idle, attacking, retreating and held by a decoy. The
 * constructor builds it from its prefab and flushes it; each test then moves the stage's player,
 * passes shots through its body and reads the outcome from State, its position and the recorded
 * sounds. Reach or a shot wakes it, the seventh shot drives it off, and a decoy ends its interest
 * in the player. Times in the tests add up from one Run to the next.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Creatures;

public class DoctorTests
{
    private readonly CreatureStage _stage = new();
    private readonly DoctorParts _doctor;

    public DoctorTests()
    {
        _doctor = DoctorPrefab.Create(_stage.Engine, _stage.Content, CreatureStage.Floor(0f), _stage.PlayerTransform);
        _stage.Engine.FlushCreated();
    }

    private Vector2 At => _doctor.Root.Transform.Position;

    /// <summary>The middle of its body box, which stands a reach behind it.</summary>
    private Vector2 Body => _doctor.Root.Transform.TransformPoint(_doctor.Root.GetComponent<BoxCollider>()!.Offset);

    /// <summary>The one animator boolean that is true, by name.</summary>
    private string State
    {
        get
        {
            var anim = _doctor.Brain.animator!;
            string[] all = [AnimatorParams.IsIdle, AnimatorParams.IsAttacking, AnimatorParams.IsRetreating, AnimatorParams.HandleDecoy];
            // Single fails on none as well as on two, so each read of State also checks that the
            // animator's states exclude one another.
            return Assert.Single(all, anim.GetBool);
        }
    }

    private void Shoot(int times)
    {
        for (var i = 0; i < times; i++)
        {
            // Each shot is destroyed before the next appears, so each makes its own entry and is
            // counted once. Aiming at Body matters because the box is offset from the root.
            _stage.PassShot(Body);
        }
    }

    private bool Played(string clip) => _stage.Audio.PlaysOf(clip).Any();

    [Theory]
    [InlineData(3f, 0f, true)]
    [InlineData(0f, -3f, true)]
    [InlineData(1.8f, 2.4f, true)]
    [InlineData(1.8f, 2.41f, false)]
    public void It_wakes_for_a_player_within_reach_in_the_plane_and_at_it_exactly(float dx, float dy, bool wakes)
    {
        _stage.PlayerTransform.Position = At + new Vector2(dx, dy);
        _stage.Harness.Step();

        Assert.Equal(wakes ? AnimatorParams.IsAttacking : AnimatorParams.IsIdle, State);
        Assert.Equal(wakes, Played(SoundNames.DoctorWake));
    }

    [Fact]
    public void A_player_straight_above_leaves_the_awake_doctor_in_place_while_it_attacks()
    {
        // Within reach at a height of 2 but with no sideways distance, so there is nothing to walk
        // towards along the floor.
        _stage.PlayerTransform.Position = At + new Vector2(0f, 2f);
        var start = At;
        _stage.Run(1f);

        Assert.Equal(AnimatorParams.IsAttacking, State);
        Assert.Equal(start, At);
    }

    [Fact]
    public void A_shot_from_afar_wakes_it_and_it_stalks_the_player_along_the_floor()
    {
        // Far beyond the waking reach of 3, so only the shot can have woken it.
        _stage.PlayerTransform.Position = At + new Vector2(-50f, 0f);
        var start = At;
        Shoot(1);
        Assert.True(Played(SoundNames.DoctorWake));
        _stage.Run(1f);

        Assert.Equal(AnimatorParams.IsAttacking, State);
        Assert.True(At.X < start.X - 1.5f);
        Assert.Equal(start.Y, At.Y);
        // Brings the time since waking to about 3.5 s, past the three seconds after which the
        // stalking call sounds.
        _stage.Run(2.5f);
        Assert.True(Played(SoundNames.DoctorStalk));
    }

    [Fact]
    public void The_seventh_bullet_sends_it_away_at_twice_its_speed_and_five_seconds_later_it_is_gone()
    {
        _stage.PlayerTransform.Position = At + new Vector2(-30f, 0f);
        Shoot(6);
        Assert.Equal(AnimatorParams.IsAttacking, State);
        Assert.Equal(6, _doctor.Brain.hitCount);

        Shoot(1);
        var from = At.X;
        _stage.Run(1f);
        Assert.Equal(AnimatorParams.IsRetreating, State);
        // Moving right, away from the player on its left, it covers about 4 in one second.
        Assert.InRange(At.X - from, 3.9f, 4.1f);
        // Together with the second above this makes 4.8 s, just short of leaving; the next 0.3 s
        // carries it past five.
        _stage.Run(3.8f);
        Assert.False(_doctor.Root.IsDestroyed);
        _stage.Run(0.3f);
        Assert.True(_doctor.Root.IsDestroyed);
        // Within three seconds of waking: the second call never comes.
        Assert.False(Played(SoundNames.DoctorStalk));
    }

    [Fact]
    public void Shot_seven_times_where_the_player_stands_it_has_nowhere_to_go_and_stays()
    {
        // With both at the same point there is no direction that leads away from the player.
        _stage.PlayerTransform.Position = At;
        _stage.Harness.Step();
        var start = At;
        Shoot(7);
        _stage.Run(2f);

        Assert.Equal(AnimatorParams.IsRetreating, State);
        Assert.Equal(start.X, At.X, 4);
    }

    [Fact]
    public void Once_it_has_found_the_decoy_it_stays_with_it_for_good_claws_and_body_off_and_the_player_let_be()
    {
        _stage.PlayerTransform.Position = At + new Vector2(-10f, 0f);
        Shoot(1);
        Assert.True(_doctor.Brain.IsAwareOfPlayer);
        var decoy = new SceneObject(_stage.Engine, "Decoy") { Tag = Tags.Decoy };
        // The decoy lies on the way to the player, so the doctor walks into it by itself while
        // stalking.
        decoy.Transform.Position = At + new Vector2(-1.2f, 0f);
        decoy.AddComponent<BoxCollider>().IsTrigger = true;
        _stage.Engine.FlushCreated();
        _stage.Run(1f);
        Assert.Equal(AnimatorParams.HandleDecoy, State);
        Assert.False(_doctor.Harm.ActiveInHierarchy);
        Assert.False(_doctor.Root.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(_doctor.Brain.IsAwareOfPlayer);

        // Taking the decoy 20 away shows that the state does not depend on staying in contact with
        // it.
        decoy.Transform.Position += new Vector2(-20f, 0f);
        var held = At;
        _stage.Run(2f);
        Assert.Equal(AnimatorParams.HandleDecoy, State);
        Assert.Equal(held, At);
    }

    [Fact]
    public void Its_claws_bite_a_player_in_front_of_it_as_a_zombie_does()
    {
        var tally = _stage.Player.GetComponent<HarmTally>()!;
        _stage.PlayerTransform.Position = _doctor.Claws.Transform.Position;
        // Without this the doctor could walk, carrying its claws off the player and changing the
        // number of bites.
        _doctor.Brain.speed = 0f;
        _stage.Run(2f);
        // Bites counts entries into the claws' zone, so five means it switched on afresh five
        // times in two seconds.
        Assert.Equal(5, tally.Bites);
    }
}
