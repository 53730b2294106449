using System.Numerics;
using Facility.Engine.Cameras;

namespace Facility.Desktop.Rendering;

/// <summary>Maps one draw space into window pixels: points, lengths and angles.</summary>
public readonly struct ViewTransform
{
    private readonly Camera? _camera;
    private readonly Letterbox _box;
    private readonly float _lengthScale;

    private ViewTransform(Camera? camera, Letterbox box, float lengthScale)
    {
        _camera = camera;
        _box = box;
        _lengthScale = lengthScale;
    }

    /// <summary>World metres, y up, seen through the camera.</summary>
    public static ViewTransform World(Camera camera, Letterbox box) => new(camera, box, camera.PixelsPerMetre * box.Scale);

    /// <summary>Canvas pixels, y down.</summary>
    public static ViewTransform Screen(Letterbox box) => new(null, box, box.Scale);

    public Vector2 Point(Vector2 p) => _box.ToWindow(_camera is null ? p : _camera.WorldToScreen(p));

    public float Length(float length) => length * _lengthScale;

    public Vector2 Size(Vector2 size) => size * _lengthScale;

    /// <summary>Degrees clockwise on the window; the world's angles turn counter-clockwise because its y is up.</summary>
    public float Angle(float degrees) => _camera is null ? degrees : -degrees;
}
