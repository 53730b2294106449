/*
 * Drives the decoy through its follow and stay buttons and checks how it trails the player, when
 * the buttons show, and how a hazard freezes it. The constructor puts the player 2 m to its left
 * and runs one frame, so each test starts with the follow button on offer. Tests then move the
 * player or drop a tagged trigger beside the decoy, step the harness and read position, buttons
 * and animator parameters.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Creatures;

public class DecoyTests
{
    private readonly CreatureStage _stage = new();
    private readonly DecoyParts _decoy;

    public DecoyTests()
    {
        var hud = new SceneObject(_stage.Engine, "HUD");
        _decoy = DecoyPrefab.Create(_stage.Engine, CreatureStage.Floor(0f), _stage.PlayerTransform, hud);
        _stage.PlayerTransform.Position = At + new Vector2(-2f, 0f);
        _stage.Engine.FlushCreated();
        _stage.Harness.Step();
    }

    private Vector2 At => _decoy.Root.Transform.Position;

    /// <summary>
    /// The two flags belong together: (true, false) means waiting to be told, (false, true)
    /// following, and (false, false) no offer at all.
    /// </summary>
    private (bool Follow, bool Stay) Shown => (_decoy.Follow.Object.ActiveSelf, _decoy.Stay.Object.ActiveSelf);

    private float Speed => _decoy.Brain.animator!.GetFloat(AnimatorParams.Speed);

    private void Follow()
    {
        _stage.Harness.ClickButton(_decoy.Follow.Object.Name);
        _stage.Harness.Step();
    }

    [Fact]
    public void Told_to_follow_it_closes_five_times_the_frame_time_of_its_gap_each_frame_and_settles_at_its_offset()
    {
        Assert.Equal((true, false), Shown);
        Follow();
        Assert.Equal((false, true), Shown);
        // Taken once following has begun and before the player moves, so it is the distance the
        // decoy must keep.
        var offset = At - _stage.PlayerTransform.Position;

        _stage.PlayerTransform.Position += new Vector2(1f, 0f);
        var before = At;
        _stage.Harness.Step();
        var gap = _stage.PlayerTransform.Position + offset - before;
        // The gap here is 1 m, so a frame of 1/60 s would move the decoy 1 × 5 / 60, about 0.083
        // m.
        Assert.Equal(before.X + gap.X * 5f * _stage.Harness.FrameSeconds, At.X, 4);

        _stage.Run(3f);
        Assert.Equal(_stage.PlayerTransform.Position.X + offset.X, At.X, 3);
    }

    [Fact]
    public void A_player_who_walks_out_of_reach_ends_the_following_as_the_stay_button_would_and_both_buttons_go()
    {
        Follow();
        _stage.PlayerTransform.Position += new Vector2(-8f, 0f);
        _stage.Harness.Step();
        // Read after the frame that notices the distance, now 10 m, so the next frame must add no
        // movement.
        var left = At;
        _stage.Harness.Step();

        Assert.Equal((false, false), Shown);
        Assert.Equal(left, At);
        _stage.PlayerTransform.Position = At + new Vector2(-2f, 0f);
        _stage.Harness.Step();
        // The follow button returns rather than the stay button, which shows the following really
        // ended and was not just paused.
        Assert.Equal((true, false), Shown);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(5f, 0f, 1f)]
    [InlineData(0f, -3f, 1f)]
    public void Following_it_walks_while_the_player_body_moves_in_any_direction(float vx, float vy, float speed)
    {
        Follow();
        _stage.Player.GetComponent<PhysicsBody>()!.Velocity = new Vector2(vx, vy);
        _stage.Run(0.1f);

        Assert.Equal(speed, Speed);
    }

    [Fact]
    public void A_hazard_within_reach_freezes_it_for_good_with_one_reaction_even_with_the_player_far_away()
    {
        var anim = _decoy.Brain.animator!;
        // Without a controller no transition uses up the trigger, so it stays set until the test
        // resets it.
        anim.Controller = null;
        _stage.PlayerTransform.Position = At + new Vector2(-30f, 0f);
        _stage.Harness.Step();
        Hazard(Tags.ZombieAttack, At + new Vector2(0.5f, 0f));
        Hazard(Tags.TeslaGate, At + new Vector2(-0.5f, 0f));
        _stage.Harness.Step();
        Assert.True(anim.IsTriggerSet(AnimatorParams.Interact));
        // A set trigger cannot tell one reaction from two, so it is cleared here and must stay
        // clear through the next second, with both hazards still in place.
        anim.ResetTrigger(AnimatorParams.Interact);

        _stage.PlayerTransform.Position = At + new Vector2(-2f, 0f);
        _stage.Run(1f);
        Assert.False(anim.IsTriggerSet(AnimatorParams.Interact));
        Assert.Equal((false, false), Shown);
    }

    [Fact]
    public void Something_harmless_in_reach_changes_nothing()
    {
        Hazard(Tags.Bullet, At);
        _stage.Run(0.5f);
        Follow();
        Assert.Equal((false, true), Shown);
    }

    private void Hazard(string tag, Vector2 at)
    {
        var hazard = new SceneObject(_stage.Engine, tag) { Tag = tag };
        hazard.Transform.Position = at;
        hazard.AddComponent<BoxCollider>().IsTrigger = true;
        _stage.Engine.FlushCreated();
    }
}
