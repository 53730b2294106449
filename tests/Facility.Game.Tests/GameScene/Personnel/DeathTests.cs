/*
 * Checks what Death does to a guard as bullets strike: the first hit only kicks the limbs, the
 * second lets the body collapse. Guard builds a figure with the parts under test wired by hand, so
 * that limbs or controller can be left out, while two tests take the complete guard from
 * RagdollStage. The shots go through the stage, whose Hits counter rises by one for each limb
 * kicked.
 */
using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Prefabs;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.GameScene.Scripts.ClassDDeath;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Personnel;

public class DeathTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so bodies and hit counts do not carry
    /// over from one test to the next.
    /// </summary>
    private readonly RagdollStage _stage = new();

    /// <summary>
    /// Builds a guard at the origin and hands back the parts the assertions look at. The limbs are
    /// returned even when withLimbs is false, so a test can show that unlisted limbs stay frozen.
    /// </summary>
    private (Death Death, PhysicsBody[] Limbs, SceneObject Through, SceneObject Spawned) Guard(bool withController = true, bool withLimbs = true)
    {
        var figure = FigureRig.Build(_stage.Engine, FigureAppearance.Guard, "Guard");
        figure.Object.Transform.Position = new Vector2(0f, 0.9f);
        var limbs = Ragdoll.Build(figure, Layers.Guard);
        var death = figure.Object.AddComponent<Death>();
        death.targetTag = Tags.Bullet;
        death.objectsToFreeze = withLimbs ? limbs : [];
        death.enemyController = withController ? figure.Object.AddComponent<EnemyController>() : null;
        death.anim = figure.Object.AddComponent<Animator>();
        death.anim2 = new SceneObject(_stage.Engine, "Second", figure.Object).AddComponent<Animator>();
        death.BulletGoTrhu = new SceneObject(_stage.Engine, "Through", figure.Object);
        death.bulletsSpawn = new SceneObject(_stage.Engine, "Spawned", figure.Object);
        // The new objects must have entered the scene and lived through one frame before the first
        // bullet comes, or the tests would fire at a half-started guard.
        _stage.Engine.FlushCreated();
        _stage.Harness.Step();
        return (death, limbs, death.BulletGoTrhu, death.bulletsSpawn);
    }

    private static readonly Vector2 Chest = new(0f, 1.2f);

    [Fact]
    public void The_first_hit_kicks_the_second_collapses_and_stops_the_guard_and_the_third_kicks_the_fallen_body()
    {
        var (death, limbs, through, spawned) = Guard();
        Assert.False(spawned.ActiveSelf);

        _stage.Fire(Chest);
        Assert.Equal(limbs.Length, _stage.Hits);
        // After one hit the limbs have been kicked but are still frozen, and the guard's
        // controller still runs.
        Assert.All(limbs, l => Assert.Equal(BodyConstraints.FreezeAll, l.Constraints));
        Assert.True(death.enemyController!.Enabled);

        _stage.Fire(Chest);
        // The counter is cumulative: the second hit adds one kick per limb to those of the first.
        Assert.Equal(2 * limbs.Length, _stage.Hits);
        Assert.All(limbs, l => Assert.Equal(BodyConstraints.None, l.Constraints));
        Assert.False(death.enemyController.Enabled);
        Assert.False(death.anim!.Enabled);
        Assert.False(death.anim2!.Enabled);
        Assert.False(through.ActiveSelf);
        Assert.True(spawned.ActiveSelf);

        _stage.Harness.RunSeconds(1f);
        // The body no longer stands at Chest after a second of falling, so the shot is aimed just
        // above where the first limb lies now.
        _stage.Fire(limbs[0].Transform.Position + new Vector2(0f, 0.2f));
        Assert.Equal(3 * limbs.Length, _stage.Hits);
    }

    [Fact]
    public void A_guard_shot_down_falls_as_one_body_and_its_limbs_come_to_rest()
    {
        var guard = _stage.Guard();
        _stage.Fire(Chest);
        _stage.Fire(Chest);
        // Long enough for the fall to die out, since the last assertion wants each limb
        // practically at a standstill.
        _stage.Harness.RunSeconds(8f);

        var head = guard.Figure.Limb(Limbs.Head)!.Transform.Position;
        // Flat out or in a heap on its folded legs: which, every contact of the fall decides.
        Assert.True(head.Y < 0.7f, $"the head comes down from 1.7 m to {head.Y}");
        var torso = guard.Limbs[0].Transform.Position;
        // The first limb serves as the reference: a limb further than 1.2 m from it would mean
        // that a joint had let go.
        Assert.All(guard.Limbs, l => Assert.True(Vector2.Distance(l.Transform.Position, torso) < 1.2f, $"{l.Object.Name} stays joined"));
        Assert.All(guard.Limbs, l => Assert.True(l.Velocity.Length() < 0.01f, $"{l.Object.Name} still moves at {l.Velocity}"));
    }

    [Fact]
    public void A_guard_shot_down_lays_his_rifle_on_the_floor_not_through_it_and_his_torch_goes_out()
    {
        var stage = new RagdollStage();
        var guard = stage.Guard();
        // Looked up before the shots, so the same beam can be seen lit first and dark afterwards.
        var beam = guard.Figure.Muzzle!.FindChild("WeaponLight")!.FindChild("Beam")!;
        Assert.True(beam.ActiveInHierarchy);
        stage.Fire(Chest);
        stage.Fire(Chest);
        stage.Harness.RunSeconds(4f);

        // The floor's top is at 0; the muzzle is the rifle's far end.
        Assert.True(guard.Figure.Muzzle!.Transform.Position.Y > -0.05f, $"the muzzle lies at {guard.Figure.Muzzle.Transform.Position.Y:0.00}");
        Assert.False(beam.ActiveInHierarchy);
    }

    [Fact]
    public void Contacts_of_another_tag_neither_count_nor_kick()
    {
        var (death, limbs, _, _) = Guard();
        _stage.Fire(Chest, tag: Tags.EnemyBullet);
        _stage.Fire(Chest, tag: Tags.EnemyBullet);

        Assert.Equal(0, _stage.Hits);
        Assert.True(death.enemyController!.Enabled);
        Assert.All(limbs, l => Assert.Equal(BodyConstraints.FreezeAll, l.Constraints));
    }

    [Fact]
    public void With_no_limbs_listed_the_hits_count_without_kicks_and_only_the_disabling_happens()
    {
        // Death gets an empty list, though the figure still has its frozen limbs.
        var (death, limbs, through, spawned) = Guard(withLimbs: false);
        _stage.Fire(Chest);
        _stage.Fire(Chest);

        Assert.Equal(0, _stage.Hits);
        // The controller is off after two shots, which shows that hits are counted even when there
        // is no limb to kick.
        Assert.False(death.enemyController!.Enabled);
        // These two objects swap their active state in a full collapse; here both stay as they
        // were.
        Assert.True(through.ActiveSelf);
        Assert.False(spawned.ActiveSelf);
        Assert.All(limbs, l => Assert.Equal(BodyConstraints.FreezeAll, l.Constraints));
    }

    [Fact]
    public void Without_a_controller_the_body_collapses_but_its_animators_play_on()
    {
        var (death, limbs, _, _) = Guard(withController: false);
        _stage.Fire(Chest);
        _stage.Fire(Chest);

        Assert.All(limbs, l => Assert.Equal(BodyConstraints.None, l.Constraints));
        // The animators are switched off only along with a controller, so without one they keep
        // running although the limbs have been freed.
        Assert.True(death.anim!.Enabled);
        Assert.True(death.anim2!.Enabled);
    }
}
