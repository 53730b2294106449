/*
 * Holds the game's shared colours as fixed values, so changing one recolours whatever reads it,
 * and derives further tones from them through Shade. Shade's amount is the fraction of the way to
 * white or black: -0.45 takes a channel of 200 to about 110, and 1 or -1 reaches the end colour.
 * An amount of 0 leaves the colour as it is. The end colour is first given the input's alpha, so
 * blending towards it cannot change the transparency.
 */
using Facility.Engine.Rendering;

namespace Facility.Game.Content.Art;

/// <summary>
/// The facility at night. Environment colours stay cold and low so that characters, pick-ups and lights,
/// which carry the warm or saturated colours, read at a glance.
/// </summary>
public static class Palette
{
    // Environment.
    public static readonly Color Night = Color.FromHex(0x0d1118);
    /// <summary>
    /// The three concrete tones are steps of one grey, with blue the strongest channel in each,
    /// which keeps them cold.
    /// </summary>
    public static readonly Color ConcreteDark = Color.FromHex(0x2a2f36);
    public static readonly Color Concrete = Color.FromHex(0x3d434c);
    public static readonly Color ConcreteLight = Color.FromHex(0x59616b);
    public static readonly Color BlueGrey = Color.FromHex(0x34414f);
    public static readonly Color BlueGreyDark = Color.FromHex(0x1c242e);
    public static readonly Color BlueGreyLight = Color.FromHex(0x4f6072);
    public static readonly Color Steel = Color.FromHex(0x6b7682);
    /// <summary>
    /// UiHint has the same value but is a separate field, so a change here does not reach the
    /// interface.
    /// </summary>
    public static readonly Color HazardYellow = Color.FromHex(0xf2c230);
    public static readonly Color HazardBlack = Color.FromHex(0x17171a);
    public static readonly Color EmergencyRed = Color.FromHex(0xe0242c);
    public static readonly Color MonitorTeal = Color.FromHex(0x39d6c4);
    public static readonly Color MonitorDark = Color.FromHex(0x0b2b2c);
    public static readonly Color LampWarm = Color.FromHex(0xffd99a);
    public static readonly Color StatusGreen = Color.FromHex(0x3ee06a);
    public static readonly Color Outline = Color.FromHex(0x0a0c10);

    // Characters by role.
    public static readonly Color PlayerSuit = Color.FromHex(0x1f4f63);
    /// <summary>
    /// The dark partners of the suit colours are stored, not computed with Shade, so a new base
    /// colour needs its partner changed by hand.
    /// </summary>
    public static readonly Color PlayerSuitDark = Color.FromHex(0x153747);
    public static readonly Color PlayerGear = Color.FromHex(0x22282f);
    public static readonly Color PlayerVisor = Color.FromHex(0x5ff0e0);
    public static readonly Color GuardJumpsuit = Color.FromHex(0xe46f1c);
    public static readonly Color GuardJumpsuitDark = Color.FromHex(0xb25312);
    public static readonly Color GuardVest = Color.FromHex(0x1b1d21);
    /// <summary>
    /// Also the ground of the chest patch in TorsoArt, which is drawn for any figure with
    /// ChestPatch set, whatever its role.
    /// </summary>
    public static readonly Color ScientistCoat = Color.FromHex(0xe9edf0);
    public static readonly Color ScientistCoatShade = Color.FromHex(0xb9c2ca);
    public static readonly Color ScientistTrousers = Color.FromHex(0x39404a);
    public static readonly Color ZombieSkin = Color.FromHex(0x7d9272);
    public static readonly Color ZombieSkinDark = Color.FromHex(0x56664f);
    public static readonly Color ZombieRags = Color.FromHex(0x5a5a4c);
    public static readonly Color DoctorBlack = Color.FromHex(0x101012);
    public static readonly Color DoctorMask = Color.FromHex(0xe6e0d0);
    public static readonly Color DecoySuit = Color.FromHex(0xb04de0);
    public static readonly Color DecoySuitDark = Color.FromHex(0x7d2fa3);
    public static readonly Color Skin = Color.FromHex(0xd6a27c);
    public static readonly Color SkinDark = Color.FromHex(0xa8785a);
    public static readonly Color Boot = Color.FromHex(0x16181c);

    // Effects.
    public static readonly Color Blood = Color.FromHex(0xa3111a);
    public static readonly Color BloodDark = Color.FromHex(0x5e080e);
    public static readonly Color MuzzleYellow = Color.FromHex(0xffd23a);
    public static readonly Color MuzzleCore = Color.FromHex(0xfffbe6);
    public static readonly Color BulletHot = Color.FromHex(0xfff3b0);
    public static readonly Color TeslaBlue = Color.FromHex(0x9fd8ff);
    public static readonly Color AnomalyViolet = Color.FromHex(0xa04cff);

    // Interface.
    public static readonly Color UiFill = Color.FromHex(0x1a2430, 150);
    /// <summary>
    /// The second argument is the alpha out of 255, so 190 lets about a quarter of the background
    /// through.
    /// </summary>
    public static readonly Color UiRim = Color.FromHex(0xd8e6f0, 190);
    public static readonly Color UiIcon = Color.FromHex(0xf2f6fa);
    public static readonly Color UiHint = Color.FromHex(0xf2c230);
    public static readonly Color UiPanel = Color.FromHex(0x0d1218, 190);

    /// <summary>Brighter (amount &gt; 0, toward white) or darker (amount &lt; 0, toward black), alpha kept.</summary>
    public static Color Shade(Color c, float amount) =>
        amount >= 0 ? c.Lerp(Color.White with { A = c.A }, amount) : c.Lerp(Color.Black with { A = c.A }, -amount);
}
