/*
 * Registers one scene, whose Build callback sets up a camera, the shape gallery, a round button
 * and a label. The button's click listener is the Shoot method of a ShotCounter on the same
 * object, and the counter writes its total to the label.
 */
using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.Scenes;
using Facility.Engine.UI;

namespace Facility.Desktop.StandIn;

/// <summary>A stand-in "test-range" used until the game's own scene list lands: every shape, some text,
/// and one button that counts shots.</summary>
public static class StandInScenes
{
    public static SceneList Create() => new SceneList().AddExtra("test-range", Build);

    private static void Build(GameEngine engine)
    {
        var camera = new SceneObject(engine, "Main Camera").AddComponent<Camera>();
        camera.Background = Color.FromHex(0x1b2230);
        new SceneObject(engine, "Gallery").AddComponent<ShapeGallery>();

        var button = new SceneObject(engine, "ShootButton");
        button.AddComponent<UiRect>().Place(new Vector2(1f, 1f), new Vector2(-120f, -110f), new Vector2(160f, 160f), new Vector2(0.5f, 0.5f));
        button.AddComponent<UiPanel>().Shape = UiShape.Circle;
        var counter = button.AddComponent<ShotCounter>();
        var click = button.AddComponent<Button>();
        click.Shortcut = "shoot";
        click.AddClickListener(counter.Shoot);

        var label = new SceneObject(engine, "ShotsLabel");
        label.AddComponent<UiRect>().Place(new Vector2(0f, 0f), new Vector2(24f, 24f), new Vector2(600f, 40f), Vector2.Zero);
        // Shoot skips the text while Label is null, so the counter can be wired to the button
        // before its label exists.
        counter.Label = label.AddComponent<TextLabel>();
        // Shoot replaces the whole text, so keep this wording the same as its own, with a count of
        // 0.
        counter.Label.Text = "Shots: <color=yellow>0</color>  ◀ ▶ ×";
        engine.FlushCreated();
    }
}
