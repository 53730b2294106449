using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.GameScene.Scripts.Qors.Anomaly;
using Facility.Game.GameScene.Scripts.Qors.Doctor;
using Facility.Game.GameScene.Scripts.Qors.Zombie;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Scenes;

/// <summary>
/// Every death leads to the death screen, whatever the level does with its player and HUD: the player is
/// walked up to each hazard of every level and the speed run, and the screen's retry and menu answer a
/// key, a pad button and a click alike.
/// </summary>
public class DeathScreenTests
{
    public enum Cause
    {
        GuardRounds,
        ZombieBite,
        Doctor,
        Anomaly,
        TeslaGate,
    }

    public enum Way
    {
        Key,
        Pad,
        Click,
    }

    private const float DeathLimitSeconds = 60f;

    private static readonly string[] Scenes =
        [.. Enumerable.Range(1, BuildList.LevelCount).Select(BuildList.LevelName), BuildList.SpeedRun];

    /// <summary>What a way of pressing sends for each control, with the default bindings: E and the pad's A
    /// (which also chooses in a menu) retry, and F5 restarts as it does in play; Esc (pause, resume and back
    /// at once) and the pad's B (cover and back) leave for the menu.</summary>
    private static readonly Dictionary<(string Control, Way Way), string[]> Presses = new()
    {
        [("RestartKey", Way.Key)] = [InputActions.Restart],
        [("RetryButton", Way.Key)] = [InputActions.MenuChoose],
        [("RetryButton", Way.Pad)] = [InputActions.Context, InputActions.MenuChoose],
        [("MenuButton", Way.Key)] = [InputActions.Pause, InputActions.Resume, InputActions.Back],
        [("MenuButton", Way.Pad)] = [InputActions.Cover, InputActions.Back],
    };

    /// <summary>A hazard where it stands, the player it is set against, and where that player stands to meet it.</summary>
    /// <param name="Paces">The hazard bites on entering it only (the simple zombie's attack point is always
    /// on): the player walks away and back, as one fighting it would.</param>
    private sealed record Site(Cause Cause, SceneObject Hazard, SceneObject Target, float Offset, bool Paces = false);

    private const float PaceSeconds = 0.8f;

    public static TheoryData<string, Cause, int> EveryHazard()
    {
        var data = new TheoryData<string, Cause, int>();
        foreach (var scene in Scenes)
        {
            var level = new BuiltScene(scene);
            foreach (var group in Sites(level).GroupBy(s => s.Cause))
            {
                for (var i = 0; i < group.Count(); i++)
                {
                    data.Add(scene, group.Key, i);
                }
            }
        }
        return data;
    }

    public static TheoryData<string, string, Way> EveryExit()
    {
        var data = new TheoryData<string, string, Way>();
        foreach (var scene in Scenes)
        {
            foreach (var (control, way) in Presses.Keys.Concat([("RetryButton", Way.Click), ("MenuButton", Way.Click)]))
            {
                data.Add(scene, control, way);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryHazard))]
    public void Each_hazard_of_each_level_kills_into_the_death_screen_and_its_controls(string scene, Cause cause, int index)
    {
        var level = new BuiltScene(scene);
        level.Harness.Step();
        var site = Sites(level).Where(s => s.Cause == cause).ElementAt(index);
        var health = Meet(level, site);

        var walking = InputActions.WalkLeft;
        for (var t = 0f; !health.IsGameOver && t < DeathLimitSeconds; t += PaceSeconds)
        {
            if (site.Paces)
            {
                level.Engine.Ui.ReleaseShortcut(walking);
                walking = walking == InputActions.WalkLeft ? InputActions.WalkRight : InputActions.WalkLeft;
                level.Engine.Ui.PressShortcut(walking);
            }
            for (var f = 0f; !health.IsGameOver && f < PaceSeconds; f += level.Harness.FrameSeconds)
            {
                level.Harness.Step();
            }
        }
        level.Engine.Ui.ReleaseShortcut(walking);
        Assert.True(health.IsGameOver, $"{site.Hazard.Name} at {site.Hazard.Transform.Position} never killed the player");
        level.Harness.RunSeconds(1.1f);

        Assert.False(site.Target.ActiveSelf);
        AssertDeathScreenUp(level, health);
    }

    [Theory]
    [MemberData(nameof(EveryExit))]
    public void The_death_screen_retries_into_the_same_level_at_full_health_and_leaves_for_the_menu_by_key_pad_and_click(
        string scene, string control, Way way)
    {
        var level = new BuiltScene(scene);
        // The player's start-up, which fills its health, runs on the frame after it comes on.
        level.Harness.Step();
        var health = level.Player.GetComponent<PlayerHealth>()!;
        health.TakeDamage(health.maxHealth);
        level.Harness.RunSeconds(1.1f);
        AssertDeathScreenUp(level, health);

        if (way == Way.Click)
        {
            level.Harness.ClickButton(control);
        }
        else
        {
            Tap(level, Presses[(control, way)]);
        }
        level.Harness.RunSeconds(SceneLinks.LoadSeconds + 0.2f);

        var retried = control != "MenuButton";
        Assert.Equal(retried ? scene : BuildList.MainMenu, level.Engine.Scenes.ActiveSceneName);
        if (retried)
        {
            // Level 1 brings its player on after its intro.
            for (var t = 0f; level.Engine.FindWithTag(Tags.Player) is null && t < DeathLimitSeconds; t += level.Harness.FrameSeconds)
            {
                level.Harness.Step();
            }
            level.Harness.Step();
            var player = level.Engine.FindWithTag(Tags.Player);
            Assert.NotNull(player);
            Assert.NotSame(level.Player, player);
            Assert.Equal(100, player.GetComponent<PlayerHealth>()!.currentHealth);
            Assert.False(level.IsShown("DeathScene"));
        }
    }

    private static void AssertDeathScreenUp(BuiltScene level, PlayerHealth health)
    {
        Assert.True(health.DeathScene!.ActiveInHierarchy);
        foreach (var name in new[] { "RetryButton", "MenuButton" })
        {
            var button = health.DeathScene.FindChild(name)!.GetComponent<Button>()!;
            Assert.True(button.Interactable && button.Object.ActiveInHierarchy, name);
        }
        Assert.True(level.Engine.Ui.IsShortcutAvailable(InputActions.MenuChoose));
        Assert.True(level.Engine.Ui.IsShortcutAvailable(InputActions.Back));
        Assert.True(level.Engine.Ui.IsShortcutAvailable(InputActions.WatchReplay));
    }

    private static void Tap(BuiltScene level, string[] actions)
    {
        foreach (var action in actions)
        {
            level.Engine.Ui.PressShortcut(action);
        }
        level.Harness.Step();
        foreach (var action in actions)
        {
            level.Engine.Ui.ReleaseShortcut(action);
        }
        level.Harness.Step();
    }

    /// <summary>Brings on the player the hazard is set against, as the level's own swaps do, wakes a hazard
    /// that waits for the player to come (as the zone on the way would), and stands the player on the floor
    /// beside it.</summary>
    private static PlayerHealth Meet(BuiltScene level, Site site)
    {
        if (!site.Target.ActiveSelf)
        {
            level.Engine.FindWithTag(Tags.Player)?.SetActive(false);
            site.Target.SetActive(true);
        }
        for (var o = site.Hazard; o is not null; o = o.Parent)
        {
            o.SetActive(true);
        }
        StandBeside(level, site, site.Offset);
        return site.Target.GetComponent<PlayerHealth>()!;
    }

    private static void StandBeside(BuiltScene level, Site site, float offset)
    {
        var at = site.Hazard.Transform.Position;
        var x = at.X + offset;
        Assert.True(level.Engine.Physics.Raycast(new Vector2(x, at.Y + 0.5f), -Vector2.UnitY, 8f, out var floor, 1 << Layers.Default),
            $"no floor under {site.Hazard.Name} at {at}");
        site.Target.Transform.Position = new Vector2(x, floor.Point.Y + PlayerPrefab.BodySize.Y / 2f + 0.01f);
        level.Harness.Step();
    }

    /// <summary>Every hazard of the scene, in the scene's own order.</summary>
    private static List<Site> Sites(BuiltScene level)
    {
        var player = level.Player;
        var sites = new List<Site>();
        foreach (var o in level.Engine.Objects)
        {
            Site? site = o switch
            {
                _ when o.GetComponent<EnemyController>() is { player: { } p } => new Site(Cause.GuardRounds, o, p.Object, -1.5f),
                _ when o.GetComponent<ZombieBEH>() is { player: { } p } => new Site(Cause.ZombieBite, o, p.Object, -1.2f),
                _ when o.GetComponent<ZombieController>() is not null => new Site(Cause.ZombieBite, o, player, -1.2f, Paces: true),
                _ when o.GetComponent<DoctorBehaviour>() is { player: { } p } => new Site(Cause.Doctor, o, p.Object, -1.5f),
                _ when o.GetComponent<Qor012>() is { player: { } p } => new Site(Cause.Anomaly, o, p, -2.5f),
                _ when o.CompareTag(Tags.TeslaGate) => new Site(Cause.TeslaGate, o, player, 0f),
                _ => null,
            };
            if (site is not null && !o.IsDestroyed)
            {
                sites.Add(site);
            }
        }
        return sites;
    }
}
