/*
 * Checks where labels end up in the rendered picture. Screen labels are placed by their UiRect and
 * alignment and land in the Screen list. World labels are placed by their object's transform and
 * land in WorldText, with position and font size in metres.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Engine.Tests.UI;

public class LabelDrawingTests
{
    /// <summary>
    /// The rect is 200 wide and centred on 600, so its left edge is 500 and its right edge 700. The
    /// height stays at the centre, 650, for each alignment.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, 500f)]
    [InlineData(TextAlign.Center, 600f)]
    [InlineData(TextAlign.Right, 700f)]
    public void Screen_labels_anchor_by_alignment_on_the_middle_of_their_rect(TextAlign align, float expectedX)
    {
        var ui = new UiFixture();
        var label = ui.Element("Ammo", new(600f, 650f), new(200f, 60f)).AddComponent<TextLabel>();
        label.Text = "12/36";
        label.Align = align;

        var text = Assert.Single(ui.Harness.Render().Screen);

        Assert.Equal(ShapeKind.Text, text.Kind);
        Assert.Equal(new Vector2(expectedX, 650f), text.A);
        Assert.Equal(align, text.Align);
        Assert.True(text.Runs is [{ Text: "12/36" }]);
    }

    /// <summary>
    /// The empty Screen list shows that a world label is not drawn a second time as a screen label.
    /// </summary>
    [Fact]
    public void World_labels_stand_at_their_transform_in_metres()
    {
        var ui = new UiFixture();
        var obj = new SceneObject(ui.Engine, "Shout");
        obj.Transform.Position = new Vector2(3f, 2f);
        var label = obj.AddComponent<PlainTextLabel>();
        label.WorldSpace = true;
        label.FontSize = 0.4f;
        label.Text = "Get down!";
        ui.Engine.FlushCreated();

        var picture = ui.Harness.Render();

        Assert.Empty(picture.Screen);
        var text = Assert.Single(picture.WorldText);
        Assert.Equal(new Vector2(3f, 2f), text.A);
        Assert.Equal(0.4f, text.FontSize);
    }
}
