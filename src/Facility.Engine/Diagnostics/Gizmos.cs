using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;

namespace Facility.Engine.Diagnostics;

/// <summary>
/// What a behaviour describes its design aids with while the debug overlay is on: world points in metres,
/// widths and text sizes in canvas pixels, so an aid reads the same at any zoom. Everything lands in the
/// overlay's own layer of the draw list, over the picture and the HUD.
/// </summary>
public sealed class Gizmos
{
    private DrawList _list = null!;
    private Camera? _camera;

    /// <summary>False while no camera shows the world: world aids are then skipped.</summary>
    public bool SeesWorld => _camera is not null;

    public void Line(Vector2 from, Vector2 to, Color color, float widthPixels = 1.5f)
    {
        if (_camera is { } camera)
        {
            _list.Line(DrawSpace.Debug, camera.WorldToScreen(from), camera.WorldToScreen(to), widthPixels, color);
        }
    }

    public void WireCircle(Vector2 centre, float radius, Color color, float widthPixels = 1.5f)
    {
        if (_camera is { } camera)
        {
            _list.Ring(DrawSpace.Debug, camera.WorldToScreen(centre), radius * camera.PixelsPerMetre, widthPixels, color);
        }
    }

    /// <summary>A reach around a point: its circle, named over its top, or where it passes nearest the
    /// middle of the view while its top is out of sight.</summary>
    public void Range(Vector2 centre, float radius, Color color, string name)
    {
        if (_camera is not { } camera)
        {
            return;
        }
        WireCircle(centre, radius, color);
        var top = centre + new Vector2(0f, radius);
        var towardsView = camera.ViewCentre - centre;
        var seen = InView(camera, top) || towardsView == Vector2.Zero;
        Label(seen ? top : centre + Vector2.Normalize(towardsView) * radius, name, color);
    }

    /// <summary>A line from the top of the view to its bottom, for a reach in x alone.</summary>
    public void VerticalLine(float x, Color color, float widthPixels = 1.5f)
    {
        if (_camera is { } camera)
        {
            var (low, high) = (camera.ViewCentre.Y - camera.HalfExtents.Y, camera.ViewCentre.Y + camera.HalfExtents.Y);
            Line(new Vector2(x, low), new Vector2(x, high), color, widthPixels);
        }
    }

    /// <summary>A collider's outline from its own settings, so a zone shows while its object is switched off too.</summary>
    public void Outline(Collider collider, Color color, float widthPixels = 1.5f)
    {
        var pose = collider.Transform;
        switch (collider)
        {
            case BoxCollider box:
                var half = box.Size / 2f;
                Span<Vector2> corners =
                [
                    pose.TransformPoint(box.Offset - half),
                    pose.TransformPoint(box.Offset + new Vector2(half.X, -half.Y)),
                    pose.TransformPoint(box.Offset + half),
                    pose.TransformPoint(box.Offset + new Vector2(-half.X, half.Y)),
                ];
                Polygon(corners, color, widthPixels);
                break;
            case CircleCollider circle:
                var scale = Vector2.Abs(pose.LossyScale);
                WireCircle(pose.TransformPoint(circle.Offset), circle.Radius * MathF.Max(scale.X, scale.Y), color, widthPixels);
                break;
        }
    }

    public void Disc(Vector2 centre, float radius, Color color)
    {
        if (_camera is { } camera)
        {
            _list.Circle(DrawSpace.Debug, camera.WorldToScreen(centre), radius * camera.PixelsPerMetre, color);
        }
    }

    /// <summary>A closed outline through the points in order.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color, float widthPixels = 1.5f)
    {
        for (var i = 0; i < points.Length; i++)
        {
            Line(points[i], points[(i + 1) % points.Length], color, widthPixels);
        }
    }

    /// <summary>An axis-aligned box by its centre and half-extents.</summary>
    public void WireBox(Vector2 centre, Vector2 halfExtents, Color color, float widthPixels = 1.5f)
    {
        Span<Vector2> corners =
        [
            centre + halfExtents,
            centre + new Vector2(-halfExtents.X, halfExtents.Y),
            centre - halfExtents,
            centre + new Vector2(halfExtents.X, -halfExtents.Y),
        ];
        Polygon(corners, color, widthPixels);
    }

    /// <summary>A filled see-through quad, for zones.</summary>
    public void Fill(ReadOnlySpan<Vector2> quad, Color color)
    {
        if (_camera is { } camera && quad.Length == 4)
        {
            var a = camera.WorldToScreen(quad[0]);
            var c = camera.WorldToScreen(quad[2]);
            _list.Triangle(DrawSpace.Debug, a, camera.WorldToScreen(quad[1]), c, color);
            _list.Triangle(DrawSpace.Debug, a, c, camera.WorldToScreen(quad[3]), color);
        }
    }

    /// <summary>Text just above a world point.</summary>
    public void Label(Vector2 at, string text, Color color, float heightPixels = 13f)
    {
        if (_camera is { } camera)
        {
            ScreenText(camera.WorldToScreen(at) - new Vector2(0f, heightPixels), text, color, heightPixels, TextAlign.Center);
        }
    }

    /// <summary>Text on the canvas, in pixels from its top left.</summary>
    public void ScreenText(Vector2 at, string text, Color color, float heightPixels = 14f, TextAlign align = TextAlign.Left) =>
        _list.Text(DrawSpace.Debug, at, [new TextRun(text, color)], heightPixels, align);

    public void ScreenPanel(Vector2 centre, Vector2 size, Color color) => _list.Rect(DrawSpace.Debug, centre, size, color);

    private static bool InView(Camera camera, Vector2 point)
    {
        var gap = Vector2.Abs(point - camera.ViewCentre);
        return gap.X <= camera.HalfExtents.X && gap.Y <= camera.HalfExtents.Y;
    }

    internal void Begin(DrawList list, Camera? camera)
    {
        _list = list;
        _camera = camera;
    }
}
