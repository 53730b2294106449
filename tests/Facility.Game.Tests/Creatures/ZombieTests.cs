/*
 * Exercises the full zombie and its simpler sliding variant on a headless stage, checking
 * spotting, walking, biting, knockdown and sliding against exact distances and times. A test
 * builds its zombie, places the player by writing its transform, advances the stage by single
 * steps or by seconds, then reads animator flags, positions or bite tallies. The stage is the
 * shared state, and xUnit builds a new instance of the class for each test case, so neither clock
 * nor positions carry over.
 */
using System.Numerics;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Prefabs;
using Facility.Game.GameScene.Scripts.Qors;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Creatures;

public class ZombieTests
{
    private readonly CreatureStage _stage = new();

    /// <summary>
    /// The flush comes before any step, so the zombie is already in the engine when a test starts
    /// moving the player and counting time.
    /// </summary>
    private ZombieParts Zombie(float x = 0f)
    {
        var zombie = ZombiePrefab.Create(_stage.Engine, _stage.Content, CreatureStage.Floor(x), _stage.PlayerTransform);
        _stage.Engine.FlushCreated();
        return zombie;
    }

    private bool Bool(ZombieParts zombie, string name) => zombie.Animator.GetBool(name);

    /// <summary>
    /// The radius is 10 and inclusive: (6, 8) lies at exactly 10 and is spotted, while (6, 8.01)
    /// lies at about 10.008 and is not.
    /// </summary>
    [Theory]
    [InlineData(6f, 8f, true)]
    [InlineData(-10f, 0f, true)]
    [InlineData(0f, -10f, true)]
    [InlineData(6f, 8.01f, false)]
    [InlineData(10.01f, 0f, false)]
    public void The_player_is_spotted_within_the_radius_in_the_plane_and_at_it_exactly(float dx, float dy, bool spotted)
    {
        var zombie = Zombie();
        _stage.PlayerTransform.Position = zombie.Root.Transform.Position + new Vector2(dx, dy);
        _stage.Harness.Step();

        Assert.Equal(spotted, Bool(zombie, AnimatorParams.IsSpotted));
    }

    [Fact]
    public void Leaving_within_two_seconds_cancels_the_walk_and_coming_back_starts_a_fresh_delay()
    {
        var zombie = Zombie();
        var near = zombie.Root.Transform.Position + new Vector2(5f, 0f);
        _stage.PlayerTransform.Position = near;
        _stage.Run(1.5f);
        _stage.PlayerTransform.Position = near + new Vector2(20f, 0f);
        // 1.5 s near plus 1 s away passes the 2 s delay, so a walk that had not been cancelled
        // would show here.
        _stage.Run(1f);
        Assert.True(Bool(zombie, AnimatorParams.IsIdle));
        Assert.False(Bool(zombie, AnimatorParams.IsWalking));

        _stage.PlayerTransform.Position = near;
        // A delay resumed from the first 1.5 s would end after 0.5 s; still idle at 1.9 s and
        // walking by 2.1 s proves it restarted from zero.
        _stage.Run(1.9f);
        Assert.False(Bool(zombie, AnimatorParams.IsWalking));
        Assert.Equal(0f, zombie.Root.Transform.Position.X);
        _stage.Run(0.2f);
        Assert.True(Bool(zombie, AnimatorParams.IsWalking));
    }

    [Fact]
    public void A_walking_zombie_follows_the_players_x_to_the_spot_and_never_leaves_its_floor()
    {
        var zombie = Zombie();
        var y = zombie.Root.Transform.Position.Y;
        _stage.PlayerTransform.Position = new Vector2(4f, y + 3f);
        // 2 s of delay, 4 units at 2 units a second, and half a second to spare.
        _stage.Run(2f + 4f / 2f + 0.5f);
        Assert.Equal(new Vector2(4f, y), zombie.Root.Transform.Position);

        _stage.PlayerTransform.Position = new Vector2(1.5f, y - 2f);
        // The player never left the radius, so no new delay applies: 2.5 units take 1.25 s.
        _stage.Run(1.5f);
        Assert.Equal(new Vector2(1.5f, y), zombie.Root.Transform.Position);
    }

    [Fact]
    public void The_bite_blinks_off_for_three_tenths_and_on_for_a_tenth_from_the_start_and_each_return_is_a_new_bite()
    {
        var zombie = Zombie();
        var bitten = _stage.Target("Bystander", zombie.AttackZone.Transform.Position).GetComponent<HarmTally>()!;
        _stage.Harness.Step();
        Assert.False(zombie.AttackZone.ActiveSelf);
        _stage.Run(0.3f);
        Assert.True(zombie.AttackZone.ActiveSelf);
        _stage.Run(0.1f);
        Assert.False(zombie.AttackZone.ActiveSelf);

        // With the 0.4 s already run this makes 4 s, ten cycles of 0.4 s, hence ten bites on a
        // target that never moves.
        _stage.Run(3.6f);
        Assert.Equal(10, bitten.Bites);
    }

    /// <summary>
    /// The arrivals fall at different points of the 0.4 s cycle: 0.52 is 0.12 into the second, 1.27
    /// is 0.07 into the fourth.
    /// </summary>
    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.35f)]
    [InlineData(0.52f)]
    [InlineData(1.27f)]
    public void A_player_who_hugs_the_zombie_is_bitten_by_one_more_cycle_in_its_own_part_of_the_cycle(float arrival)
    {
        var zombie = Zombie();
        var tally = _stage.Player.GetComponent<HarmTally>()!;
        _stage.Run(arrival);
        _stage.PlayerTransform.Position = zombie.AttackZone.Transform.Position;
        var before = tally.Bites;
        _stage.Run(4f);

        // Whenever the player comes, the added cycle bites between the first one's bites: twice per 0.4 s,
        // never more, however long the player stays.
        Assert.InRange(tally.Bites - before, 18, 20);
    }

    [Fact]
    public void Knocked_down_while_walking_it_lies_where_it_fell_until_it_is_up_and_walks_on()
    {
        var zombie = Zombie();
        // Above 100 every leg hit fells it, so the outcome does not hang on a random draw.
        zombie.LegHits.fallProbability = 101f;
        // The shot left standing in the legs strikes both; only the fall matters here.
        zombie.Death.shotsToUnfreeze = 100;
        _stage.PlayerTransform.Position = zombie.Root.Transform.Position + new Vector2(8f, 0f);
        // About half a second of walking follows the delay, leaving some 7 units to go, so arrival
        // cannot be what stops it later.
        _stage.Run(2.5f);
        _stage.PassShot(zombie.Root.Transform.Position + ZombiePrefab.LegZoneOffset);
        var fell = zombie.Root.Transform.Position.X;

        // Ends 0.2 s before it is up, so any drift while down or rising breaks the exact
        // comparison.
        _stage.Run(ZombiePoses.FallLength + ZombiePoses.GetUpLength - 0.2f);
        Assert.Equal(fell, zombie.Root.Transform.Position.X);
        _stage.Run(1f);
        Assert.True(zombie.Root.Transform.Position.X > fell + 0.5f);
    }

    [Fact]
    public void A_zombie_walks_into_a_standing_player_and_bites_without_shoving_it()
    {
        var zombie = Zombie();
        var body = _stage.Player.GetComponent<PhysicsBody>()!;
        // A kinematic body would not yield to a push, and the check on the player's position would
        // prove nothing.
        body.IsKinematic = false;
        var stand = new Vector2(3f, zombie.Root.Transform.Position.Y);
        _stage.PlayerTransform.Position = stand;
        _stage.Run(2f + 3f / 2f + 1f);

        Assert.Equal(stand.X, zombie.Root.Transform.Position.X, 0.01f);
        Assert.Equal(stand.X, _stage.PlayerTransform.Position.X, 0.01f);
        Assert.True(_stage.Player.GetComponent<HarmTally>()!.Bites > 0);
    }

    /// <summary>
    /// The range of 17 counts x alone and includes its edge, and a player at the same x draws it to
    /// the right.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(17f, 30f, 1f)]
    [InlineData(-17f, -5f, -1f)]
    [InlineData(17.01f, 0f, 0f)]
    public void A_simple_zombie_slides_towards_a_player_within_its_horizontal_range_whatever_the_height(float dx, float dy, float direction)
    {
        var zombie = ZombiePrefab.CreateSimple(_stage.Engine, _stage.Content, CreatureStage.Floor(0f));
        _stage.Engine.FlushCreated();
        var start = zombie.Root.Transform.Position;
        _stage.PlayerTransform.Position = start + new Vector2(dx, dy);
        _stage.Harness.Step();

        // One frame has run, so the slide is a single frame's worth of speed.
        var step = zombie.Brain.moveSpeed * _stage.Harness.FrameSeconds;
        Assert.Equal(start.X + direction * step, zombie.Root.Transform.Position.X, 4);
        Assert.Equal(start.Y, zombie.Root.Transform.Position.Y);
    }

    [Fact]
    public void A_simple_zombie_without_a_player_says_so_once_and_stays_put()
    {
        var stage = new CreatureStage(withPlayer: false);
        var zombie = ZombiePrefab.CreateSimple(stage.Engine, stage.Content, CreatureStage.Floor(0f));
        stage.Engine.FlushCreated();
        var start = zombie.Root.Transform.Position;
        // Many frames pass, so a single error line shows it is not logged again on each one.
        stage.Run(1f);

        var errors = stage.Engine.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains("\"Player\"", errors[0].Text);
        Assert.Equal(start, zombie.Root.Transform.Position);
    }
}
