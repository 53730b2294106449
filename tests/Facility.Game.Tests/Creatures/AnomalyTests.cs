/*
 * Tests the anomaly built from its real prefab on a CreatureStage: its pull on the player, its
 * death by bullet, its blinking kill zone and its sound. The constructor creates and flushes it,
 * so each test starts with a live anomaly and a player far outside its reach. Tests then place
 * bodies relative to Core and step the harness. The stage's player is kinematic, so apart from a
 * velocity the test sets, only the pull moves it; harm is read from HarmTally and sound from the
 * recorded audio calls.
 */
using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.GameScene.Scripts.Qors.Anomaly;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Creatures;

public class AnomalyTests
{
    private readonly CreatureStage _stage = new();
    private readonly AnomalyParts _anomaly;

    public AnomalyTests()
    {
        _anomaly = AnomalyPrefab.Create(_stage.Engine, _stage.Content, CreatureStage.Floor(0f), _stage.Player);
        _stage.Engine.FlushCreated();
    }

    private Vector2 Core => _anomaly.Root.Transform.Position;

    [Theory]
    [InlineData(7f, 0f, true)]
    [InlineData(0f, 7f, true)]
    [InlineData(-4.2f, 5.6f, true)]
    [InlineData(7.01f, 0f, false)]
    public void It_pulls_a_player_within_its_radius_and_at_it_exactly_but_not_a_hair_beyond(float dx, float dy, bool pulled)
    {
        var from = Core + new Vector2(dx, dy);
        _stage.PlayerTransform.Position = from;
        _stage.Harness.Step();

        var moved = Vector2.Distance(from, _stage.PlayerTransform.Position);
        // One frame of pull moves the player by speed times frame time, whatever the distance.
        var step = _anomaly.Brain.dragSpeed * _stage.Harness.FrameSeconds;
        Assert.Equal(pulled ? step : 0f, moved, 4);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(2f, false)]
    public void A_player_walking_away_faster_than_the_pull_gets_out_more_slowly_and_a_slower_one_does_not(float walk, bool escapes)
    {
        var body = _stage.Player.GetComponent<PhysicsBody>()!;
        _stage.PlayerTransform.Position = Core + new Vector2(3f, 0f);
        body.Velocity = new Vector2(walk, 0f);
        _stage.Run(3f);

        var gone = _stage.PlayerTransform.Position.X - Core.X;
        Assert.Equal(escapes, gone > _anomaly.Brain.dragRadius);
        if (escapes)
        {
            // Starting 3 out and walking 3 s, the player ends at 3 + 3 × 5 = 18 with no pull at
            // all, the upper bound. The lower bound has the pull acting the whole time, less 0.2
            // for frame steps; the truth lies between, as the pull ends at the radius.
            Assert.InRange(gone, 3f + 3f * (walk - _anomaly.Brain.dragSpeed) - 0.2f, 3f + 3f * walk);
        }
    }

    [Fact]
    public void One_bullet_that_strikes_it_ends_it_and_its_kill_zone_the_same_frame()
    {
        var shot = Projectiles.PlayerBullet.Spawn(_stage.Engine, Core + new Vector2(-1.5f, 0f));
        shot.GetComponent<PhysicsBody>()!.AddImpulse(new Vector2(30f, 0f));
        // Stops on the very frame the root is destroyed, so the kill zone check below fails if the
        // zone outlives it by even one step. The limit of 30 frames ends the loop if the bullet
        // misses.
        for (var frame = 0; frame < 30 && !_anomaly.Root.IsDestroyed; frame++)
        {
            _stage.Harness.Step();
        }

        Assert.True(_anomaly.Root.IsDestroyed);
        Assert.True(_anomaly.KillZone.IsDestroyed);
    }

    [Fact]
    public void Guard_bullets_and_bullets_passing_as_triggers_leave_it_be()
    {
        var shot = Projectiles.PlayerBullet.Spawn(_stage.Engine, Core + new Vector2(-1.5f, 0f));
        // The same bullet on the same path as in the killing test, with only the tag changed, so
        // the tag must be what spares the anomaly.
        shot.Tag = Tags.EnemyBullet;
        shot.GetComponent<PhysicsBody>()!.AddImpulse(new Vector2(30f, 0f));
        var zone = new SceneObject(_stage.Engine, "Bullet zone") { Tag = Tags.Bullet };
        zone.Transform.Position = Core;
        // The opposite case: the right tag, but a trigger overlap in place of a solid strike.
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        _stage.Engine.FlushCreated();
        _stage.Run(0.5f);

        Assert.False(_anomaly.Root.IsDestroyed);
    }

    [Fact]
    public void Its_kill_zone_blinks_from_the_start_three_cycles_at_most_taking_about_thirteen_seconds_of_a_full_health()
    {
        // Burns counts entries into the zone, so a body standing still gains one each time the
        // zone blinks back on.
        var burned = _stage.Target("Bystander", Core + new Vector2(0f, 0.9f)).GetComponent<HarmTally>()!;
        _stage.Run(4f);

        // Cycles starting at 0, 0.13 and 0.27 s bite 10, 9 and 9 times in the first four seconds.
        Assert.InRange(burned.Burns, 27, 30);
        _stage.Run(9.5f);
        Assert.InRange(burned.Burns, 99, 102);
    }

    [Fact]
    public void Its_pull_sounds_while_it_drags_and_fades_out_once_the_player_is_out_of_reach()
    {
        _stage.PlayerTransform.Position = Core + new Vector2(20f, 0f);
        _stage.Run(0.5f);
        Assert.False(_stage.Audio.IsSounding(SoundNames.AnomalyPull));

        _stage.PlayerTransform.Position = Core + new Vector2(6f, 0f);
        _stage.Run(1f);
        Assert.True(_stage.Audio.IsSounding(SoundNames.AnomalyPull));
        var pull = Assert.Single(_stage.Audio.PlaysOf(SoundNames.AnomalyPull));
        Assert.True(pull.Loop);

        // Out of reach, it dies away softly rather than stopping on the frame.
        _stage.PlayerTransform.Position = Core + new Vector2(20f, 0f);
        // Half the fade time leaves the voice audible but clearly lowered, which separates a fade
        // from a sudden stop.
        _stage.Run(Qor012.PullFadeSeconds / 2f);
        Assert.True(_stage.Audio.IsSounding(SoundNames.AnomalyPull));
        var fading = _stage.Audio.Calls.Where(c => c.Voice == pull.Voice && c.Kind == AudioCallKind.SetVolume).Select(c => c.Volume).ToList();
        // Requires more than three volume changes, the last below 60 % of the starting volume, and
        // a list equal to itself sorted downwards, meaning the volume never rises on the way.
        Assert.True(fading.Count > 3 && fading[^1] < pull.Volume * 0.6f && fading.SequenceEqual(fading.Order().Reverse()), string.Join(", ", fading));
        _stage.Run(Qor012.PullFadeSeconds);
        Assert.False(_stage.Audio.IsSounding(SoundNames.AnomalyPull));

        // Caught again, it sounds again.
        _stage.PlayerTransform.Position = Core + new Vector2(5f, 0f);
        _stage.Run(0.2f);
        // The second catch starts a new play; the first one had ended with its fade.
        Assert.Equal(2, _stage.Audio.PlaysOf(SoundNames.AnomalyPull).Count());
    }
}
