using System.Numerics;

namespace Facility.Desktop.Rendering;

/// <summary>
/// The 1280×720 canvas fitted into a window of any size: one uniform scale, centred, bars on the
/// sides that do not fit. A window of no size (minimised) has scale 0 and maps every point to the
/// canvas centre, so nothing downstream divides by zero.
/// </summary>
public readonly record struct Letterbox(Vector2 Offset, float Scale)
{
    public static readonly Vector2 Canvas = new(1280f, 720f);

    public bool IsEmpty => Scale <= 0f;

    /// <summary>The canvas's area in window pixels.</summary>
    public Vector2 Size => Canvas * Scale;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(new Vector2(MathF.Max(windowWidth, 0), MathF.Max(windowHeight, 0)) / 2f, 0f);
        }
        var scale = MathF.Min(windowWidth / Canvas.X, windowHeight / Canvas.Y);
        var offset = (new Vector2(windowWidth, windowHeight) - Canvas * scale) / 2f;
        return new Letterbox(offset, scale);
    }

    public Vector2 ToWindow(Vector2 canvasPoint) => Offset + canvasPoint * Scale;

    public Vector2 ToCanvas(Vector2 windowPoint) =>
        IsEmpty ? Canvas / 2f : (windowPoint - Offset) / Scale;
}
