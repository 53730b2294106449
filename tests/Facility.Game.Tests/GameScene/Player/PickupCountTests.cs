using System.Numerics;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Player;

/// <summary>One box walked onto, one pick-up, whatever colliders the level hangs on the player (its scientist
/// and shout zones meet a box too).</summary>
public class PickupCountTests
{
    public static TheoryData<string> Levels() => [.. Enumerable.Range(1, BuildList.LevelCount).Select(BuildList.LevelName)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void An_ammunition_box_walked_over_adds_five_once(string scene)
    {
        var level = Loaded(scene);
        // One standing alone: the player's zones reach past its body, and a box beside it is a second pick-up.
        var boxes = level.Engine.Objects.Where(o => o.CompareTag(Tags.Ammo) && !o.IsDestroyed).ToList();
        var box = boxes.First(b => boxes.All(o => o == b || Vector2.Distance(o.Transform.Position, b.Transform.Position) > 3f));
        var reserve = level.Gun.reserveBullets;

        // Set down on it: every collider the player carries enters in the same step.
        level.PlaceAt(box.Transform.Position.X, box.Transform.Position.Y - Pickups.AmmoSize.Y / 2f);

        Assert.True(box.IsDestroyed);
        Assert.Equal(reserve + 5, level.Gun.reserveBullets);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_medkit_walked_onto_and_picked_up_adds_one_and_is_gone(string scene)
    {
        var level = Loaded(scene);
        var medkit = level.Engine.Objects.First(o => o.GetComponent<PickUp>() is not null && !o.IsDestroyed);
        var health = level.Player.GetComponent<PlayerHealth>()!;
        var before = health.MedkitsRemaining;

        level.PlaceAt(medkit.Transform.Position.X - 1.5f, medkit.Transform.Position.Y - Pickups.MedkitSize.Y / 2f);
        level.Engine.Ui.PressShortcut(InputActions.WalkRight);
        level.Harness.RunSeconds(0.3f);
        level.Engine.Ui.ReleaseShortcut(InputActions.WalkRight);
        level.Harness.RunSeconds(0.2f);
        level.PressContext();
        level.PressContext();

        Assert.True(medkit.IsDestroyed);
        Assert.Equal(before + 1, health.MedkitsRemaining);
        Assert.False(level.IsShown("MedkitPickupButton"));
    }

    [Fact]
    public void A_medkit_keeps_its_button_while_any_of_the_players_colliders_is_at_it()
    {
        var range = new TestRange();
        // The zone sensor made to meet medkits too: the player now reaches the medkit with two colliders.
        range.Player.FindChild("ZoneSensor")!.Layer = Layers.Default;
        range.PlacePlayer(TestRangeScene.MedkitXs[0]);
        range.Harness.Step(2);
        Assert.True(range.IsShown("MedkitPickupButton"));

        // The body's collider goes, as it does in cover; the sensor is still at the medkit.
        range.Cover.playerCollider!.Enabled = false;
        range.Harness.Step(2);
        Assert.True(range.IsShown("MedkitPickupButton"));
        range.Harness.ClickButton("MedkitPickupButton");
        range.Harness.Step();

        Assert.Equal("x4", range.MedkitText);
        Assert.Single(range.Engine.Objects, o => o.Name == "Medkit" && !o.IsDestroyed);
    }

    private static BuiltScene Loaded(string scene)
    {
        var level = new BuiltScene(scene);
        level.Harness.Step();
        return level;
    }
}
