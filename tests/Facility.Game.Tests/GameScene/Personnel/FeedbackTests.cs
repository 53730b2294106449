/*
 * Checks what the player is shown and told when a guard or another character is hurt: the call and
 * report after a collapse, spoken answers to shouts, blood effects and the fall of an injured
 * walker. Most tests build a guard on a RagdollStage, cause the event with a bullet, a shout or by
 * stopping its brain, then look up the guard's named children with Part and count sounds and live
 * effects. Shout, Pulse and SeedDrawingZero work together to make a rare random surrender
 * repeatable.
 */
using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.ClassDDeath;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Personnel;

public class FeedbackTests
{
    private readonly RagdollStage _stage = new();

    private static readonly Vector2 Chest = new(0f, 1.25f);

    /// <summary>
    /// The name may be a path, as in Senses/Speech. A child that does not exist comes back as null
    /// and fails at its first use.
    /// </summary>
    private SceneObject Part(GuardParts guard, string name) => guard.Root.FindChild(name)!;

    [Fact]
    public void A_collapse_calls_the_target_down_in_the_frame_the_brain_stops_and_shows_the_report_two_seconds_later()
    {
        var guard = _stage.Guard();
        _stage.Fire(Chest);
        // The second bullet is spawned by hand rather than through Fire, so the loop below can
        // step one frame at a time and stop in the very frame the brain goes off.
        var bullet = Projectiles.PlayerBullet.Spawn(_stage.Engine, Chest - new Vector2(1.5f, 0f));
        bullet.GetComponent<PhysicsBody>()!.Velocity = new Vector2(30f, 0f);
        while (guard.Brain.Enabled)
        {
            _stage.Harness.Step();
        }
        var down = _stage.Now;

        Assert.True(Part(guard, "TargetDown").ActiveSelf);
        Assert.Equal(1, _stage.Plays(SoundNames.TargetDown));
        // This and the next recording bracket the two-second delay: hidden at 1.98 s, shown at
        // 2.02 s.
        _stage.RecordUntil(down + 1.98f);
        Assert.False(Part(guard, "DeathReport").ActiveSelf);
        _stage.RecordUntil(down + 2.02f);
        Assert.True(Part(guard, "DeathReport").ActiveSelf);
        _stage.Harness.RunSeconds(3f);
        Assert.Equal(1, _stage.Plays(SoundNames.TargetDown));
    }

    [Fact]
    public void While_the_guard_stays_down_the_call_and_the_report_come_back_whenever_something_hides_them()
    {
        var guard = _stage.Guard();
        _stage.Harness.Step();
        // No bullet is needed: a brain that is switched off is enough to bring up the call and,
        // two seconds later, the report.
        guard.Brain.Enabled = false;
        _stage.Harness.RunSeconds(2.1f);
        var call = Part(guard, "TargetDown");
        var report = Part(guard, "DeathReport");
        Assert.True(report.ActiveSelf);

        // The first pass waits one second and the second two. The report is back after just one,
        // so its first delay is not served again, and each return of the call plays its sound once
        // more: two plays in all, then three.
        for (var time = 1; time <= 2; time++)
        {
            call.SetActive(false);
            report.SetActive(false);
            _stage.Harness.RunSeconds(time);

            Assert.True(call.ActiveSelf);
            Assert.True(report.ActiveSelf);
            Assert.Equal(1 + time, _stage.Plays(SoundNames.TargetDown));
        }
    }

    [Fact]
    public void A_shout_almost_never_makes_a_guard_give_up_and_when_it_does_it_kneels_says_so_and_is_reported_down()
    {
        // At 30 m the target is outside the guard's range of 10, so no shooting mixes with the
        // shouts.
        var target = _stage.Target(new Vector2(-30f, 0.9f));
        var guard = _stage.Guard(target: target.Transform);
        var shout = Shout(new Vector2(-2f, 1f));
        var speech = Part(guard, "Senses/Speech").GetComponent<TextLabel>()!;

        // With so rare a surrender, thirty ordinary shouts should leave the guard fighting.
        for (var i = 0; i < 30; i++)
        {
            Pulse(shout);
        }
        Assert.True(guard.Brain.Enabled);
        Assert.DoesNotContain("surrender", speech.PlainText);

        // Sets the generator so that its next draw below 250,000 is 0, the one that means
        // surrender. Nothing else may draw between here and the guard's hearing the shout, or the
        // zero would be spent elsewhere.
        _stage.Engine.Random.Reseed(SeedDrawingZero(250_000));
        Pulse(shout);

        Assert.False(guard.Brain.Enabled);
        Assert.True(speech.Enabled);
        Assert.Equal("No more, no more, I surrender!", speech.PlainText);
        _stage.Harness.RunSeconds(0.6f);
        Assert.Equal(GuardAnimator.Surrender, guard.Root.GetComponent<Animator>()!.CurrentState);
        Assert.True(Part(guard, "TargetDown").ActiveSelf);
        // Together with the 0.6 s above this makes 2.1 s since the surrender, just past the
        // report's delay.
        _stage.Harness.RunSeconds(1.5f);
        Assert.True(Part(guard, "DeathReport").ActiveSelf);
    }

    [Fact]
    public void A_guard_that_fights_on_answers_some_shouts_with_a_defiant_line()
    {
        var guard = _stage.Guard();
        var shout = Shout(new Vector2(-2f, 1f));
        var speech = Part(guard, "Senses/Speech").GetComponent<TextLabel>()!;
        var lines = new HashSet<string>();
        // The set keeps each wording once, so its size tells how many different texts stood on the
        // label over the forty shouts.
        for (var i = 0; i < 40; i++)
        {
            Pulse(shout);
            lines.Add(speech.PlainText);
        }

        Assert.True(speech.Enabled);
        Assert.True(lines.Count >= 3, string.Join(" | ", lines));
        Assert.Contains("NO SURRENDER!", lines);
    }

    [Fact]
    public void Only_the_second_bullet_into_the_chest_bleeds_and_only_the_first_strike_of_the_body_sprays()
    {
        var guard = _stage.Guard();
        // An enemy's bullet must leave no blood and must not count as the first strike, or the
        // expectations for the next two shots would shift.
        _stage.Fire(Chest, tag: Tags.EnemyBullet);
        Assert.Equal(0, _stage.Alive("BloodBurst") + _stage.Alive("BloodSpray"));

        _stage.Fire(Chest);
        Assert.Equal(0, _stage.Alive("BloodBurst"));
        Assert.Equal(1, _stage.Alive("BloodSpray"));
        Assert.True(Part(guard, "WallStain").ActiveSelf);

        _stage.Fire(Chest);
        Assert.Equal(1, _stage.Alive("BloodBurst"));
        // Both effects must have run out before the last shot, so that the zero after it speaks
        // for that shot alone.
        _stage.Harness.RunSeconds(1f);
        Assert.Equal(0, _stage.Alive("BloodBurst") + _stage.Alive("BloodSpray"));

        _stage.Fire(guard.Limbs[0].Transform.Position + new Vector2(0f, 0.1f));
        Assert.Equal(0, _stage.Alive("BloodBurst") + _stage.Alive("BloodSpray"));
    }

    [Fact]
    public void A_spray_over_the_floor_lands_its_drops_on_it_and_never_below()
    {
        // Starts 0.6 m above the floor, near enough for drops to land within the 0.6 s watched.
        var spray = GuardPrefab.Spray.Spawn(_stage.Engine, new Vector2(0f, 0.6f));
        _stage.Engine.FlushCreated();
        // Starts at the largest float, so a spray that never drew anything fails the range check
        // at the end instead of passing it. The check's upper limit of 0.2 also proves that drops
        // did come down.
        var lowest = float.MaxValue;
        for (var t = 0f; t < 0.6f; t += _stage.Harness.FrameSeconds)
        {
            _stage.Harness.Step();
            var list = new Facility.Engine.Rendering.DrawList();
            spray.GetComponent<BloodSplatter>()!.Draw(list);
            foreach (var c in list.World)
            {
                // Both ends of each drawn command are looked at, as either may be the lower one.
                lowest = MathF.Min(lowest, MathF.Min(c.A.Y, c.B.Y));
            }
        }

        // The stage's floor has its top at 0.
        Assert.InRange(lowest, -0.001f, 0.2f);
    }

    [Fact]
    public void The_spray_takes_the_body_turn_and_lies_its_depth_behind()
    {
        var body = LevelPieces.Wall(_stage.Engine, new Vector2(0f, 1f), new Vector2(0.5f, 1.8f));
        body.Transform.LocalAngle = 30f;
        var splatter = body.AddComponent<bloodSplater>();
        splatter.bloodSplatterPrefab = GuardPrefab.Spray;
        splatter.DeathPNG = new SceneObject(_stage.Engine, "Picture");
        // Hidden first, so that finding it active at the end shows the hit brought it up.
        splatter.DeathPNG.SetActive(false);
        _stage.Engine.FlushCreated();

        _stage.Fire(new Vector2(0f, 1f));

        var spray = Assert.Single(_stage.Engine.Objects, o => o.Name == "BloodSpray");
        Assert.Equal(30f, spray.Transform.Angle, 0.01f);
        Assert.Equal(body.Transform.Position, spray.Transform.Position);
        // Sixty-five sorting steps below the ordinary effects, which puts the spray behind them.
        Assert.Equal(SortOrders.Effects - 65, spray.GetComponent<Effect>()!.SortOrder);
        Assert.True(splatter.DeathPNG.ActiveSelf);
    }

    [Fact]
    public void Every_bullet_into_an_injured_part_brings_the_character_down_again()
    {
        var leg = LevelPieces.Wall(_stage.Engine, new Vector2(0f, 0.5f), new Vector2(0.3f, 0.9f));
        leg.GetComponent<BoxCollider>()!.IsTrigger = true;
        // The bone: bullets stop inside the part, as they do in a body.
        LevelPieces.Wall(_stage.Engine, new Vector2(0.05f, 0.5f), new Vector2(0.05f, 0.9f));
        var fall = leg.AddComponent<Animator>();
        fall.Controller = new AnimatorController().WithState("Up").WithState("Down")
            .WithTransition("Up", "Down", t => t.WhenTrigger(AnimatorParams.Fall));
        // A running animator could use up the trigger in the Up to Down transition before the test
        // reads it.
        fall.Enabled = false;
        var injured = leg.AddComponent<Injured>();
        var walker = new SceneObject(_stage.Engine, "Walker").AddComponent<ZombieAnimDEATH>();
        injured.zb = walker;
        injured.animDISABLE = new SceneObject(_stage.Engine, "Body").AddComponent<Animator>();
        _stage.Engine.FlushCreated();
        _stage.Harness.Step();

        for (var shot = 0; shot < 2; shot++)
        {
            // Clears what the previous shot left, so the second pass proves that the second bullet
            // set the trigger anew.
            fall.ResetTrigger(AnimatorParams.Fall);
            _stage.Fire(new Vector2(0f, 0.5f));
            Assert.True(fall.IsTriggerSet(AnimatorParams.Fall));
        }
        _stage.Fire(new Vector2(0f, 0.5f), tag: Tags.EnemyBullet);
        Assert.False(walker.Enabled);
        Assert.False(injured.animDISABLE.Enabled);
    }

    /// <summary>
    /// Makes a shout zone of 3 m radius and leaves it switched off, so that it is heard only when
    /// Pulse turns it on. From x = -2 it reaches past a guard standing at 0.
    /// </summary>
    private SceneObject Shout(Vector2 at)
    {
        var shout = new SceneObject(_stage.Engine, "Shout") { Tag = Tags.Comply, Layer = Layers.PlayerZone };
        shout.Transform.Position = at;
        // Carried, as the player carries it: two zones standing still never meet.
        shout.AddComponent<PhysicsBody>().IsKinematic = true;
        var zone = shout.AddComponent<CircleCollider>();
        zone.Radius = 3f;
        zone.IsTrigger = true;
        shout.SetActive(false);
        _stage.Engine.FlushCreated();
        return shout;
    }

    /// <summary>
    /// One shout: two frames on for the zones to meet, then a frame off so that the next pulse
    /// counts as a new contact and not as the same one going on.
    /// </summary>
    private void Pulse(SceneObject shout)
    {
        shout.SetActive(true);
        _stage.Harness.Step(2);
        shout.SetActive(false);
        _stage.Harness.Step();
    }

    /// <summary>A seed whose first draw below <paramref name="bound"/> is 0.</summary>
    private static ulong SeedDrawingZero(int bound)
    {
        // Tries seeds from 1 upwards, each with a fresh source so that the draw tested is its
        // first. The result is the same on each run, and for a large bound the search may take
        // hundreds of thousands of tries.
        for (ulong seed = 1; ; seed++)
        {
            if (new RandomSource(seed).Range(0, bound) == 0)
            {
                return seed;
            }
        }
    }
}
