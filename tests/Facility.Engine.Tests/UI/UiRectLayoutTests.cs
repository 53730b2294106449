/*
 * Pins down how a UiRect turns anchor, position, size and pivot into a canvas rectangle, and how
 * sort order passes from panel to child. Rectangles are read straight after placing, with no flush
 * or step.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Engine.Tests.UI;

public class UiRectLayoutTests
{
    // The parent covers (440, 210) to (840, 510).
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 10f, 20f, 440f + 10f, 210f + 20f)]
    [InlineData(1f, 1f, 1f, 1f, -10f, -20f, 840f - 10f - 100f, 510f - 20f - 40f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 640f - 50f, 360f - 20f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 0f, 440f, 510f - 40f)]
    public void A_rect_sits_at_its_anchor_in_the_parent_by_its_pivot(
        float anchorX, float anchorY, float pivotX, float pivotY, float posX, float posY, float expectedX, float expectedY)
    {
        // The expected corner is parent corner + anchor × parent size + position − pivot × own
        // size. In the second row X is 440 + 400 − 10 − 100 = 730 and Y is 210 + 300 − 20 − 40 =
        // 450.
        var ui = new UiFixture();
        var parent = ui.Element("Panel", new(640f, 360f), new(400f, 300f));
        var child = new SceneObject(ui.Engine, "Child", parent).AddComponent<UiRect>();
        child.Place(new(anchorX, anchorY), new(posX, posY), new(100f, 40f), new(pivotX, pivotY));

        Assert.Equal(new RectF(expectedX, expectedY, 100f, 40f), child.ScreenRect);
    }

    [Fact]
    public void Without_a_ui_parent_the_canvas_is_the_parent_and_stretching_fills_it()
    {
        var ui = new UiFixture();
        var holder = new SceneObject(ui.Engine, "NotUi");
        var rect = new SceneObject(ui.Engine, "Overlay", holder).AddComponent<UiRect>();
        // No pivot is given, yet the rect ends flush with the canvas corner (1280 − 200, 720 −
        // 100), so here the pivot matches the anchor.
        rect.Place(new(1f, 1f), Vector2.Zero, new(200f, 100f));
        Assert.Equal(new RectF(1080f, 620f, 200f, 100f), rect.ScreenRect);

        // Stretching overrides the anchor and size set above.
        rect.StretchToParent = true;
        Assert.Equal(UiSystem.CanvasRect, rect.ScreenRect);
    }

    [Fact]
    public void Children_take_their_panels_sort_order_so_they_draw_and_hit_above_it()
    {
        var ui = new UiFixture();
        var panel = ui.Element("Pause", new(640f, 360f), new(400f, 300f));
        panel.GetComponent<UiRect>()!.SortOrder = 1200;
        var title = ui.Element("Title", new(200f, 150f), new(100f, 40f), panel).AddComponent<PlainTextLabel>();
        var free = ui.Element("Hud", new(50f, 50f), new(10f, 10f)).AddComponent<UiPanel>();

        // The title sets no order of its own; 1200 comes from its parent.
        Assert.Equal(1200, title.SortOrder);
        Assert.Equal(UiRect.DefaultSortOrder, free.SortOrder);
    }
}
