/*
 * Draws a button or counter icon from flat shapes queued on a DrawList, with no textures and no
 * state kept between calls. Draw turns the requested size into a half size and a stroke width, and
 * each case of its switch places shapes as fractions of that half size around the centre, so an
 * icon scales as a whole. Small helpers fix the screen space and convert angles to points. Icons
 * without a case here go to InteractionIconArt with the same measures. Shapes overlap on purpose,
 * and within a case the later ones are meant to cover the earlier.
 */
using System.Numerics;
using Facility.Engine.Rendering;

namespace Facility.Game.Content.Art.Ui;

/// <summary>Button and counter icons on the screen canvas (pixels, y down), drawn in a box of
/// <c>size</c> pixels around <c>c</c>.</summary>
public static class IconArt
{
    /// <summary>
    /// Unit directions, so a multiplier on one is directly a distance from the centre; shared, so
    /// that drawing the crosshair allocates no array.
    /// </summary>
    private static readonly Vector2[] CrossArms = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    public static void Draw(DrawList list, ButtonIcon icon, Vector2 c, float size, Color color)
    {
        // Offsets below are in half sizes: 1 is the edge of the box, and a full-width shape would
        // be 2 * s.
        var s = size / 2f;
        // Strokes thin with the icon but stop at 2 pixels, which takes over below a size of about
        // 22; at size 100 they are 9.
        var w = MathF.Max(2f, size * 0.09f);
        switch (icon)
        {
            case ButtonIcon.ArrowLeft:
            case ButtonIcon.ArrowRight:
                // Mirrors every x offset, so one set of numbers serves both arrows. The shaft
                // reaches 0.05 s into the head (0.25 against 0.3 behind the centre), leaving no
                // seam.
                var d = icon == ButtonIcon.ArrowRight ? 1f : -1f;
                Tri(list, c + new Vector2(d * s * 0.8f, 0f), c + new Vector2(-d * s * 0.3f, -s * 0.7f), c + new Vector2(-d * s * 0.3f, s * 0.7f), color);
                list.Rect(DrawSpace.Screen, c + new Vector2(-d * s * 0.5f, 0f), new Vector2(s * 0.5f, s * 0.5f), color);
                break;
            case ButtonIcon.Shoot:
                list.Ring(DrawSpace.Screen, c, s * 0.62f, w, color);
                foreach (var dir in CrossArms)
                {
                    Line(list, c + dir * s * 0.35f, c + dir * s * 0.95f, w, color);
                }
                list.Circle(DrawSpace.Screen, c, w * 0.9f, color);
                break;
            case ButtonIcon.Reload:
                // Three quarters of a circle and an arrowhead where it stops.
                for (var i = 0; i < 9; i++)
                {
                    // Nine chords of 30 degrees run clockwise from -60 (upper right) to 210 (upper
                    // left), leaving the quarter across the top open.
                    Line(list, Polar(c, s * 0.6f, i * 30f - 60f), Polar(c, s * 0.6f, (i + 1) * 30f - 60f), w, color);
                }
                // The same angle and radius as the first chord's start; change them together or
                // the arrowhead comes off the arc.
                var tip = Polar(c, s * 0.6f, -60f);
                Tri(list, tip + new Vector2(-s * 0.3f, -s * 0.05f), tip + new Vector2(s * 0.25f, -s * 0.2f), tip + new Vector2(s * 0.05f, s * 0.35f), color);
                break;
            case ButtonIcon.Throw:
                list.Circle(DrawSpace.Screen, c + new Vector2(0f, s * 0.15f), s * 0.55f, color);
                // The neck's lower edge, at -0.35 s, lies just inside the body, whose top is at
                // -0.4 s.
                list.Rect(DrawSpace.Screen, c + new Vector2(0f, -s * 0.5f), new Vector2(s * 0.5f, s * 0.3f), color);
                Line(list, c + new Vector2(s * 0.2f, -s * 0.55f), c + new Vector2(s * 0.65f, -s * 0.1f), w, color);
                list.Ring(DrawSpace.Screen, c + new Vector2(-s * 0.4f, -s * 0.65f), s * 0.17f, w * 0.7f, color);
                break;
            case ButtonIcon.Heal:
                list.Rect(DrawSpace.Screen, c, new Vector2(s * 0.45f, s * 1.4f), color);
                list.Rect(DrawSpace.Screen, c, new Vector2(s * 1.4f, s * 0.45f), color);
                break;
            case ButtonIcon.Hand:
                list.RoundedRect(DrawSpace.Screen, c + new Vector2(0f, s * 0.3f), new Vector2(s * 1.1f, s * 0.8f), 0.5f, color);
                for (var i = 0; i < 4; i++)
                {
                    var x = c.X - s * 0.4f + i * s * 0.27f;
                    // Fingers start inside the palm, whose top edge is at -0.1 s, so they join it;
                    // the middle two reach 0.75 s up, the outer two 0.55 s.
                    list.Capsule(DrawSpace.Screen, new Vector2(x, c.Y + s * 0.1f), new Vector2(x, c.Y - s * (0.55f + (i is 1 or 2 ? 0.2f : 0f))), s * 0.11f, color);
                }
                list.Capsule(DrawSpace.Screen, c + new Vector2(-s * 0.55f, s * 0.35f), c + new Vector2(-s * 0.85f, 0f), s * 0.12f, color);
                break;
            case ButtonIcon.Shield:
                Tri(list, c + new Vector2(-s * 0.7f, -s * 0.6f), c + new Vector2(s * 0.7f, -s * 0.6f), c + new Vector2(0f, s * 0.85f), color);
                // Squares off the top: the triangle alone would narrow from its very corners,
                // while this band keeps the sides upright down to -0.3 s.
                list.Rect(DrawSpace.Screen, c + new Vector2(0f, -s * 0.45f), new Vector2(s * 1.4f, s * 0.3f), color);
                break;
            case ButtonIcon.Yell:
                // Megaphone: a cone opening right, with sound waves.
                Tri(list, c + new Vector2(-s * 0.5f, 0f), c + new Vector2(s * 0.3f, -s * 0.55f), c + new Vector2(s * 0.3f, s * 0.55f), color);
                list.Rect(DrawSpace.Screen, c + new Vector2(-s * 0.6f, 0f), new Vector2(s * 0.3f, s * 0.4f), color);
                Line(list, c + new Vector2(s * 0.55f, -s * 0.35f), c + new Vector2(s * 0.85f, -s * 0.55f), w, color);
                Line(list, c + new Vector2(s * 0.6f, 0f), c + new Vector2(s * 0.95f, 0f), w, color);
                Line(list, c + new Vector2(s * 0.55f, s * 0.35f), c + new Vector2(s * 0.85f, s * 0.55f), w, color);
                break;
            case ButtonIcon.Pause:
                list.Rect(DrawSpace.Screen, c + new Vector2(-s * 0.3f, 0f), new Vector2(s * 0.32f, s * 1.2f), color);
                list.Rect(DrawSpace.Screen, c + new Vector2(s * 0.3f, 0f), new Vector2(s * 0.32f, s * 1.2f), color);
                break;
            case ButtonIcon.Resume:
                Tri(list, c + new Vector2(-s * 0.45f, -s * 0.65f), c + new Vector2(-s * 0.45f, s * 0.65f), c + new Vector2(s * 0.7f, 0f), color);
                break;
            case ButtonIcon.Stand:
                // Up out of cover: an arrow rising over a low wall.
                list.Rect(DrawSpace.Screen, c + new Vector2(0f, s * 0.62f), new Vector2(s * 1.5f, s * 0.3f), color);
                Tri(list, c + new Vector2(0f, -s * 0.85f), c + new Vector2(-s * 0.55f, -s * 0.2f), c + new Vector2(s * 0.55f, -s * 0.2f), color);
                list.Rect(DrawSpace.Screen, c + new Vector2(0f, s * 0.1f), new Vector2(s * 0.38f, s * 0.7f), color);
                break;
            case ButtonIcon.Menu:
                for (var i = -1; i <= 1; i++)
                {
                    list.RoundedRect(DrawSpace.Screen, c + new Vector2(0f, i * s * 0.5f), new Vector2(s * 1.4f, s * 0.26f), 1f, color);
                }
                break;
            case ButtonIcon.Heart:
                // The lobes overlap by 0.08 s at the middle, and the triangle below starts higher
                // than their lowest points, so the three read as one solid shape.
                list.Circle(DrawSpace.Screen, c + new Vector2(-s * 0.36f, -s * 0.22f), s * 0.4f, color);
                list.Circle(DrawSpace.Screen, c + new Vector2(s * 0.36f, -s * 0.22f), s * 0.4f, color);
                Tri(list, c + new Vector2(-s * 0.74f, -s * 0.1f), c + new Vector2(s * 0.74f, -s * 0.1f), c + new Vector2(0f, s * 0.78f), color);
                break;
            case ButtonIcon.Bullet:
                list.Capsule(DrawSpace.Screen, c + new Vector2(0f, s * 0.6f), c + new Vector2(0f, -s * 0.35f), s * 0.28f, color);
                list.Rect(DrawSpace.Screen, c + new Vector2(0f, s * 0.55f), new Vector2(s * 0.62f, s * 0.5f), color);
                break;
            case ButtonIcon.Lock:
                // A padlock: shackle over a body with a keyhole cut in it.
                list.Ring(DrawSpace.Screen, c + new Vector2(0f, -s * 0.3f), s * 0.38f, w, color);
                // Covers the lower part of the ring, leaving only an arch showing above the body.
                list.RoundedRect(DrawSpace.Screen, c + new Vector2(0f, s * 0.3f), new Vector2(s * 1.2f, s * 0.9f), 0.25f, color);
                // The keyhole is painted in the panel colour, not cut out, so it must come after
                // the body and ignores the caller's colour.
                list.Circle(DrawSpace.Screen, c + new Vector2(0f, s * 0.22f), s * 0.13f, Palette.UiPanel);
                list.Rect(DrawSpace.Screen, c + new Vector2(0f, s * 0.42f), new Vector2(s * 0.1f, s * 0.3f), Palette.UiPanel);
                break;
            case ButtonIcon.Follow:
                // Left edges of the two chevrons; each points 0.45 s further right, at 0 and 0.65
                // s. The cast gives the bare list a type to loop over.
                foreach (var x in (ReadOnlySpan<float>)[-0.45f, 0.2f])
                {
                    Line(list, c + new Vector2(s * x, -s * 0.6f), c + new Vector2(s * (x + 0.45f), 0f), w * 1.4f, color);
                    Line(list, c + new Vector2(s * (x + 0.45f), 0f), c + new Vector2(s * x, s * 0.6f), w * 1.4f, color);
                }
                break;
            case ButtonIcon.Wait:
                Line(list, c + new Vector2(-s * 0.6f, -s * 0.6f), c + new Vector2(-s * 0.15f, 0f), w * 1.4f, color);
                Line(list, c + new Vector2(-s * 0.15f, 0f), c + new Vector2(-s * 0.6f, s * 0.6f), w * 1.4f, color);
                // The bar's near edge is at 0.25 s, well clear of the chevron's point at -0.15 s.
                list.Rect(DrawSpace.Screen, c + new Vector2(s * 0.4f, 0f), new Vector2(s * 0.3f, s * 1.4f), color);
                break;
            case ButtonIcon.Keypad:
                for (var row = -1; row <= 1; row++)
                {
                    for (var col = -1; col <= 1; col++)
                    {
                        // Keys sit 0.5 s apart and are 0.36 s wide, which leaves gaps of 0.14 s.
                        list.Rect(DrawSpace.Screen, c + new Vector2(col, row) * s * 0.5f, new Vector2(s * 0.36f, s * 0.36f), color);
                    }
                }
                break;
            default:
                // Takes None as well as icons such as Keycard, Door and Melee. It is handed the
                // half size, not the full size.
                InteractionIconArt.Draw(list, icon, c, s, w, color);
                break;
        }
    }

    /// <summary>
    /// Zero degrees points right and, with y running down, angles grow clockwise: 90 is straight
    /// below the centre.
    /// </summary>
    private static Vector2 Polar(Vector2 c, float r, float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        return c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }

    private static void Line(DrawList list, Vector2 a, Vector2 b, float w, Color color) => list.Line(DrawSpace.Screen, a, b, w, color);

    private static void Tri(DrawList list, Vector2 a, Vector2 b, Vector2 c, Color color) => list.Triangle(DrawSpace.Screen, a, b, c, color);
}
