/*
 * Checks how texts drawn in the world are settled for one picture: they move apart when they
 * collide and are dropped when something solid covers them. The tests either render labels through
 * the harness and read back the text boxes, or add panels to a DrawList by hand and then call
 * Settle on it. TextBoxes measures with the same Measure that the settling uses, so both agree on
 * how large a text is. A camera has to exist first, and the constructor makes one for each test.
 */
using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Engine.Tests.Rendering;

public class TextSettlingTests
{
    private readonly HeadlessHarness _harness = new();

    public TextSettlingTests()
    {
        new SceneObject(Engine, "Camera").AddComponent<Camera>().OrthographicSize = 5f;
    }

    private GameEngine Engine => _harness.Engine;

    private void WorldLabel(string text, Vector2 at)
    {
        // The object is named after its text, which lets a test find it again by what it says.
        var obj = new SceneObject(Engine, text);
        obj.Transform.Position = at;
        var label = obj.AddComponent<TextLabel>();
        label.WorldSpace = true;
        label.FontSize = 0.3f;
        label.Align = TextAlign.Center;
        label.Text = text;
    }

    private List<TextBox> Boxes()
    {
        // Labels made since the last flush are brought in before the picture is drawn.
        Engine.FlushCreated();
        return TextBoxes.On(_harness.Render(), Engine.MainCamera, Engine.TextSettling.Measure);
    }

    [Fact]
    public void World_texts_of_one_moment_stack_instead_of_covering_each_other_and_keep_their_places()
    {
        WorldLabel("D-1  TARGET DOWN", new Vector2(0f, 1f));
        WorldLabel("D-2  TARGET DOWN", new Vector2(0.4f, 1.05f));
        WorldLabel("D-3  TARGET DOWN", new Vector2(-0.3f, 0.98f));
        WorldLabel("FAR AWAY", new Vector2(5f, -3f));

        var boxes = Boxes();

        Assert.Empty(TextBoxes.Overlaps(boxes));
        // A text with no neighbour must not shift at all, so its centre is compared exactly with
        // its projected place.
        Assert.Equal(boxes.Single(b => b.Text == "FAR AWAY").Rect.Centre, Engine.MainCamera!.WorldToScreen(new Vector2(5f, -3f)));
        // Only the drawn text is moved; the object behind it keeps its position, or labels would
        // drift from picture to picture.
        Assert.Equal(new Vector2(0.4f, 1.05f), Engine.FindByName("D-2  TARGET DOWN")!.Transform.Position);
    }

    [Fact]
    public void A_world_text_under_a_line_of_the_screen_overlay_is_left_out()
    {
        WorldLabel("SECURITY OFFICE", Vector2.Zero);
        WorldLabel("STAIRS", new Vector2(4f, 0f));
        var banner = new SceneObject(Engine, "Banner");
        banner.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(540f, 340f), new Vector2(200f, 40f), Vector2.Zero);
        banner.AddComponent<TextLabel>().Text = "GEARED UP";

        Assert.Equal(["STAIRS", "GEARED UP"], Boxes().Select(b => b.Text));
    }

    [Fact]
    public void A_world_text_under_a_solid_panel_of_the_screen_overlay_is_left_out_but_not_under_a_wash()
    {
        WorldLabel("CELLS 1-6", Vector2.Zero);
        WorldLabel("STAIRS", new Vector2(4f, 0f));
        Engine.FlushCreated();
        var centre = Engine.MainCamera!.WorldToScreen(Vector2.Zero);
        var list = new DrawList();
        Engine.Render(list);
        list.Rect(DrawSpace.Screen, Camera.CanvasSize / 2f, Camera.CanvasSize, Color.Black.WithAlpha(0.6f));
        list.RoundedRect(DrawSpace.Screen, centre, new Vector2(200f, 60f), 0.3f, Color.Black.WithAlpha(0.2f));
        // The panels were added after Render, so Settle is called by hand to take them into
        // account. Neither the wash over the whole canvas at 0.6 nor the faint panel at 0.2 may
        // remove a text.
        Engine.TextSettling.Settle(list, Engine.MainCamera);
        Assert.Equal(2, list.WorldText.Count);

        list.Circle(DrawSpace.Screen, centre, 30f, Color.Black.WithAlpha(0.8f));
        // Settling the same list again has to notice the new circle, whose 0.8 alpha makes it
        // solid enough to hide the label at its centre.
        Engine.TextSettling.Settle(list, Engine.MainCamera);
        Assert.Equal(["STAIRS"], TextBoxes.On(list, Engine.MainCamera, Engine.TextSettling.Measure).Where(b => b.Space == DrawSpace.WorldText).Select(b => b.Text));
    }

    [Fact]
    public void A_solid_plate_among_the_world_texts_covers_those_before_it_and_its_own_lines_keep_their_places()
    {
        WorldLabel("CELL BLOCK", new Vector2(0f, 0.1f));
        WorldLabel("STAIRS", new Vector2(4f, 0f));
        Engine.FlushCreated();
        var camera = Engine.MainCamera!;
        var list = new DrawList();
        Engine.Render(list);
        list.RoundedRect(DrawSpace.WorldText, new Vector2(-2f, 0f), new Vector2(2f, 1f), 0.2f, Color.Black.WithAlpha(0.1f));
        list.RoundedRect(DrawSpace.WorldText, Vector2.Zero, new Vector2(2f, 1f), 0.2f, Color.Black.WithAlpha(0.9f));
        // Order decides here: CELL BLOCK came before the solid plate and is covered, while READ ME
        // comes after it at the same spot and counts as the plate's own line.
        list.Text(DrawSpace.WorldText, Vector2.Zero, [new TextRun("READ ME", Color.White)], 0.3f, TextAlign.Center);
        Engine.TextSettling.Settle(list, camera);

        var boxes = TextBoxes.On(list, camera, Engine.TextSettling.Measure);
        Assert.Equal(["STAIRS", "READ ME"], boxes.Select(b => b.Text));
        Assert.Equal(camera.WorldToScreen(Vector2.Zero).Y, boxes[1].Rect.Centre.Y, 0.5f);
    }

    [Fact]
    public void Settling_a_picture_with_a_plate_among_its_texts_leaves_no_garbage()
    {
        Engine.FlushCreated();
        var camera = Engine.MainCamera!;
        var list = new DrawList();
        list.RoundedRect(DrawSpace.WorldText, Vector2.Zero, new Vector2(2f, 1f), 0.2f, Color.Black.WithAlpha(0.9f));
        list.Text(DrawSpace.WorldText, new Vector2(0f, 3f), [new TextRun("STAIRS", Color.White)], 0.3f, TextAlign.Center);
        // One run before measuring lets buffers grow and code be compiled, so that the loop shows
        // only what each later call allocates.
        Engine.TextSettling.Settle(list, camera);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Engine.TextSettling.Settle(list, camera);
        }

        // The counter is read before Assert.Equal is entered, so the assertion's own allocations
        // are not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
