/*
 * Shoots zombies and decoys built from their real prefabs and checks how each hit changes them.
 * Fire sends a bullet and runs the stage until it has landed, so assertions directly after it see
 * the outcome. A standing creature has its limbs frozen and its brain enabled; a felled one has
 * free limbs and a disabled brain, except after a head shot, where an animation lays the body
 * down. Kicks to the limbs are counted through the lines they write to the engine log.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Prefabs;
using Facility.Game.GameScene.Scripts.ClassDDeath;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Creatures;

/// <summary>The creatures' hit counters on the real prefabs, struck by real bullets.</summary>
public class CollapseTests
{
    private readonly CreatureStage _stage = new();

    /// <summary>A bullet under <paramref name="tag"/> fired level at <paramref name="target"/> from a metre
    /// and a half to its left, flown until it is gone.</summary>
    private void Fire(Vector2 target, string tag = Tags.Bullet)
    {
        var shot = Projectiles.PlayerBullet.Spawn(_stage.Engine, target + new Vector2(-1.5f, 0f));
        // The tag is changed before any step runs, so the bullet already counts as the chosen
        // side's when it first touches something.
        shot.Tag = tag;
        shot.GetComponent<PhysicsBody>()!.AddImpulse(new Vector2(30f, 0f));
        _stage.Run(0.3f);
    }

    /// <summary>
    /// Each kicked limb writes one line, so a strike that kicks the whole body adds as many lines
    /// as there are limbs. The count runs on over the whole test.
    /// </summary>
    private int HitLines => _stage.Engine.Log.Lines.Count(l => l.Text == LimbKick.HitLine);

    private static Vector2 Chest(SceneObject creature) => creature.Transform.Position + new Vector2(0f, 0.2f);

    [Fact]
    public void A_zombie_is_kicked_by_its_first_bullet_felled_by_its_second_and_jerks_at_its_third()
    {
        var zombie = ZombiePrefab.Create(_stage.Engine, _stage.Content, CreatureStage.Floor(0f), _stage.PlayerTransform);
        _stage.Engine.FlushCreated();
        _stage.Harness.Step();

        // A guard's bullet comes first to show that it neither kicks nor counts; otherwise the
        // next shot would already be the felling one.
        Fire(Chest(zombie.Root), Tags.EnemyBullet);
        Assert.Equal(0, HitLines);
        Fire(Chest(zombie.Root));
        Assert.Equal(zombie.Limbs.Length, HitLines);
        // After one hit the limbs are still held in place, so the kick shows without the body
        // coming apart.
        Assert.All(zombie.Limbs, l => Assert.Equal(BodyConstraints.FreezeAll, l.Constraints));
        Assert.True(zombie.Brain.Enabled);

        Fire(Chest(zombie.Root));
        Assert.All(zombie.Limbs, l => Assert.Equal(BodyConstraints.None, l.Constraints));
        Assert.False(zombie.Brain.Enabled);
        Assert.False(zombie.Animator.Enabled);
        Assert.True(zombie.AttackZone.IsDestroyed);

        // Gives the freed limbs time to drop before their height is measured.
        _stage.Run(1.5f);
        var torso = zombie.Figure.Limb(Limbs.Torso)!;
        Assert.True(torso.Transform.Position.Y < zombie.Root.Transform.Position.Y - 0.4f, "the body lies on the floor");
        // The torso has turned in its fall, so the aim point is given in its own space and
        // converted to the world; a fixed offset upwards could miss it.
        Fire(torso.Transform.TransformPoint(new Vector2(0f, 0.28f)));
        // A shot through a fallen body may strike two limbs at once; each strike kicks them all.
        Assert.True(HitLines >= 3 * zombie.Limbs.Length);
    }

    [Fact]
    public void A_shot_in_the_head_drops_the_walking_zombie_for_good_where_it_stands_and_its_legs_stop_reacting()
    {
        var zombie = ZombiePrefab.Create(_stage.Engine, _stage.Content, CreatureStage.Floor(0f), _stage.PlayerTransform);
        // A player 8 to the left gives the zombie someone to walk towards, so the shot catches it
        // in motion.
        _stage.PlayerTransform.Position = zombie.Root.Transform.Position + new Vector2(-8f, 0f);
        _stage.Engine.FlushCreated();
        _stage.Run(2.2f);

        Fire(zombie.Figure.Transform.Position + ZombiePrefab.HeadZoneOffset);
        // Read after the shot has landed, so it marks the place of the fall and not where the walk
        // began.
        var fell = zombie.Root.Transform.Position.X;

        Assert.False(zombie.LegHits.Enabled);
        Assert.False(zombie.Animator.Enabled);
        // The figure has its own animator for the collapse, apart from the zombie's Animator,
        // which was just found disabled.
        var collapse = zombie.Figure.Object.GetComponent<Engine.Animation.Animator>()!;
        Assert.Equal(ZombieAnimator.Collapsing, collapse.CurrentState);
        _stage.Run(ZombiePoses.FallLength);
        Assert.Equal(ZombieAnimator.Lying, collapse.CurrentState);
        // Its brain goes on walking it; the body on the floor stays.
        Assert.True(zombie.Brain.Enabled);
        // Exact equality is meant: with the brain still enabled, any walking during the fall would
        // shift the root.
        Assert.Equal(fell, zombie.Root.Transform.Position.X);
    }

    [Fact]
    public void A_simple_zombie_goes_down_at_its_first_bullet_and_puts_its_claws_away()
    {
        var zombie = ZombiePrefab.CreateSimple(_stage.Engine, _stage.Content, CreatureStage.Floor(0f));
        _stage.Engine.FlushCreated();
        _stage.Harness.Step();

        Fire(Chest(zombie.Root), Tags.EnemyBullet);
        Assert.True(zombie.Brain.Enabled);
        Fire(Chest(zombie.Root));

        Assert.All(zombie.Limbs, l => Assert.Equal(BodyConstraints.None, l.Constraints));
        // The claws are switched off as an object here, whereas the full zombie's attack zone is
        // destroyed.
        Assert.False(zombie.AttackPoint.ActiveSelf);
        Assert.False(zombie.Brain.Enabled);
        // No kick is logged, as the first bullet that counts already fells this kind.
        Assert.Equal(0, HitLines);
    }

    [Fact]
    public void Both_zombies_eyes_shine_over_the_dark_while_they_stand_and_go_out_as_they_fall()
    {
        var simple = ZombiePrefab.CreateSimple(_stage.Engine, _stage.Content, CreatureStage.Floor(0f));
        // Stands 4 to the right, out of the line of the shot at the simple zombie, which comes
        // from the left.
        var full = ZombiePrefab.Create(_stage.Engine, _stage.Content, CreatureStage.Floor(4f), _stage.PlayerTransform);
        _stage.Engine.FlushCreated();
        _stage.Harness.Step();
        // Single also checks that each figure carries exactly one pair of eyes.
        var eyes = new[] { simple.Figure, full.Figure }.Select(f => f.Object.GetComponentsInChildren<GlowingEyes>().Single()).ToList();
        int Drawn(GlowingEyes e)
        {
            var list = new Facility.Engine.Rendering.DrawList();
            e.Draw(list);
            return list.World.Count;
        }

        Assert.All(eyes, e => Assert.True(e.SortOrder > SortOrders.Darkness));
        Assert.All(eyes, e => Assert.NotEqual(0, Drawn(e)));
        Fire(Chest(simple.Root));
        // Disabling the brain stands in for a fall, showing that the full zombie's eyes follow the
        // brain and need no bullet.
        full.Brain.Enabled = false;
        Assert.All(eyes, e => Assert.Equal(0, Drawn(e)));
    }

    [Fact]
    public void A_decoy_falls_to_one_player_bullet_and_one_guard_bullet_together()
    {
        var hud = new SceneObject(_stage.Engine, "HUD");
        var decoy = DecoyPrefab.Create(_stage.Engine, CreatureStage.Floor(0f), _stage.PlayerTransform, hud);
        // The player stands 2 to the left and Fire starts 1.5 to the left, so the bullet sets off
        // between the two.
        _stage.PlayerTransform.Position = decoy.Root.Transform.Position + new Vector2(-2f, 0f);
        _stage.Engine.FlushCreated();
        _stage.Harness.Step();

        Fire(Chest(decoy.Root));
        // One player bullet alone must not be enough; the guard's round has to complete the pair.
        Assert.True(decoy.Brain.Enabled);
        // A guard's round on the guard bullets' layer: it enters the decoy's zone.
        var round = Projectiles.PlayerBullet.Spawn(_stage.Engine, Chest(decoy.Root) + new Vector2(0f, 0.5f));
        // This round gets no impulse; it is placed inside the zone, so entering it is what counts
        // and not a strike on the body.
        round.Tag = Tags.EnemyBullet;
        round.Layer = Layers.GuardBullet;
        _stage.Run(0.1f);

        Assert.All(decoy.Limbs, l => Assert.Equal(BodyConstraints.None, l.Constraints));
        Assert.False(decoy.Brain.Enabled);
        Assert.False(decoy.Follow.Object.ActiveSelf);
        Assert.False(decoy.Stay.Object.ActiveSelf);
    }
}
