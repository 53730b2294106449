using System.Numerics;
using Facility.Engine.Cameras;

namespace Facility.Desktop.Rendering;

/// <summary>Maps one draw space into window pixels: points, lengths and angles.</summary>
public readonly struct ViewTransform
{
    private readonly Camera? _camera;
    private readonly Letterbox _box;
    private readonly float _lengthScale;
    private readonly Vector2 _unshake;

    private ViewTransform(Camera? camera, Letterbox box, float lengthScale, Vector2 unshake = default)
    {
        _camera = camera;
        _box = box;
        _lengthScale = lengthScale;
        _unshake = unshake;
    }

    /// <summary>World metres, y up, seen through the camera, its shake drawn at <paramref name="shakeShown"/>
    /// (0 to 1) of its strength. Play and aiming keep the whole shake; only the picture is steadied.</summary>
    public static ViewTransform World(Camera camera, Letterbox box, float shakeShown = 1f)
    {
        var removed = camera.ShakeOffset * (1f - shakeShown) * camera.PixelsPerMetre;
        return new(camera, box, camera.PixelsPerMetre * box.Scale, new Vector2(removed.X, -removed.Y));
    }

    /// <summary>Canvas pixels, y down.</summary>
    public static ViewTransform Screen(Letterbox box) => new(null, box, box.Scale);

    public Vector2 Point(Vector2 p) => _box.ToWindow(_camera is null ? p : _camera.WorldToScreen(p) + _unshake);

    public float Length(float length) => length * _lengthScale;

    public Vector2 Size(Vector2 size) => size * _lengthScale;

    /// <summary>Degrees clockwise on the window; the world's angles turn counter-clockwise because its y is up.</summary>
    public float Angle(float degrees) => _camera is null ? degrees : -degrees;
}
