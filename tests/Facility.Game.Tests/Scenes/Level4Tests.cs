/*
 * Checks level 4 where time and the loss of the player matter: the bomb's timer, the hell room's
 * shutter and the death screen. Load builds the game's scene list and opens one scene, and the
 * tests then advance time only by stepping the harness. The timer is read from the rendered text,
 * the other two from the scene's objects.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Scenes;

/// <summary>The last level's set pieces keep their time with the player, not the game's clock, and its
/// game over outlives the player that its cutscenes take out of play.</summary>
public class Level4Tests
{
    private readonly HeadlessHarness _harness = new(new GameEngine(new EngineOptions { Seed = 7 }));

    private GameEngine Engine => _harness.Engine;

    private void Load(string scene)
    {
        Engine.Scenes.Use(BuildList.Create(new GameContent()));
        Assert.True(Engine.Scenes.LoadNow(scene));
        _harness.Step();
    }

    [Fact]
    public void The_bomb_timer_starts_full_with_the_level_however_long_the_game_ran_before()
    {
        Load(BuildList.MainMenu);
        // A hundred seconds on the menu must cost the level nothing: a timer that read the
        // engine's total time would start at 02:20 rather than 04:00.
        _harness.RunSeconds(100f);
        Assert.True(Engine.Scenes.LoadNow(BuildList.LevelName(4)));
        _harness.Step();

        Assert.Contains("04:00", Texts());
        _harness.RunSeconds(10f);
        Assert.Contains("03:50", Texts());
    }

    [Fact]
    public void The_hell_room_waits_shut_for_the_player_and_opens_once_its_guard_walks_in()
    {
        Load(BuildList.LevelName(4));
        var shutter = Engine.FindByName("Shutter")!.GetComponent<BoxCollider>()!;
        // Half a minute away from the room must leave the shutter solid; a collider that is a
        // trigger no longer blocks the way.
        _harness.RunSeconds(30f);
        Assert.False(shutter.IsTrigger);

        var player = Engine.FindWithTag(Tags.Player)!;
        player.Transform.Position = new Vector2(Level4Scene.Service.HellWake, PlayerPrefab.BodySize.Y / 2f);
        // At most 1200 steps, ending as soon as the shutter opens; the assertion after the loop
        // catches a timeout.
        for (var i = 0; i < 20 * 60 && !shutter.IsTrigger; i++)
        {
            _harness.Step();
        }

        Assert.True(shutter.IsTrigger);
    }

    [Fact]
    public void The_death_screen_outlives_the_player_whose_HUD_goes_with_it()
    {
        Load(BuildList.LevelName(4));
        var player = Engine.FindWithTag(Tags.Player)!;
        player.GetComponent<PlayerHealth>()!.TakeDamage(200);
        _harness.RunSeconds(3f);

        Assert.False(player.ActiveSelf);
        // Needs includeInactive because the button goes out with the player; the death screen
        // below is found without it, so it must itself be active.
        Assert.False(Engine.FindByName("ShootButton", includeInactive: true)!.ActiveInHierarchy);
        Assert.True(Engine.FindByName("DeathScene")!.ActiveInHierarchy);
        Assert.All(new[] { "RetryButton", "MenuButton" }, name =>
            Assert.True(Engine.FindByName("DeathScene")!.FindChild(name)!.GetComponent<Button>()!.Interactable));
    }

    /// <summary>
    /// Renders afresh at each call and splits labels into their runs, so a match has to be the full
    /// text of one run.
    /// </summary>
    private IEnumerable<string> Texts() => _harness.Render().WorldText.Where(c => c.Kind == ShapeKind.Text).SelectMany(c => c.Runs!).Select(r => r.Text);
}
