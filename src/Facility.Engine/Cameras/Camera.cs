using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;

namespace Facility.Engine.Cameras;

/// <summary>
/// An orthographic view of the world onto the 1280×720 canvas. The canvas is y down, the world y up;
/// this is the one place that knows how many canvas pixels a metre is.
/// </summary>
public sealed class Camera : Behaviour
{
    public static readonly Vector2 CanvasSize = new(1280f, 720f);
    private const float ViewMarginPixels = 4f;

    /// <summary>Half the view height in metres.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = Color.FromHex(0x10141c);

    /// <summary>The camera the world is drawn through.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>Added to the view centre for this frame's shake, metres.</summary>
    public Vector2 ShakeOffset { get; set; }

    public float PixelsPerMetre => CanvasSize.Y / (2f * MathF.Max(OrthographicSize, 0.01f));

    public Vector2 ViewCentre => Transform.Position + ShakeOffset;

    /// <summary>Half the visible width and height in metres.</summary>
    public Vector2 HalfExtents => CanvasSize / (2f * PixelsPerMetre);

    /// <summary>What the canvas shows of the world (metres), a few pixels wider all round so that nothing
    /// a smoothed edge reaches is left out.</summary>
    public (Vector2 Min, Vector2 Max) ViewBox()
    {
        var half = HalfExtents + new Vector2(ViewMarginPixels / PixelsPerMetre);
        return (ViewCentre - half, ViewCentre + half);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var d = (world - ViewCentre) * PixelsPerMetre;
        return new Vector2(CanvasSize.X / 2f + d.X, CanvasSize.Y / 2f - d.Y);
    }

    public Vector2 ScreenToWorld(Vector2 canvasPoint)
    {
        var d = new Vector2(canvasPoint.X - CanvasSize.X / 2f, CanvasSize.Y / 2f - canvasPoint.Y) / PixelsPerMetre;
        return ViewCentre + d;
    }

    protected internal override void OnLoad()
    {
        if (IsMain && (Engine.MainCamera is null || Engine.MainCamera.IsDestroyed))
        {
            Engine.MainCamera = this;
        }
    }

    protected internal override void OnDestroyed()
    {
        if (Engine.MainCamera == this)
        {
            Engine.MainCamera = null;
        }
    }
}
