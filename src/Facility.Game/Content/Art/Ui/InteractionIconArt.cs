/*
 * Holds the second half of the icon switch: IconArt.Draw calls it for icons it has no case for,
 * passing the half-size and stroke width it has already worked out. Shapes sit at multiples of s
 * from c, and details in palette colours are laid over the body in the caller's colour. An icon
 * without a case here draws nothing and raises no error.
 */
using System.Numerics;
using Facility.Engine.Rendering;

namespace Facility.Game.Content.Art.Ui;

/// <summary>Icons of the context buttons and the hack panel: keycard, door, lever, eye, bolt, defuse and melee, in a box
/// of half-size <c>s</c> around <c>c</c> with line width <c>w</c>.</summary>
internal static class InteractionIconArt
{
    public static void Draw(DrawList list, ButtonIcon icon, Vector2 c, float s, float w, Color color)
    {
        switch (icon)
        {
            case ButtonIcon.Keycard:
                list.RoundedRect(DrawSpace.Screen, c, new Vector2(s * 1.6f, s * 1.05f), 0.25f, color);
                // Color.A is a byte and WithAlpha takes 0 to 1, hence the division: an icon at A
                // 128 gets a stripe at about 0.5, so stripe and chip fade with the card.
                list.Rect(DrawSpace.Screen, c + new Vector2(0f, -s * 0.22f), new Vector2(s * 1.6f, s * 0.2f), Palette.HazardBlack.WithAlpha(color.A / 255f));
                list.Rect(DrawSpace.Screen, c + new Vector2(-s * 0.4f, s * 0.2f), new Vector2(s * 0.45f, s * 0.32f), Palette.HazardYellow.WithAlpha(color.A / 255f));
                break;
            case ButtonIcon.Door:
                list.RectOutline(DrawSpace.Screen, c, new Vector2(s * 1.1f, s * 1.6f), w, color);
                // Two triangles sharing a diagonal make the open leaf. Its left edge lies on the
                // frame, and its free edge is shifted down, ending at 0.95 s, below the frame's
                // 0.8, which makes it seem to swing towards the viewer.
                list.Triangle(DrawSpace.Screen, c + new Vector2(-s * 0.55f, -s * 0.8f), c + new Vector2(s * 0.2f, -s * 0.55f), c + new Vector2(-s * 0.55f, s * 0.8f), color);
                list.Triangle(DrawSpace.Screen, c + new Vector2(s * 0.2f, -s * 0.55f), c + new Vector2(s * 0.2f, s * 0.95f), c + new Vector2(-s * 0.55f, s * 0.8f), color);
                list.Circle(DrawSpace.Screen, c + new Vector2(s * 0.05f, s * 0.15f), w * 0.8f, Palette.UiFill);
                break;
            case ButtonIcon.Lever:
                list.RoundedRect(DrawSpace.Screen, c + new Vector2(0f, s * 0.65f), new Vector2(s * 1.3f, s * 0.35f), 0.4f, color);
                // The rod starts inside the base, whose top is at 0.475 s, and ends at the knob's
                // centre, so both joints are covered.
                list.Line(DrawSpace.Screen, c + new Vector2(0f, s * 0.55f), c + new Vector2(s * 0.45f, -s * 0.6f), w * 1.4f, color);
                list.Circle(DrawSpace.Screen, c + new Vector2(s * 0.45f, -s * 0.6f), s * 0.25f, color);
                break;
            case ButtonIcon.Eye:
                list.Triangle(DrawSpace.Screen, c + new Vector2(-s * 0.9f, 0f), c + new Vector2(0f, -s * 0.5f), c + new Vector2(0f, s * 0.5f), color);
                list.Triangle(DrawSpace.Screen, c + new Vector2(s * 0.9f, 0f), c + new Vector2(0f, -s * 0.5f), c + new Vector2(0f, s * 0.5f), color);
                // Full alpha makes the iris hide the seam where the two halves meet; the pupil has
                // to follow it or it would be covered.
                list.Circle(DrawSpace.Screen, c, s * 0.3f, Palette.UiFill.WithAlpha(1f));
                list.Circle(DrawSpace.Screen, c, s * 0.14f, color);
                break;
            case ButtonIcon.Bolt:
                list.Triangle(DrawSpace.Screen, c + new Vector2(s * 0.25f, -s * 0.9f), c + new Vector2(-s * 0.5f, s * 0.15f), c + new Vector2(s * 0.05f, s * 0.1f), color);
                // These corners are the first triangle's with both signs flipped, (0.25, -0.9)
                // against (-0.25, 0.9), so the bolt looks the same after a half turn. Change both
                // together to keep that.
                list.Triangle(DrawSpace.Screen, c + new Vector2(-s * 0.05f, -s * 0.1f), c + new Vector2(s * 0.5f, -s * 0.15f), c + new Vector2(-s * 0.25f, s * 0.9f), color);
                break;
            case ButtonIcon.Defuse:
                // A charge with its fuse cut: the bomb, and a wire ending short of a spark.
                list.Circle(DrawSpace.Screen, c + new Vector2(-s * 0.15f, s * 0.2f), s * 0.5f, color);
                list.Rect(DrawSpace.Screen, c + new Vector2(s * 0.2f, -s * 0.3f), new Vector2(s * 0.3f, s * 0.25f), color);
                list.Line(DrawSpace.Screen, c + new Vector2(s * 0.3f, -s * 0.45f), c + new Vector2(s * 0.5f, -s * 0.7f), w, color);
                // The spark is two crossed strokes around (0.725, -0.725) s; it starts 0.1 s to
                // the right of the wire's end, which is the visible cut.
                list.Line(DrawSpace.Screen, c + new Vector2(s * 0.6f, -s * 0.85f), c + new Vector2(s * 0.85f, -s * 0.6f), w, color);
                list.Line(DrawSpace.Screen, c + new Vector2(s * 0.6f, -s * 0.6f), c + new Vector2(s * 0.85f, -s * 0.85f), w, color);
                break;
            case ButtonIcon.Melee:
                // A fist thrown to the right: the forearm, the closed fingers with their grooves, speed lines behind.
                list.Rect(DrawSpace.Screen, c + new Vector2(-s * 0.45f, s * 0.08f), new Vector2(s * 0.55f, s * 0.5f), color);
                list.RoundedRect(DrawSpace.Screen, c + new Vector2(s * 0.25f, 0f), new Vector2(s * 1.0f, s * 0.9f), 0.5f, color);
                for (var i = -1; i <= 1; i++)
                {
                    // Grooves lie at -0.22, 0 and 0.22 s from the centre, in the panel colour over
                    // the fist, so they must be drawn after it.
                    var y = c.Y + i * s * 0.22f;
                    list.Line(DrawSpace.Screen, new Vector2(c.X + s * 0.38f, y), new Vector2(c.X + s * 0.74f, y), w * 0.6f, Palette.UiPanel);
                }
                list.Line(DrawSpace.Screen, c + new Vector2(-s * 0.15f, s * 0.3f), c + new Vector2(s * 0.3f, s * 0.3f), w * 0.6f, Palette.UiPanel);
                // The speed lines pass above and below the forearm, which spans -0.17 to 0.33 s;
                // this one starts right at the box's left edge.
                list.Line(DrawSpace.Screen, c + new Vector2(-s * 1.0f, -s * 0.42f), c + new Vector2(-s * 0.45f, -s * 0.42f), w, color);
                list.Line(DrawSpace.Screen, c + new Vector2(-s * 0.95f, s * 0.55f), c + new Vector2(-s * 0.5f, s * 0.55f), w, color);
                break;
        }
    }
}
