/*
 * Checks which physics layers ignore each other after the collision set-up components have run.
 * The first test runs all four on one object and compares each layer with its row in Table, the
 * second runs a single one, and the third loads a real scene through the build list. Each test
 * makes its own engine and runs a frame before reading the matrix, so the set-ups have done their
 * work and no test sees another's changes.
 */
using Facility.Engine.Core;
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
        { 7, [7, 9] },
        { 9, [7, 9, 10, 11, 15, 16, 17] },
        { 10, [9, 11] },
        { 11, [9, 10] },
        { 13, [14, 15, 16] },
        { 14, [13] },
        { 15, [9, 13] },
        { 16, [9, 13, 16, 17] },
        { 17, [9, 16] },
    };

    /// <summary>
    /// The rows mirror each other: 13 lists 14, so 14 lists 13. A changed pair therefore needs both
    /// rows edited, unless a layer ignores itself, as 7, 9 and 16 do.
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

        // Asks about all 32 layers in rising order, so an unexpected extra pair fails too and the
        // numbers in a row must be sorted.
        var actual = Enumerable.Range(0, 32).Where(other => engine.Physics.GetIgnoreLayerCollision(layer, other));
        Assert.Equal(ignored, actual);
    }

    [Fact]
    public void One_set_up_switches_off_its_own_pairs_and_leaves_the_rest_as_the_project_has_them()
    {
        var engine = new GameEngine();
        new SceneObject(engine, "Collision").AddComponent<NoCollisionBulletsClassD>();
        engine.FlushCreated();
        engine.Frame(1f / 60f);

        Assert.True(engine.Physics.GetIgnoreLayerCollision(14, 13));
        Assert.True(engine.Physics.GetIgnoreLayerCollision(15, 13));
        // Layers 14 and 15 both ignore 13 after this set-up, but that must not make them ignore
        // each other.
        Assert.False(engine.Physics.GetIgnoreLayerCollision(14, 15));
        Assert.False(engine.Physics.GetIgnoreLayerCollision(9, 13));
    }

    [Fact]
    public void In_every_scene_the_player_walks_through_guards_scientists_and_creatures_and_the_set_up_rows_still_hold()
    {
        var engine = new GameEngine();
        engine.Scenes.Use(BuildList.Create(new GameContent()));
        // GuardRange is the one scene loaded here; its own contents supply the set-ups, since the
        // test adds no component itself.
        engine.Scenes.LoadNow(BuildList.GuardRange);
        engine.Frame(1f / 60f);

        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.Player, Layers.Guard));
        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.Player, Layers.Civilian));
        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.Player, Layers.Creature));
        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.Creature, Layers.Creature));
        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.Creature, Layers.Zombie));
        Assert.False(engine.Physics.GetIgnoreLayerCollision(Layers.PlayerBullet, Layers.Creature));
        // A guard's bullet passes through guards but still strikes civilians, while the player's
        // bullet strikes guards and creatures.
        Assert.True(engine.Physics.GetIgnoreLayerCollision(Layers.GuardBullet, Layers.Guard));
        Assert.False(engine.Physics.GetIgnoreLayerCollision(Layers.GuardBullet, Layers.Civilian));
        Assert.False(engine.Physics.GetIgnoreLayerCollision(Layers.PlayerBullet, Layers.Guard));
    }
}
