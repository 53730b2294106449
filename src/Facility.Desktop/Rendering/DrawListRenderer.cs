using Facility.Engine.Cameras;
using Facility.Engine.Rendering;
using Raylib_cs;

namespace Facility.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list into the window: bars, the camera's background, the world through the
/// camera, world-space text, the screen overlay, then the debug overlay, all clipped to the letterboxed canvas.
/// </summary>
public sealed class DrawListRenderer(ShapePainter painter)
{
    private static readonly Raylib_cs.Color Bars = new(0, 0, 0, 255);
    private static readonly Engine.Rendering.Color NoCamera = Engine.Rendering.Color.Black;

    /// <summary>How much of the camera's shake is drawn, 0 to 1: the player's screen-shake option.</summary>
    public float ShakeShown { get; set; } = 1f;

    public void Draw(DrawList list, Camera? camera, Letterbox box)
    {
        if (box.IsEmpty)
        {
            Raylib.ClearBackground(Bars);
            return;
        }
        // The camera's background is the clear colour and the bars are painted over it: a software GL clears
        // for next to nothing, but pays for every pixel of a rectangle the size of the window.
        Raylib.ClearBackground(Colors.ToRaylib(camera?.Background ?? NoCamera));
        var canvas = Canvas(box);
        PaintBars(canvas);
        Raylib.BeginScissorMode(canvas.X, canvas.Y, canvas.Width, canvas.Height);
        if (camera is not null)
        {
            var world = ViewTransform.World(camera, box, ShakeShown);
            PaintAll(list.World, world);
            PaintAll(list.WorldText, world);
        }
        var screen = ViewTransform.Screen(box);
        PaintAll(list.Screen, screen);
        PaintAll(list.Debug, screen);
        Raylib.EndScissorMode();
    }

    /// <summary>Paints only the screen layer of <paramref name="list"/> over what is drawn already: a host's own overlay.</summary>
    public void DrawOver(DrawList list, Letterbox box)
    {
        if (box.IsEmpty)
        {
            return;
        }
        var canvas = Canvas(box);
        Raylib.BeginScissorMode(canvas.X, canvas.Y, canvas.Width, canvas.Height);
        PaintAll(list.Screen, ViewTransform.Screen(box));
        Raylib.EndScissorMode();
    }

    /// <summary>The canvas's area in whole window pixels, as the scissor cuts it.</summary>
    private static (int X, int Y, int Width, int Height) Canvas(Letterbox box) =>
        ((int)MathF.Round(box.Offset.X), (int)MathF.Round(box.Offset.Y), (int)MathF.Round(box.Size.X), (int)MathF.Round(box.Size.Y));

    /// <summary>Black over the window outside the canvas: above and below it, then beside it.</summary>
    private static void PaintBars((int X, int Y, int Width, int Height) canvas)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var below = canvas.Y + canvas.Height;
        var right = canvas.X + canvas.Width;
        Raylib.DrawRectangle(0, 0, width, canvas.Y, Bars);
        Raylib.DrawRectangle(0, below, width, height - below, Bars);
        Raylib.DrawRectangle(0, canvas.Y, canvas.X, canvas.Height, Bars);
        Raylib.DrawRectangle(right, canvas.Y, width - right, canvas.Height, Bars);
    }

    private void PaintAll(IReadOnlyList<DrawCommand> commands, in ViewTransform view)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            painter.Paint(commands[i], view);
        }
    }
}
