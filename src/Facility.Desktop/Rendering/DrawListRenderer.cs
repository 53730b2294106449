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
        Raylib.ClearBackground(Bars);
        if (box.IsEmpty)
        {
            return;
        }
        var size = box.Size;
        Raylib.BeginScissorMode((int)MathF.Round(box.Offset.X), (int)MathF.Round(box.Offset.Y), (int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        var background = camera?.Background ?? NoCamera;
        Raylib.DrawRectangleV(box.Offset, size, Colors.ToRaylib(background));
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
        var size = box.Size;
        Raylib.BeginScissorMode((int)MathF.Round(box.Offset.X), (int)MathF.Round(box.Offset.Y), (int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        PaintAll(list.Screen, ViewTransform.Screen(box));
        Raylib.EndScissorMode();
    }

    private void PaintAll(IReadOnlyList<DrawCommand> commands, in ViewTransform view)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            painter.Paint(commands[i], view);
        }
    }
}
