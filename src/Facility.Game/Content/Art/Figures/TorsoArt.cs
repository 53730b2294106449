/*
 * Paints a figure's torso in layers from back to front, working in the limb's own frame with the
 * hips at the origin and +x as the front. LimbShape.Draw calls it with the figure's look, the
 * limb's length and radius, and a floor height that only the coat tails use. The tails go down
 * first so the body covers their top edge; shirt and tie, vest, chest patch and tears follow as
 * the look asks, and the belt comes last, over whatever reaches the waist. Nearly all offsets are
 * multiples of the radius, so the clothing scales with the build.
 */
using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Figures;

/// <summary>The torso from the hips (origin) up to the shoulders: clothing, vest, belt and coat.</summary>
internal static class TorsoArt
{
    /// <param name="floorY">The floor under the figure, world y: the coat's hem never hangs below it.</param>
    public static void Draw(Painter p, FigureAppearance look, float length, float r, float floorY = float.NegativeInfinity)
    {
        // The two capsule centres are set so the rounded ends overshoot the joints only a little.
        // With r = 0.1 and length = 0.5 they sit at 0.055 and 0.425, and the body spans -0.045 to
        // 0.525 before its outline.
        var hip = new Vector2(0f, r * 0.55f);
        var chest = new Vector2(0f, length - r * 0.75f);
        if (look.CoatTails)
        {
            CoatTails(p, look, r, floorY);
        }
        LimbShape.Volume(p, hip, chest, r, look.Top, look.Outline);
        if (look.CoatTails && look.Role == FigureRole.Scientist)
        {
            // Shirt and tie show in the coat's open front.
            p.Triangle(chest + new Vector2(r * 0.35f, r * 0.55f), chest + new Vector2(r * 0.95f, r * 0.5f), chest + new Vector2(r * 0.7f, -r * 1.2f), Palette.ScientistShirt);
            p.Line(chest + new Vector2(r * 0.72f, r * 0.3f), chest + new Vector2(r * 0.72f, -r * 1.0f), r * 0.14f, look.Accent);
            p.Line(new Vector2(r * 0.55f, length * 0.25f), chest + new Vector2(r * 0.5f, -r * 1.2f), 0.012f, Palette.ScientistCoatShade);
        }
        if (look.Vest)
        {
            Vest(p, look, hip, chest, r);
        }
        if (look.ChestPatch)
        {
            var patch = chest + new Vector2(r * 0.35f, -r * 0.65f);
            p.Rect(patch, new Vector2(r * 0.55f, r * 0.42f), Palette.ScientistCoat);
            p.Line(patch + new Vector2(-r * 0.12f, -r * 0.14f), patch + new Vector2(-r * 0.12f, r * 0.14f), r * 0.08f, Palette.Outline);
            p.Ring(patch + new Vector2(-r * 0.05f, 0f), r * 0.13f, r * 0.07f, Palette.Outline);
        }
        if (look.Torn)
        {
            Tears(p, look, length, r);
        }
        // Belt.
        p.Line(new Vector2(-r * 1.02f, r * 0.35f), new Vector2(r * 1.02f, r * 0.35f), r * 0.3f, Palette.Shade(look.Trousers, -0.45f));
    }

    private static void Vest(Painter p, FigureAppearance look, Vector2 hip, Vector2 chest, float r)
    {
        // Accent serves several outfits: the vest here, the scientist's tie in Draw, and the dark
        // tear in Tears.
        var vest = look.Accent;
        var top = chest + new Vector2(0f, r * 0.15f);
        var bottom = hip + new Vector2(0f, r * 0.7f);
        p.Capsule(bottom, top, r * 0.9f, vest);
        p.Capsule(bottom + new Vector2(r * 0.4f, 0f), top + new Vector2(r * 0.4f, 0f), r * 0.3f, Palette.Shade(vest, 0.12f));
        // Shoulder strap and pouches: the tactical read.
        p.Line(top + new Vector2(-r * 0.55f, r * 0.55f), bottom + new Vector2(r * 0.75f, r * 0.25f), r * 0.2f, Palette.Shade(vest, -0.4f));
        // The pouches step toward the back: 0.55r for i = 0, then -0.05r for i = 1.
        for (var i = 0; i < 2; i++)
        {
            var pouch = bottom + new Vector2(r * (0.55f - 0.6f * i), r * 0.35f);
            p.Rect(pouch, new Vector2(r * 0.45f, r * 0.5f), Palette.Shade(vest, 0.22f));
        }
        if (look.Role == FigureRole.Player)
        {
            p.Rect(top + new Vector2(r * 0.1f, -r * 0.4f), new Vector2(r * 0.5f, r * 0.16f), look.Detail);
        }
    }

    private static void CoatTails(Painter p, FigureAppearance look, float r, float floorY)
    {
        var coat = look.Top;
        // The rear panel needs a tone apart from the front one. Darkening hardly shows on a
        // near-black coat, so the Doctor's is lightened instead.
        var shade = Palette.Shade(coat, look.Role == FigureRole.Doctor ? 0.08f : -0.2f);
        var hem = -r * 3.4f;
        // In the world, with every corner kept above the floor: a kneeling figure's coat spreads on it.
        Vector2 At(float x, float y) => p.ToWorld(new Vector2(x, y)) is var w && w.Y < floorY ? w with { Y = floorY } : p.ToWorld(new Vector2(x, y));
        // The corners from At are already in world space, so they go straight to the draw list;
        // the painter's own calls take local points. The hem's width is converted for the same
        // reason. A floorY of negative infinity clamps nothing.
        var list = p.List;
        Quad(list, At(-r * 1.05f, r * 0.8f), At(-r * 1.55f, hem), At(r * 0.1f, hem + r * 0.2f), At(r * 0.2f, r * 0.8f), shade);
        Quad(list, At(-r * 0.1f, r * 0.8f), At(r * 0.1f, hem + r * 0.4f), At(r * 1.25f, hem + r * 0.6f), At(r * 1.0f, r * 0.8f), coat);
        list.Line(DrawSpace.World, At(-r * 1.55f, hem), At(r * 1.25f, hem + r * 0.6f), p.ToWorldLength(0.014f), look.Outline);
    }

    private static void Quad(DrawList list, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        // The quad is split along its a-c diagonal, so corners must be passed in order around the
        // edge or the halves overlap.
        list.Triangle(DrawSpace.World, a, b, c, color);
        list.Triangle(DrawSpace.World, a, c, d, color);
    }

    private static void Tears(Painter p, FigureAppearance look, float length, float r)
    {
        var dark = look.Accent;
        p.Triangle(new Vector2(r * 0.2f, length * 0.55f), new Vector2(r * 0.9f, length * 0.5f), new Vector2(r * 0.5f, length * 0.32f), dark);
        p.Triangle(new Vector2(-r * 0.7f, length * 0.8f), new Vector2(-r * 0.1f, length * 0.76f), new Vector2(-r * 0.45f, length * 0.6f), Palette.Shade(look.Skin, -0.25f));
        p.Triangle(new Vector2(-r, r * 0.6f), new Vector2(-r * 0.4f, r * 0.9f), new Vector2(-r * 0.8f, r * 1.5f), Palette.Shade(look.Top, -0.4f));
    }
}
