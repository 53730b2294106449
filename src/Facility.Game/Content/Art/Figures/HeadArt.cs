/*
 * Paints a figure's head in the frame of its limb object, whose origin is the neck joint and whose
 * front is +x. LimbShape.Draw calls Draw, which paints the neck and then hands over to Helmet,
 * Mask or Face; Face serves the remaining styles and branches again for their details. Nothing is
 * stored between calls. Later shapes cover earlier ones, so the order of the calls is part of the
 * picture. Offsets and sizes are multiples of the head radius, while outline widths are fixed in
 * metres.
 */
using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Figures;

/// <summary>The head of a figure, facing local +x, with the detail that names its role from afar.</summary>
internal static class HeadArt
{
    /// <summary>
    /// The caller passes the limb's Radius as r and its Length as neck, because for a head the rig
    /// stores the neck length in Length.
    /// </summary>
    public static void Draw(Painter p, FigureAppearance look, float r, float neck)
    {
        // The head rests on top of the neck: with the standard 0.05 m neck and 0.14 m radius the
        // centre is 0.19 m above the joint and the crown at 0.33 m.
        var c = new Vector2(0f, neck + r);
        var o = look.Outline;
        // The neck runs right up to the head's centre, so no gap can open at the chin; the head
        // painted next hides its upper part.
        p.Capsule(Vector2.Zero, c, r * 0.45f + LimbShape.OutlineWidth, o);
        p.Capsule(Vector2.Zero, c, r * 0.45f, Palette.Shade(look.Skin, -0.2f));
        switch (look.Head)
        {
            case HeadStyle.Helmet:
                Helmet(p, look, c, r);
                break;
            case HeadStyle.Mask:
                Mask(p, look, c, r);
                break;
            // A new HeadStyle without a case lands here, and in Face it gets the plain eye and
            // brow.
            default:
                Face(p, look, c, r);
                break;
        }
    }

    /// <summary>
    /// Goes from skin to hair, then the style's own details, and the nose last so that it lies over
    /// the head's outline. At r = 0.14 the nose tip is about 0.158 m from the centre, just within
    /// the outline's outer edge at 0.162 m.
    /// </summary>
    private static void Face(Painter p, FigureAppearance look, Vector2 c, float r)
    {
        var o = look.Outline;
        // A Rotten head uses a darkened skin tone in the hair areas, so the scalp looks bare.
        var hair = look.Head == HeadStyle.Rotten ? Palette.Shade(look.Skin, -0.35f) : look.Hair;
        LimbShape.Ball(p, c, r, look.Skin, o);
        // Hair caps the back and top; the face stays open toward +x.
        p.Capsule(c + new Vector2(-r * 0.35f, r * 0.45f), c + new Vector2(r * 0.25f, r * 0.62f), r * 0.4f, hair);
        p.Circle(c + new Vector2(-r * 0.55f, r * 0.15f), r * 0.48f, hair);
        // The ear comes after the hair, which would otherwise cover part of it.
        p.Circle(c + new Vector2(-r * 0.12f, -r * 0.05f), r * 0.17f, Palette.Shade(look.Skin, -0.15f));
        var eye = c + new Vector2(r * 0.58f, r * 0.12f);
        switch (look.Head)
        {
            case HeadStyle.Glasses:
                p.Circle(eye, r * 0.08f, o);
                p.Ring(eye, r * 0.24f, r * 0.07f, look.Detail);
                // The arm of the glasses starts at the back of the ring, 0.24r behind the eye, and
                // ends by the ear.
                p.Line(eye - new Vector2(r * 0.24f, 0f), c + new Vector2(-r * 0.1f, r * 0.12f), r * 0.06f, look.Detail);
                break;
            case HeadStyle.Rotten:
                // The dark socket goes down first, so the small bright pupil stands out in it.
                p.Circle(eye, r * 0.2f, Palette.Shade(look.Skin, -0.6f));
                p.Circle(eye, r * 0.07f, look.Detail);
                p.Line(c + new Vector2(r * 0.35f, -r * 0.5f), c + new Vector2(r * 0.9f, -r * 0.38f), r * 0.12f, look.Accent);
                p.Circle(c + new Vector2(-r * 0.3f, r * 0.55f), r * 0.14f, look.Accent);
                break;
            case HeadStyle.Cap:
                // The crown of the cap covers the hair on top but leaves the lower hair at the
                // back showing. The peak reaches 1.15r + 0.1r = 1.25r forward, past the face, and
                // the band is drawn last to lie across the crown.
                p.Capsule(c + new Vector2(-r * 0.75f, r * 0.5f), c + new Vector2(r * 0.45f, r * 0.62f), r * 0.36f, look.Accent);
                p.Capsule(c + new Vector2(r * 0.4f, r * 0.42f), c + new Vector2(r * 1.15f, r * 0.36f), r * 0.1f, look.Accent);
                p.Line(c + new Vector2(-r * 0.9f, r * 0.4f), c + new Vector2(r * 0.6f, r * 0.5f), r * 0.12f, look.Detail);
                p.Circle(eye, r * 0.09f, o);
                break;
            default:
                p.Circle(eye, r * 0.09f, o);
                p.Line(eye + new Vector2(-r * 0.14f, r * 0.2f), eye + new Vector2(r * 0.16f, r * 0.18f), r * 0.07f, hair);
                break;
        }
        // Nose: a small wedge breaks the circle so the facing reads.
        p.Triangle(c + new Vector2(r * 0.9f, r * 0.08f), c + new Vector2(r * 1.12f, -r * 0.14f), c + new Vector2(r * 0.88f, -r * 0.2f), Palette.Shade(look.Skin, -0.1f));
    }

    /// <summary>
    /// Does not go through Face, so a helmeted head has no hair, eye or nose.
    /// </summary>
    private static void Helmet(Painter p, FigureAppearance look, Vector2 c, float r)
    {
        var o = look.Outline;
        LimbShape.Ball(p, c, r, look.Skin, o);
        // Shell over the crown and the back of the head, with a rim above the visor.
        p.Circle(c + new Vector2(-r * 0.1f, r * 0.16f), r * 1.02f + LimbShape.OutlineWidth, o);
        // The shell is larger than the head and shifted up and back, which leaves skin showing
        // only at the lower front.
        p.Circle(c + new Vector2(-r * 0.1f, r * 0.16f), r * 1.02f, look.Accent);
        p.Circle(c + new Vector2(r * 0.15f, r * 0.5f), r * 0.35f, Palette.Shade(look.Accent, 0.18f));
        p.Capsule(c + new Vector2(-r * 1.0f, -r * 0.05f), c + new Vector2(r * 0.95f, r * 0.02f), r * 0.14f, Palette.Shade(look.Accent, -0.3f));
        // Visor: the player's one glowing detail, visible even in the dark levels.
        var v0 = c + new Vector2(r * 0.18f, -r * 0.2f);
        var v1 = c + new Vector2(r * 0.86f, -r * 0.16f);
        // The visor follows the rim so that it overlaps the rim's lower edge. Its outline is
        // thinner than the usual one, at 0.6 of OutlineWidth.
        p.Capsule(v0, v1, r * 0.27f + LimbShape.OutlineWidth * 0.6f, o);
        p.Capsule(v0, v1, r * 0.27f, look.Detail);
        p.Capsule(v0 + new Vector2(r * 0.1f, r * 0.1f), v1 + new Vector2(-r * 0.05f, r * 0.1f), r * 0.07f, Palette.Shade(look.Detail, 0.6f));
        p.Line(c + new Vector2(-r * 0.2f, -r * 0.5f), c + new Vector2(r * 0.3f, -r * 0.95f), r * 0.1f, Palette.Shade(look.Accent, -0.2f));
    }

    /// <summary>
    /// The hood replaces the head ball altogether, so look.Skin shows only on the neck that Draw
    /// has already painted.
    /// </summary>
    private static void Mask(Painter p, FigureAppearance look, Vector2 c, float r)
    {
        var o = look.Outline;
        // Hood: taller than the head and pointed at the back.
        p.Circle(c + new Vector2(-r * 0.1f, r * 0.1f), r * 1.12f + LimbShape.OutlineWidth, o);
        p.Circle(c + new Vector2(-r * 0.1f, r * 0.1f), r * 1.12f, look.Accent);
        // Has the same colour as the hood and no outline, so it merges with the hood into one
        // shape, pointing back to 1.5r behind the centre.
        p.Triangle(c + new Vector2(-r * 0.9f, r * 0.6f), c + new Vector2(-r * 1.5f, -r * 0.2f), c + new Vector2(-r * 0.6f, -r * 0.4f), look.Accent);
        // Pale mask with a long beak: the doctor's unmistakable profile.
        var m = c + new Vector2(r * 0.42f, -r * 0.02f);
        p.Circle(m, r * 0.68f, look.Detail);
        // The beak tip lies 0.42r + 1.55r = 1.97r in front of the head's centre, about 0.26 m for
        // the doctor's 0.13 m radius. Its base lies inside the mask circle, so the two join
        // without a gap.
        p.Triangle(m + new Vector2(r * 0.45f, r * 0.22f), m + new Vector2(r * 1.55f, -r * 0.55f), m + new Vector2(r * 0.4f, -r * 0.42f), Palette.Shade(look.Detail, -0.12f));
        p.Line(m + new Vector2(r * 0.45f, -r * 0.1f), m + new Vector2(r * 1.5f, -r * 0.53f), r * 0.05f, Palette.Shade(look.Detail, -0.35f));
        p.Circle(m + new Vector2(r * 0.18f, r * 0.25f), r * 0.16f, Color.Black);
        // The red glint sits slightly forward of the black lens's centre and must be drawn after
        // it.
        p.Circle(m + new Vector2(r * 0.2f, r * 0.25f), r * 0.05f, Palette.EmergencyRed);
    }
}
