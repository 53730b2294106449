/*
 * Pins down how the 1280x720 canvas is fitted into a window of another size: one scale for both
 * axes, with the leftover space split evenly into bars. `Letterbox.Fit` makes the box, and its
 * `ToWindow` and `ToCanvas` are checked as inverses of each other, on the bars and for windows
 * without area.
 */
using System.Numerics;
using Facility.Desktop.Rendering;

namespace Facility.Desktop.Tests.Rendering;

public class LetterboxTests
{
    /// <summary>
    /// The smaller ratio sets the scale. 1280x1024 gives min(1, 1.42) = 1 and leaves 304 rows, so
    /// 152 go above; 801x451 gives 801 / 1280 = 0.62578 and leaves 0.4375, half of which is
    /// 0.21875.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(2560, 1440, 2f, 0f, 0f)]
    [InlineData(640, 360, 0.5f, 0f, 0f)]
    [InlineData(1280, 1024, 1f, 0f, 152f)] // bars above and below
    [InlineData(1920, 720, 1f, 320f, 0f)] // bars left and right
    [InlineData(801, 451, 0.6257813f, 0f, 0.21875f)]
    [InlineData(1, 1, 1f / 1280f, 0f, 0.21875f)]
    public void The_canvas_is_scaled_uniformly_and_centred(int width, int height, float scale, float x, float y)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(x, y), box.Offset);
        Assert.False(box.IsEmpty);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    [InlineData(1920, 720)]
    [InlineData(333, 777)]
    public void Window_and_canvas_points_map_back_and_forth(int width, int height)
    {
        var box = Letterbox.Fit(width, height);

        foreach (var canvas in new[] { Vector2.Zero, new Vector2(1280f, 720f), new Vector2(100f, 650f) })
        {
            var back = box.ToCanvas(box.ToWindow(canvas));
            Assert.Equal(canvas.X, back.X, 3);
            Assert.Equal(canvas.Y, back.Y, 3);
        }
        Assert.Equal(new Vector2(width, height) / 2f, box.ToWindow(new Vector2(640f, 360f)));
    }

    [Fact]
    public void A_mouse_on_the_bar_maps_outside_the_canvas()
    {
        var box = Letterbox.Fit(1920, 720);

        // The bar is 320 wide at scale 1, so window x 0 becomes -320; the point is not clamped to
        // the canvas edge.
        Assert.Equal(new Vector2(-320f, 100f), box.ToCanvas(new Vector2(0f, 100f)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(1280, 0)]
    [InlineData(-5, -5)]
    public void A_window_of_no_size_is_empty_and_maps_safely(int width, int height)
    {
        var box = Letterbox.Fit(width, height);

        Assert.True(box.IsEmpty);
        // An empty box answers with the canvas centre whatever the point, where dividing by a zero
        // scale would give infinity or NaN.
        Assert.Equal(new Vector2(640f, 360f), box.ToCanvas(new Vector2(10f, 10f)));
        Assert.True(float.IsFinite(box.ToWindow(new Vector2(640f, 360f)).X));
    }
}
