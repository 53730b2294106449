/*
 * Checks a change of scene from two sides. One test holds a shortcut through a load and expects
 * the next scene's button to react to a new press. The other captures the state from which a scene
 * is built, applies it to a second engine and runs both through equal frames, expecting the same
 * clock, random state and object positions.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Engine.Scenes;
using Facility.Engine.Tests.UI;
using Facility.Engine.UI;

namespace Facility.Engine.Tests.Scenes;

/// <summary>What crosses a scene change: only what <see cref="EngineStart"/> carries, so a fresh engine given it plays the next scene alike.</summary>
public class SceneCarryOverTests
{
    [Fact]
    public void A_key_held_through_a_scene_change_presses_its_button_in_the_next_scene_when_pressed_again()
    {
        var ui = new UiFixture();
        // The scene's builder sets this, so it stays null until the step after LoadScene has run
        // the load.
        ButtonProbe? probe = null;
        ui.Engine.Scenes.Use(new SceneList().AddExtra("next", _ => probe = new ButtonProbe(ui.Button("Shoot", new(100f, 100f), "shoot"))));
        ui.Button("OldShoot", new(100f, 100f), "shoot");
        ui.Engine.Ui.PressShortcut("shoot");
        ui.Harness.Step();

        ui.Engine.Scenes.LoadScene("next");
        ui.Harness.Step();
        ui.Engine.Ui.PressShortcut("shoot");
        ui.Harness.Step();

        Assert.Equal((1, 1), (probe!.Downs, probe.Clicks));
    }

    [Fact]
    public void A_fresh_engine_given_the_start_a_scene_was_built_from_plays_it_as_the_first_engine_did()
    {
        var first = new HeadlessHarness(new GameEngine(new EngineOptions { Seed = 99 }));
        EngineStart? start = null;
        first.Engine.Scenes.Use(Scenes());
        // This runs for each scene built, so the capture for "drop" replaces the one for
        // "warm-up". It has to come before the builder runs, as the builder draws the ball's
        // height from the random source.
        first.Engine.Scenes.SceneBuilding += _ => start = EngineStart.Capture(first.Engine);
        first.Engine.Scenes.LoadNow("warm-up");
        first.Engine.Physics.IgnoreLayerCollision(3, 4);
        first.Engine.Physics.Gravity = new Vector2(0f, -4f);
        first.Engine.Clock.TimeScale = 0.5f;
        // Uneven frames leave time banked towards the next physics step and the clock at odd values.
        for (var i = 0; i < 37; i++)
        {
            first.Engine.Frame(0.011f + i % 5 * 0.003f);
            // Drawing numbers moves the random source on, so the seed alone can't reproduce the
            // height.
            first.Engine.Random.Range(0, 10);
        }
        // Asked for between frames, the load begins the next one.
        first.Engine.Scenes.LoadScene("drop");
        first.Engine.Frame(0.013f);
        // A different seed makes sure that a match can come only from the applied start.
        var second = new GameEngine(new EngineOptions { Seed = 1 });
        second.Scenes.Use(Scenes());

        Assert.True(start!.ApplyTo(second));
        // The start goes in before the load, and the 0.013 frame follows it, matching the first
        // engine's frame that began with the load.
        second.Scenes.LoadNow("drop");
        second.Frame(0.013f);
        for (var i = 0; i < 90; i++)
        {
            first.Engine.Frame(0.016f + i % 3 * 0.002f);
            second.Frame(0.016f + i % 3 * 0.002f);
        }

        Assert.Equal(Describe(first.Engine), Describe(second));
        // The pair was ignored as (3, 4) and is asked for as (4, 3), so the rule must hold both
        // ways round.
        Assert.True(second.Physics.GetIgnoreLayerCollision(4, 3));
    }

    private static SceneList Scenes() => new SceneList()
        .AddExtra("warm-up", static _ => { })
        .AddExtra("drop", static e =>
        {
            // A body dropped from a height the random source picks.
            var ball = new SceneObject(e, "ball");
            ball.Transform.Position = new Vector2(0f, e.Random.Range(2f, 8f));
            ball.AddComponent<PhysicsBody>();
            ball.AddComponent<CircleCollider>();
        });

    /// <summary>
    /// Puts the state into one string, so a single comparison covers both engines; the positions
    /// follow the engine's object order, which must match too.
    /// </summary>
    private static string Describe(GameEngine engine) =>
        $"{engine.Clock.State} {engine.Random.State} {string.Join(" ", engine.Objects.Select(o => o.Transform.Position))}";
}
