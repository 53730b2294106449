/*
 * Checks the debug overlay from three sides: switched off it costs nothing, switched on it draws
 * collider outlines and the aids of enabled behaviours, and it leaves the simulation untouched.
 * The tests share one small scene with a static floor, a falling crate, a trigger zone and a
 * behaviour that counts how often it is asked to draw. Rendering returns a picture whose debug
 * shapes are then counted by kind and colour.
 */
using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;
using Facility.Engine.Tests.Physics;

namespace Facility.Engine.Tests.Diagnostics;

public sealed class DebugOverlayTests
{
    [Fact]
    public void Off_it_adds_nothing_and_asks_no_behaviour_to_describe_its_aids()
    {
        var scene = Scene(out var aid);
        var picture = scene.Harness.Render();

        Assert.Empty(picture.Debug);
        Assert.Equal(0, aid.Calls);
    }

    [Fact]
    public void On_it_outlines_solids_and_zones_in_their_colours_and_draws_the_aids_of_enabled_behaviours_only()
    {
        var scene = Scene(out var aid);
        scene.Engine.Overlay.Enabled = true;
        var picture = scene.Harness.Render();
        var lines = picture.Debug.Where(c => c.Kind == ShapeKind.Line).ToList();

        Assert.Equal(1, aid.Calls);
        // The floor and the crate: four edges each, in their colours; the zone's four edges over a fill.
        Assert.Equal(4, lines.Count(l => l.Color == PhysicsWorld.SolidColor));
        Assert.Equal(4, lines.Count(l => l.Color == PhysicsWorld.BodyColor));
        Assert.Equal(4, lines.Count(l => l.Color == PhysicsWorld.TriggerColor));
        // A rectangle is filled with two triangles, and the zone is the only filled shape here.
        Assert.Equal(2, picture.Debug.Count(c => c.Kind == ShapeKind.Triangle));
        Assert.Contains(picture.Debug, c => c.Kind == ShapeKind.Ring && c.Color == Aid.Colour);
        // The aid's world circle of 2 m at the view's centre lands on the canvas centre at the camera's scale.
        var ring = picture.Debug.Single(c => c.Kind == ShapeKind.Ring && c.Color == Aid.Colour);
        Assert.Equal(Camera.CanvasSize / 2f, ring.A);
        Assert.Equal(2f * scene.Engine.MainCamera!.PixelsPerMetre, ring.Radius, 3);

        // The overlay stays on for this second render, so a count still at 1 is due to the
        // behaviour being disabled.
        aid.Enabled = false;
        scene.Harness.Render();
        Assert.Equal(1, aid.Calls);
    }

    [Fact]
    public void A_run_with_the_overlay_drawn_every_frame_ends_as_one_without_it()
    {
        // Both runs step and render alike, so the overlay flag is the only difference between
        // them. The positions are compared without a tolerance, so the slightest influence on the
        // physics would show.
        Vector2 Run(bool overlay)
        {
            var scene = Scene(out _);
            scene.Engine.Overlay.Enabled = overlay;
            for (var i = 0; i < 90; i++)
            {
                scene.Harness.Step();
                scene.Harness.Render();
            }
            return scene.Engine.FindByName("Crate")!.Transform.Position;
        }

        Assert.Equal(Run(false), Run(true));
    }

    /// <summary>
    /// Holds exactly one static solid, one body and one trigger, which is why four lines are
    /// expected of each colour. The zone spans x from 3 to 5, clear of the crate.
    /// </summary>
    private static PhysicsScene Scene(out Aid aid)
    {
        var scene = new PhysicsScene();
        new SceneObject(scene.Engine, "Main Camera").AddComponent<Camera>();
        scene.Floor(-2f);
        scene.Box("Crate", new Vector2(0f, 1f), Vector2.One, body: true);
        scene.Box("Zone", new Vector2(4f, 0f), new Vector2(2f, 2f), trigger: true);
        aid = new SceneObject(scene.Engine, "Aid").AddComponent<Aid>();
        // Each box flushes for itself, but the aid is created after the last of them and needs a
        // flush of its own.
        scene.Engine.FlushCreated();
        scene.Harness.Step(2);
        return scene;
    }

    private sealed class Aid : Behaviour
    {
        public static readonly Color Colour = Color.FromHex(0x123456);

        public int Calls { get; private set; }

        protected internal override void OnDrawGizmos(Gizmos gizmos)
        {
            // Counted at each call, so a test can tell "not asked" from "asked, but drew nothing
            // visible".
            Calls++;
            gizmos.WireCircle(Vector2.Zero, 2f, Colour);
        }
    }
}
