/*
 * Draws what a figure's front hand holds, in the frame of the forearm, and tells how far past the
 * hand a weapon's muzzle sits. LimbShape.DrawSegment calls Draw twice for a front forearm, once
 * before it paints the arm and hand and once after, and each item paints in just one of those
 * calls. Shapes stack in call order, so a wider outline goes down first and the colour laid over
 * it leaves a dark rim. The class keeps no state; the two length constants tie the drawn weapons
 * to MuzzleDistance.
 */
using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Figures;

/// <summary>What the front hand holds. Weapons lie along the forearm (local -y) beyond the hand, so a
/// forearm raised toward +x aims them; grips and magazines hang toward local -x, which is down then.</summary>
internal static class HeldItemArt
{
    public const float PistolLength = 0.2f;
    /// <summary>
    /// The barrel is drawn to this distance. MuzzleDistance gives 0.62 - 0.12 = 0.5, where the body
    /// capsule in Rifle has its front end point, so the 0.12 in both places must change together.
    /// </summary>
    public const float RifleLength = 0.62f;

    /// <summary>Where the muzzle sits past the hand, along the forearm.</summary>
    public static float MuzzleDistance(HeldItem item) => item switch
    {
        HeldItem.Pistol => PistolLength,
        HeldItem.Rifle => RifleLength - 0.12f,
        _ => 0f,
    };

    /// <summary>
    /// Nothing is drawn for None, which LimbShape passes for every limb but the front lower arm.
    /// </summary>
    public static void Draw(Painter p, FigureAppearance look, HeldItem item, Vector2 hand, bool behindHand)
    {
        switch (item)
        {
            case HeldItem.Pistol:
                if (!behindHand)
                {
                    Pistol(p, look, hand);
                }
                break;
            case HeldItem.Rifle:
                // The rifle goes down before the arm, because its stock reaches 0.18 back along
                // the forearm and the sleeve and hand must cover it.
                if (behindHand)
                {
                    Rifle(p, look, hand);
                }
                break;
            case HeldItem.Clipboard:
                if (!behindHand)
                {
                    var board = hand + new Vector2(0.05f, -0.06f);
                    p.Rect(board, new Vector2(0.2f, 0.26f), look.Outline, 10f);
                    p.Rect(board, new Vector2(0.17f, 0.23f), Palette.Clipboard, 10f);
                    p.Rect(board + new Vector2(0.005f, -0.01f), new Vector2(0.13f, 0.17f), Palette.ScientistCoat, 10f);
                }
                break;
            case HeldItem.Torch:
                if (!behindHand)
                {
                    Torch(p, look, hand);
                }
                break;
        }
    }

    private static void Torch(Painter p, FigureAppearance look, Vector2 hand)
    {
        var tip = hand + new Vector2(0f, -0.14f);
        p.Capsule(hand + new Vector2(0f, 0.04f), tip, 0.03f + 0.012f, look.Outline);
        p.Capsule(hand + new Vector2(0f, 0.04f), tip, 0.03f, Palette.TorchBody);
        p.Rect(tip, new Vector2(0.075f, 0.035f), look.Outline);
        p.Rect(tip, new Vector2(0.06f, 0.022f), Palette.TorchLens);
    }

    private static void Pistol(Painter p, FigureAppearance look, Vector2 hand)
    {
        var tip = hand + new Vector2(0f, -PistolLength);
        // The outline radius is 0.05 against 0.034 for the metal, which leaves a rim of 0.016.
        p.Capsule(hand + new Vector2(0f, 0.02f), tip, 0.038f + 0.012f, look.Outline);
        p.Rect(hand + new Vector2(-0.05f, 0.01f), new Vector2(0.09f, 0.05f), look.Outline, 8f);
        p.Capsule(hand + new Vector2(0f, 0.02f), tip, 0.034f, Palette.GunMetal);
        p.Line(hand + new Vector2(0.015f, -0.02f), tip + new Vector2(0.015f, 0.02f), 0.012f, Palette.Steel);
    }

    private static void Rifle(Painter p, FigureAppearance look, Vector2 hand)
    {
        var tip = hand + new Vector2(0f, -RifleLength);
        var stock = hand + new Vector2(0f, 0.18f);
        p.Capsule(stock, tip + new Vector2(0f, 0.12f), 0.05f + 0.012f, look.Outline);
        p.Capsule(stock, tip + new Vector2(0f, 0.12f), 0.05f, Palette.RifleBody);
        p.Line(tip + new Vector2(0f, 0.14f), tip, 0.03f, Palette.Steel);
        p.Rect(hand + new Vector2(-0.08f, -0.16f), new Vector2(0.14f, 0.06f), Palette.RifleBody, 75f);
        p.Rect(stock + new Vector2(0f, 0.04f), new Vector2(0.12f, 0.1f), Palette.RifleBody);
        p.Line(hand + new Vector2(0.03f, -0.05f), hand + new Vector2(0.03f, -0.35f), 0.012f, Palette.Shade(Palette.RifleBody, 0.3f));
    }
}
