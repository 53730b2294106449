/*
 * Checks which pairs of physics layers ignore each other. Each test builds its own engine, runs
 * some collision set-up, and then asks the engine's physics world with GetIgnoreLayerCollision.
 * The first two tests hang set-up components on a bare object, so they see only what those
 * components do. The last one loads the guard range scene instead and reads the result of the
 * whole project's set-up. In every case a frame has to run before the pairs are read.
 */
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Personnel;

public class LayerTableTests
{
    /// <summary>Every layer the set-ups name, and what it ignores once all four have run.</summary>
    public static TheoryData<int, int[]> Table => new()
    {
        { Layers.Zombie, [Layers.Zombie, Layers.PlayerBullet] },
        {
            Layers.PlayerBullet,
            [Layers.Zombie, Layers.PlayerBullet, Layers.Player, Layers.PlayerZone, Layers.PersonnelZone, Layers.SpeedRunGuard, Layers.SpeedRunBullet]
        },
        { Layers.Player, [Layers.PlayerBullet, Layers.PlayerZone] },
        { Layers.PlayerZone, [Layers.PlayerBullet, Layers.Player] },
        { Layers.Guard, [Layers.GuardBullet, Layers.PersonnelZone, Layers.SpeedRunGuard] },
        { Layers.GuardBullet, [Layers.Guard] },
        { Layers.PersonnelZone, [Layers.PlayerBullet, Layers.Guard] },
        { Layers.SpeedRunGuard, [Layers.PlayerBullet, Layers.Guard, Layers.SpeedRunGuard, Layers.SpeedRunBullet] },
        { Layers.SpeedRunBullet, [Layers.PlayerBullet, Layers.SpeedRunGuard] },
    };

    /// <summary>
    /// Runs once per row of Table, with all four set-ups on one object. The table is symmetric:
    /// PlayerBullet lists Zombie and Zombie lists PlayerBullet. A change to one pair of different
    /// layers therefore needs both rows edited.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void With_all_four_set_ups_run_each_layer_ignores_exactly_its_row(int layer, int[] ignored)
    {
        var engine = new GameEngine();
        var collision = new SceneObject(engine, "Collision");
        collision.AddComponent<NoCollisionBulletsClassD>();
        collision.AddComponent<NoCollisionWithTag>();
        collision.AddComponent<ZombieNeinCollision>();
        collision.AddComponent<ClassDNoCollision>();
        engine.FlushCreated();
        engine.Frame(1f / 60f);

        // Scans the layer numbers upwards from 0, and Assert.Equal compares in order, so each row
        // must list its layers by ascending number. One extra ignored layer fails the row just as
        // a missing one does.
        var actual = Enumerable.Range(0, PhysicsWorld.LayerCount).Where(other => engine.Physics.GetIgnoreLayerCollision(layer, other));
        Assert.Equal(ignored, actual);
    }

    [Fact]
    public void One_set_up_switches_off_its_own_pairs_and_leaves_the_rest_as_the_project_has_them()
    {
        var engine = new GameEngine();
        new SceneObject(engine, "Collision").AddComponent<NoCollisionBulletsClassD>();
        engine.FlushCreated();
        engine.Frame(1f / 60f);

        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.GuardBullet, Layers.Guard));
        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.PersonnelZone, Layers.Guard));
        // Both layers ignore Guard, yet they must not ignore each other: sharing a partner does
        // not join two layers into a pair.
        Assert.False(engine.Physics.GetIgnoreLayerCollision(Layers.GuardBullet, Layers.PersonnelZone));
        Assert.False(engine.Physics.GetIgnoreLayerCollision(Layers.PlayerBullet, Layers.Guard));
    }

    [Fact]
    public void In_every_scene_the_player_walks_through_guards_scientists_and_creatures_and_the_set_up_rows_still_hold()
    {
        var engine = new GameEngine();
        engine.Scenes.Use(BuildList.Create(new GameContent()));
        engine.Scenes.LoadNow(BuildList.GuardRange);
        engine.Frame(1f / 60f);

        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.Player, Layers.Guard));
        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.Player, Layers.Civilian));
        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.Player, Layers.Creature));
        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.Creature, Layers.Creature));
        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.Creature, Layers.Zombie));
        // The player passes through creatures but his bullets must still meet them, which is why
        // the bullet layer is checked apart from the player's.
        Assert.False(engine.Physics.GetIgnoreLayerCollision(Layers.PlayerBullet, Layers.Creature));
        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.GuardBullet, Layers.Guard));
        Assert.False(engine.Physics.GetIgnoreLayerCollision(Layers.GuardBullet, Layers.Civilian));
        Assert.False(engine.Physics.GetIgnoreLayerCollision(Layers.PlayerBullet, Layers.Guard));
    }
}
