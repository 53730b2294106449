/*
 * Paints one command at a time: Paint takes its points, sizes and lengths through the given view,
 * then picks the drawing call by the command's kind. The helpers below it therefore work in window
 * pixels alone and serve world and screen alike. Nothing is kept between calls, so a later command
 * lands on top of an earlier one.
 */
using System.Numerics;
using Facility.Engine.Rendering;
using Raylib_cs;

namespace Facility.Desktop.Rendering;

/// <summary>Turns one draw command into raylib calls, in window pixels.</summary>
public sealed class ShapePainter(TextPainter text)
{
    // Below a pixel a line or outline vanishes; keep it visible at any zoom.
    private const float MinimumWidthPx = 1f;

    // Zero segments lets raylib pick a count from the size, so big circles stay round.
    private const int AutoSegments = 0;

    public void Paint(in DrawCommand c, in ViewTransform view)
    {
        var color = Colors.ToRaylib(c.Color);
        switch (c.Kind)
        {
            case ShapeKind.Rect:
                Rect(view.Point(c.A), view.Size(c.Size), view.Angle(c.Angle), color);
                break;
            case ShapeKind.RoundedRect:
                // For this kind Thickness is raylib's roundness, a share from 0 (square corners)
                // to 1 (fully round), so it is clamped and not scaled by the view.
                Raylib.DrawRectangleRounded(Centred(view.Point(c.A), view.Size(c.Size)), Math.Clamp(c.Thickness, 0f, 1f), AutoSegments, color);
                break;
            case ShapeKind.RectOutline:
                Raylib.DrawRectangleLinesEx(Centred(view.Point(c.A), view.Size(c.Size)), Width(view.Length(c.Thickness)), color);
                break;
            case ShapeKind.Circle:
                Raylib.DrawCircleV(view.Point(c.A), view.Length(c.Radius), color);
                break;
            case ShapeKind.Ring:
                Ring(view.Point(c.A), view.Length(c.Radius), Width(view.Length(c.Thickness)), color);
                break;
            case ShapeKind.Line:
                Raylib.DrawLineEx(view.Point(c.A), view.Point(c.B), Width(view.Length(c.Thickness)), color);
                break;
            case ShapeKind.Capsule:
                Capsule(view.Point(c.A), view.Point(c.B), view.Length(c.Radius), color);
                break;
            case ShapeKind.Triangle:
                Triangle(view.Point(c.A), view.Point(c.B), view.Point(c.C), color);
                break;
            case ShapeKind.Text:
                text.Draw(c.Runs ?? [], view.Point(c.A), view.Length(c.FontSize), c.Align);
                break;
        }
    }

    private static void Rect(Vector2 centre, Vector2 size, float angle, Raylib_cs.Color color)
    {
        // raylib places the origin it is given at the rectangle's X and Y and turns about it, so
        // half the size as origin makes the centre both anchor and pivot.
        var rect = new Rectangle(centre.X, centre.Y, size.X, size.Y);
        Raylib.DrawRectanglePro(rect, size / 2f, angle, color);
    }

    private static void Ring(Vector2 centre, float radius, float width, Raylib_cs.Color color)
    {
        // The width straddles the radius: radius 20 and width 6 fill 17 to 23. A width over twice
        // the radius would make the inner edge negative, so it stops at 0 and leaves a disc.
        var inner = MathF.Max(radius - width / 2f, 0f);
        Raylib.DrawRing(centre, inner, radius + width / 2f, 0f, 360f, AutoSegments, color);
    }

    // A band and two half discs that do not overlap, so a see-through capsule blends evenly.
    private static void Capsule(Vector2 a, Vector2 b, float radius, Raylib_cs.Color color)
    {
        var along = b - a;
        // Ends less than a thousandth of a pixel apart give no usable direction, and normalising a
        // zero vector gives NaN.
        if (along.LengthSquared() < 1e-6f)
        {
            Raylib.DrawCircleV(a, radius, color);
            return;
        }
        var direction = Vector2.Normalize(along);
        var side = new Vector2(-direction.Y, direction.X) * radius;
        Triangle(a + side, a - side, b - side, color);
        Triangle(a + side, b - side, b + side, color);
        // Degrees grow clockwise here, as y runs down. A capsule pointing right has heading 0, so
        // the half disc at a spans 90 to 270, its left side, and the one at b spans -90 to 90.
        var heading = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        Raylib.DrawCircleSector(a, radius, heading + 90f, heading + 270f, AutoSegments, color);
        Raylib.DrawCircleSector(b, radius, heading - 90f, heading + 90f, AutoSegments, color);
    }

    // raylib culls a triangle given clockwise on the window, so order the corners first.
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        // With y down a positive cross product means clockwise: (0,0), (10,0), (0,10) gives 100,
        // so b and c change places.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f)
        {
            (b, c) = (c, b);
        }
        Raylib.DrawTriangle(a, b, c, color);
    }

    private static Rectangle Centred(Vector2 centre, Vector2 size) =>
        new(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);

    private static float Width(float px) => MathF.Max(px, MinimumWidthPx);
}
