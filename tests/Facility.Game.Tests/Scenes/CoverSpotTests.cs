/*
 * Drives a built level through its input shortcuts to take cover, shoot and leave again, measuring
 * how far the player ends from where he started. EveryCoverSpot lists the cases as a scene name
 * and an index, and the test rebuilds the scene and looks the spot up by that index. The helpers
 * walk, tap and aim by stepping the harness, so the order of presses and steps decides what the
 * game sees.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Scenes;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Scenes;

/// <summary>Leaving cover leaves the player where he took it, at every cover spot of the campaign and after
/// the cutscene that comes before the last level's first one.</summary>
public class CoverSpotTests
{
    /// <summary>
    /// Press, move and release must share one id to act on the same pointer.
    /// </summary>
    private const int AimPointer = 7;

    /// <summary>How far the player may drift over a round of cover, metres.</summary>
    private const float Drift = 0.05f;

    public static TheoryData<string, int> EveryCoverSpot()
    {
        var data = new TheoryData<string, int>();
        for (var level = 1; level <= BuildList.LevelCount; level++)
        {
            var scene = BuildList.LevelName(level);
            // Builds the level just to count its spots. The index stays valid because Spots keeps
            // the engine's object order in both builds.
            var count = Spots(new BuiltScene(scene)).Count;
            for (var i = 0; i < count; i++)
            {
                data.Add(scene, i);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryCoverSpot))]
    public void Cover_left_after_aimed_shots_and_taken_again_keeps_the_player_where_he_took_it(string scene, int index)
    {
        var level = new BuiltScene(scene);
        // The guards down: one stands just short of a spot, which a player reaches only past him once he is.
        foreach (var guard in level.Engine.Objects.Select(o => o.GetComponent<EnemyController>()).OfType<EnemyController>())
        {
            guard.Enabled = false;
        }
        level.Harness.Step();
        var spot = Spots(level)[index].Transform.Position;
        // Starts 2.5 units left of the spot, the same column in which FloorUnder casts its ray.
        level.PlaceAt(spot.X - 2.5f, FloorUnder(level, spot));
        WalkRightUntil(level, () => level.IsShown("TakeCoverButton"));
        // Walks on a little after the button appears, then lets go and waits for him to come to
        // rest before taking cover.
        level.Harness.RunSeconds(0.2f);
        level.Engine.Ui.ReleaseShortcut(InputActions.WalkRight);
        level.Harness.RunSeconds(0.3f);
        // Taking cover sets the operative down behind the barrier: that is where he took it.
        Tap(level, InputActions.Cover);
        Assert.True(level.IsShown("LeaveCoverButton"));
        level.Harness.RunSeconds(0.3f);
        var taken = level.Player.Transform.Position;
        AimedShots(level, taken + new Vector2(6f, 1f));
        // The same action takes and leaves cover, so this tap leaves it. The first shots are fired
        // from behind the barrier and the next ones out of cover.
        Tap(level, InputActions.Cover);
        AimedShots(level, taken + new Vector2(6f, -0.5f));
        level.Harness.RunSeconds(0.5f);
        Assert.InRange(Vector2.Distance(taken, level.Player.Transform.Position), 0f, Drift);

        // A second round without shots, measured against the first position so that small shifts
        // cannot add up unseen.
        Tap(level, InputActions.Cover);
        Assert.True(level.IsShown("LeaveCoverButton"));
        Tap(level, InputActions.Cover);
        level.Harness.RunSeconds(0.5f);
        Assert.InRange(Vector2.Distance(taken, level.Player.Transform.Position), 0f, Drift);
    }

    [Fact]
    public void After_the_bomb_cutscene_a_walk_let_go_during_it_is_over_and_the_feed_cover_keeps_the_player()
    {
        var level = new BuiltScene(BuildList.LevelName(4));
        level.Harness.Step();
        level.PlaceAt(Level4Scene.Service.BombCutscene - 3f);
        // The player going inactive marks the start of the cutscene.
        WalkRightUntil(level, () => !level.Player.ActiveSelf);
        // The key is released while the player is inactive. If that release were lost he would
        // walk on afterwards, which the one-second drift check below would catch.
        level.Engine.Ui.ReleaseShortcut(InputActions.WalkRight);
        level.Harness.RunSeconds(4.5f);
        Assert.True(level.Player.ActiveSelf);
        var back = level.Player.Transform.Position;
        level.Harness.RunSeconds(1f);
        Assert.InRange(Vector2.Distance(back, level.Player.Transform.Position), 0f, Drift);

        WalkRightUntil(level, () => level.IsShown("TakeCoverButton"));
        level.Harness.RunSeconds(0.2f);
        level.Engine.Ui.ReleaseShortcut(InputActions.WalkRight);
        level.Harness.RunSeconds(0.3f);
        Tap(level, InputActions.Cover);
        level.Harness.RunSeconds(0.3f);
        var taken = level.Player.Transform.Position;
        AimedShots(level, taken + new Vector2(6f, 0.5f));
        Tap(level, InputActions.Cover);
        level.Harness.RunSeconds(1f);

        Assert.InRange(Vector2.Distance(taken, level.Player.Transform.Position), 0f, Drift);
        // The button being offered again shows that he has left cover and is still close enough to
        // retake it.
        Assert.True(level.IsShown("TakeCoverButton"));
    }

    private static List<SceneObject> Spots(BuiltScene level) =>
        [.. level.Engine.Objects.Where(o => o.CompareTag(Tags.Cover) && !o.IsDestroyed)];

    private static float FloorUnder(BuiltScene level, Vector2 at)
    {
        // The ray starts half a unit above the spot's height and reaches 3.5 below it, hitting the
        // Default layer only. Finding no floor fails the test here.
        Assert.True(level.Engine.Physics.Raycast(at + new Vector2(-2.5f, 0.5f), -Vector2.UnitY, 4f, out var floor, 1 << Layers.Default));
        return floor.Point.Y;
    }

    /// <summary>
    /// Leaves the walk key held on return, so the caller must release it. The walk gives up after
    /// 600 frames and then fails, instead of looping forever.
    /// </summary>
    private static void WalkRightUntil(BuiltScene level, Func<bool> done)
    {
        level.Engine.Ui.PressShortcut(InputActions.WalkRight);
        for (var i = 0; i < 600 && !done(); i++)
        {
            level.Harness.Step();
        }
        Assert.True(done());
    }

    /// <summary>The right mouse button held over <paramref name="world"/>, two presses of shoot, and let go.</summary>
    private static void AimedShots(BuiltScene level, Vector2 world)
    {
        // Pointer calls take screen positions, so the world target is converted once, through the
        // camera as it stands before the press.
        var at = level.Engine.MainCamera!.WorldToScreen(world);
        level.Engine.Ui.BeginPressOn(InputActions.Aim, AimPointer, at);
        level.Harness.Step();
        level.Engine.Ui.PointerMove(AimPointer, at + new Vector2(10f, -10f));
        level.Harness.RunSeconds(0.4f);
        Tap(level, InputActions.Shoot);
        Tap(level, InputActions.Shoot);
        level.Engine.Ui.PointerUp(AimPointer, at);
        level.Harness.Step();
    }

    /// <summary>
    /// The press and the release each get a frame of their own, so two taps in a row count as two
    /// presses.
    /// </summary>
    private static void Tap(BuiltScene level, string action)
    {
        level.Engine.Ui.PressShortcut(action);
        level.Harness.Step();
        level.Engine.Ui.ReleaseShortcut(action);
        level.Harness.Step();
    }
}
