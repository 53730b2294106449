/*
 * Names the game's colours and derives lighter or darker tones from them through Shade. The fields
 * are built once from hex literals, red first, and none is computed from another, so their order
 * is free and editing one leaves its Dark or Light neighbour as it was. Drawing code such as
 * HeldItemArt and TorsoArt reads them directly or passes them to Shade. Shade gives its white or
 * black target the input's alpha, so blending cannot alter transparency; its amount belongs
 * between -1 and 1, where 0 returns the same colour, 1 white and -1 black.
 */
using Facility.Engine.Rendering;

namespace Facility.Game.Content.Art;

/// <summary>
/// The facility at night. Environment colours stay cold and low so that characters, pick-ups and lights,
/// which carry the warm or saturated colours, read at a glance. Every colour the game draws with is named
/// here (the design aids' colours are the overlay's own, in AidColors), so a shade is changed in one place.
/// </summary>
public static class Palette
{
    // Environment.
    public static readonly Color Night = Color.FromHex(0x0d1118);
    /// <summary>
    /// Dark, plain and light concrete form a ramp in which every channel rises at each step. The
    /// values are literals, so a new middle tone means choosing the outer two again. The blue-greys
    /// below follow the same pattern.
    /// </summary>
    public static readonly Color ConcreteDark = Color.FromHex(0x2a2f36);
    public static readonly Color Concrete = Color.FromHex(0x3d434c);
    public static readonly Color ConcreteLight = Color.FromHex(0x59616b);
    public static readonly Color BlueGrey = Color.FromHex(0x34414f);
    public static readonly Color BlueGreyDark = Color.FromHex(0x1c242e);
    public static readonly Color BlueGreyLight = Color.FromHex(0x4f6072);
    /// <summary>
    /// Also the metal of carried weapons: HeldItemArt draws the rifle's barrel and the strip along
    /// the pistol with it, so a change for the surroundings reaches the characters too.
    /// </summary>
    public static readonly Color Steel = Color.FromHex(0x6b7682);
    /// <summary>
    /// UiHint holds the same value in a field of its own. Changing one does not carry over to the
    /// other.
    /// </summary>
    public static readonly Color HazardYellow = Color.FromHex(0xf2c230);
    public static readonly Color HazardBlack = Color.FromHex(0x17171a);
    public static readonly Color EmergencyRed = Color.FromHex(0xe0242c);
    public static readonly Color MonitorTeal = Color.FromHex(0x39d6c4);
    public static readonly Color MonitorDark = Color.FromHex(0x0b2b2c);
    public static readonly Color LampWarm = Color.FromHex(0xffd99a);
    public static readonly Color StatusGreen = Color.FromHex(0x3ee06a);
    /// <summary>
    /// Near black, but not the outline of every figure: limbs take theirs from the figure's
    /// appearance. TorsoArt uses this one directly for the marks on the chest patch.
    /// </summary>
    public static readonly Color Outline = Color.FromHex(0x0a0c10);

    // Outdoors and the stairwells.
    public static readonly Color SkyTop = Color.FromHex(0x04060b);
    public static readonly Color SkyHorizon = Color.FromHex(0x1b2a3a);
    public static readonly Color Moon = Color.FromHex(0xdfe7ee);
    /// <summary>
    /// Both craters are darker than the moon's face, the small one slightly less so.
    /// </summary>
    public static readonly Color MoonCrater = Color.FromHex(0xc5cfd8);
    public static readonly Color MoonCraterSmall = Color.FromHex(0xc9d2da);
    public static readonly Color Ridge = Color.FromHex(0x111924);
    public static readonly Color CompoundGround = Color.FromHex(0x0b0f15);
    public static readonly Color BlockWall = Color.FromHex(0x1e252e);
    public static readonly Color BlockParapet = Color.FromHex(0x333c47);
    public static readonly Color WindowDark = Color.FromHex(0x10151b);
    public static readonly Color BayDoor = Color.FromHex(0x2b323b);
    public static readonly Color BayDoorSlat = Color.FromHex(0x222830);
    public static readonly Color MastSteel = Color.FromHex(0x2a323c);
    public static readonly Color StackSteel = Color.FromHex(0x1a2028);
    public static readonly Color TankSteel = Color.FromHex(0x18202a);
    public static readonly Color FencePost = Color.FromHex(0x0a0d12);
    public static readonly Color SignBoard = Color.FromHex(0xd8dde2);
    public static readonly Color LabWindow = Color.FromHex(0x16323a);
    /// <summary>
    /// In each of the three stairwell pairs from here to LastFlightPanel, the panel is a little
    /// lighter than its wall, by 6 to 11 per channel. Keep that gap when retuning a pair, or the
    /// panels sink into the wall. The dark landing is the darkest pair and the last flight the
    /// lightest.
    /// </summary>
    public static readonly Color ServiceStairsWall = Color.FromHex(0x1d232b);
    public static readonly Color ServiceStairsPanel = Color.FromHex(0x242b34);
    public static readonly Color DarkLandingWall = Color.FromHex(0x11161c);
    public static readonly Color DarkLandingPanel = Color.FromHex(0x171d25);
    public static readonly Color LastFlightWall = Color.FromHex(0x222a36);
    public static readonly Color LastFlightPanel = Color.FromHex(0x2a3341);
    public static readonly Color GlowStrip = Color.FromHex(0x8dffb8);

    // Props and what the characters carry.
    public static readonly Color CrateWood = Color.FromHex(0x6e5636);
    public static readonly Color CrateWoodDark = Color.FromHex(0x4a3922);
    public static readonly Color AmmoOlive = Color.FromHex(0x3f6b2e);
    public static readonly Color GrenadeOlive = Color.FromHex(0x4c5a3a);
    public static readonly Color Copper = Color.FromHex(0xc07a3a);
    public static readonly Color Brass = Color.FromHex(0xc9a040);
    public static readonly Color Clipboard = Color.FromHex(0xc9a46a);
    public static readonly Color GunMetal = Color.FromHex(0x2c3036);
    /// <summary>
    /// The rifle's body, magazine and stock share this tone. The strip along its side is the same
    /// colour lightened by 0.3 through Shade, so it follows a change here.
    /// </summary>
    public static readonly Color RifleBody = Color.FromHex(0x23262b);
    public static readonly Color TorchBody = Color.FromHex(0x3a3f47);
    /// <summary>
    /// Colours the lens drawn on the torch itself; FlashlightBeam is a separate, slightly paler
    /// value.
    /// </summary>
    public static readonly Color TorchLens = Color.FromHex(0xfff2c0);
    public static readonly Color FlashlightBeam = Color.FromHex(0xfff4d6);

    // Characters by role.
    public static readonly Color PlayerSuit = Color.FromHex(0x1f4f63);
    /// <summary>
    /// The Dark variants among the characters are literals too, not results of Shade, so a suit and
    /// its dark tone are edited as a pair.
    /// </summary>
    public static readonly Color PlayerSuitDark = Color.FromHex(0x153747);
    public static readonly Color PlayerGear = Color.FromHex(0x22282f);
    public static readonly Color PlayerVisor = Color.FromHex(0x5ff0e0);
    public static readonly Color GuardJumpsuit = Color.FromHex(0xe46f1c);
    public static readonly Color GuardJumpsuitDark = Color.FromHex(0xb25312);
    public static readonly Color GuardVest = Color.FromHex(0x1b1d21);
    /// <summary>
    /// Used beyond the coat: HeldItemArt paints the clipboard's sheet with it and TorsoArt the
    /// ground of the chest patch, so tinting it tints those as well.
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
    public static readonly Color Hair = Color.FromHex(0x2b211b);
    public static readonly Color ScientistShirt = Color.FromHex(0xaec6d8);
    public static readonly Color ScientistTie = Color.FromHex(0x5a87b8);
    public static readonly Color ScientistGlasses = Color.FromHex(0x9aa3ab);
    public static readonly Color ScientistHair = Color.FromHex(0x8a8178);
    public static readonly Color ZombieTrousers = Color.FromHex(0x3f4538);
    public static readonly Color ZombieEye = Color.FromHex(0xd8e05a);
    public static readonly Color ZombieHair = Color.FromHex(0x2e3329);
    public static readonly Color DoctorHands = Color.FromHex(0x2a2a2e);
    public static readonly Color DoctorBoots = Color.FromHex(0x050506);
    /// <summary>
    /// Lighter than DoctorBlack, where the shared Outline is darker. A dark rim would barely
    /// separate from a black figure, so keep this one above the coat's tone.
    /// </summary>
    public static readonly Color DoctorOutline = Color.FromHex(0x3a3a44);

    // Effects.
    public static readonly Color Blood = Color.FromHex(0xa3111a);
    public static readonly Color BloodDark = Color.FromHex(0x5e080e);
    public static readonly Color MuzzleYellow = Color.FromHex(0xffd23a);
    public static readonly Color MuzzleCore = Color.FromHex(0xfffbe6);
    public static readonly Color BulletHot = Color.FromHex(0xfff3b0);
    public static readonly Color TeslaBlue = Color.FromHex(0x9fd8ff);
    public static readonly Color AnomalyViolet = Color.FromHex(0xa04cff);
    /// <summary>
    /// Brighter in green and blue than ZombieEye, and independent of it: a new eye colour needs
    /// both fields changed.
    /// </summary>
    public static readonly Color ZombieEyeGlow = Color.FromHex(0xd8f070);

    /// <summary>The power cut's near black over the level.</summary>
    public static readonly Color Blackout = Color.FromHex(0x020306);

    // Interface.
    public static readonly Color UiFill = Color.FromHex(0x1a2430, 150);
    /// <summary>
    /// UiFill, UiRim, UiPanel and DeathVeil are the only entries that pass FromHex a second
    /// argument; the others rely on its default.
    /// </summary>
    public static readonly Color UiRim = Color.FromHex(0xd8e6f0, 190);
    public static readonly Color UiIcon = Color.FromHex(0xf2f6fa);
    public static readonly Color UiHint = Color.FromHex(0xf2c230);
    public static readonly Color UiPanel = Color.FromHex(0x0d1218, 190);
    public static readonly Color DeathVeil = Color.FromHex(0x16070a, 235);

    // The colours pads print on their four face buttons.
    public static readonly Color PadA = Color.FromHex(0x3aa64a);
    /// <summary>
    /// These follow the buttons on real pads, so they stay apart from the game's own greens, reds
    /// and yellows, even where the hues are close.
    /// </summary>
    public static readonly Color PadB = Color.FromHex(0xc8372d);
    public static readonly Color PadX = Color.FromHex(0x2f6fd0);
    public static readonly Color PadY = Color.FromHex(0xd9a520);

    /// <summary>Brighter (amount &gt; 0, toward white) or darker (amount &lt; 0, toward black), alpha kept.</summary>
    public static Color Shade(Color c, float amount) =>
        amount >= 0 ? c.Lerp(Color.White with { A = c.A }, amount) : c.Lerp(Color.Black with { A = c.A }, -amount);
}
