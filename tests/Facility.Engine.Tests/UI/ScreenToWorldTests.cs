/*
 * Checks the conversion from a canvas point to world space, which depends on a main camera and
 * takes a UI rect as its aim plane. The fixture supplies engine and plane; one test adds the
 * camera and the other leaves it out to get false.
 */
using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.UI;

namespace Facility.Engine.Tests.UI;

public class ScreenToWorldTests
{
    [Theory]
    [InlineData(640f, 360f, 3f, 2f)]
    [InlineData(0f, 0f, 3f - 640f / 72f, 7f)]
    [InlineData(1280f, 720f, 3f + 640f / 72f, -3f)]
    public void A_canvas_point_meets_the_aim_plane_under_the_main_camera(float x, float y, float worldX, float worldY)
    {
        // With the camera at (3, 2), canvas centre (640, 360) gives (3, 2). The rows use 72 canvas
        // units per world unit and flip Y, so y = 0 gives 2 + 360 / 72 = 7.
        var ui = new UiFixture();
        var cameraObject = new SceneObject(ui.Engine, "Main Camera");
        cameraObject.Transform.Position = new Vector2(3f, 2f);
        cameraObject.AddComponent<Camera>();
        var plane = ui.Element("AimArea", new(900f, 300f), new(300f, 300f)).GetComponent<UiRect>()!;
        ui.Engine.FlushCreated();

        Assert.True(ui.Engine.Ui.ScreenToWorldOnPlane(new(x, y), plane, out var world));

        Assert.Equal(worldX, world.X, 4);
        Assert.Equal(worldY, world.Y, 4);
    }

    [Fact]
    public void Without_a_main_camera_there_is_no_point()
    {
        var ui = new UiFixture();
        var plane = ui.Element("AimArea", new(900f, 300f), new(300f, 300f)).GetComponent<UiRect>()!;

        Assert.False(ui.Engine.Ui.ScreenToWorldOnPlane(new(640f, 360f), plane, out _));
    }
}
