/*
 * Holds the immutable description of a character's look, with one shared preset per role. Callers
 * pick a preset through the role lookup or by its static field and hand it to FigureRig.Build,
 * which stores the same instance on the figure and on each limb shape. The proportions set the
 * joint positions and limb sizes, and the held item decides whether a muzzle object is made.
 * Properties are init-only, so a variant needs a new record, for instance through a with
 * expression.
 */
using Facility.Engine.Rendering;

namespace Facility.Game.Content.Art.Figures;

/// <summary>How one role looks: its colours, proportions and what it wears and carries.</summary>
public sealed record FigureAppearance
{
    public required FigureRole Role { get; init; }
    public required Color Top { get; init; }
    public required Color Sleeve { get; init; }
    public required Color Trousers { get; init; }
    public required Color Skin { get; init; }
    /// <summary>
    /// Set apart from Skin and not derived from it: a role with other skin or gloves must give its
    /// own hand colour, as the zombie does, or it gets the default skin tone.
    /// </summary>
    public Color Hands { get; init; } = Palette.Skin;
    public Color Boots { get; init; } = Palette.Boot;
    public Color Outline { get; init; } = Palette.Outline;

    /// <summary>Vest, hood or cap colour, depending on the role.</summary>
    public Color Accent { get; init; } = Palette.PlayerGear;

    /// <summary>Visor glow, mask, badge: the small bright detail that identifies the role.</summary>
    public Color Detail { get; init; } = Palette.PlayerVisor;
    public Color Hair { get; init; } = Palette.Hair;

    public HeadStyle Head { get; init; } = HeadStyle.Cropped;
    /// <summary>
    /// Only Pistol and Rifle make FigureRig.Build add a muzzle; with None or Clipboard the figure's
    /// Muzzle stays null.
    /// </summary>
    public HeldItem Item { get; init; } = HeldItem.None;
    public bool Vest { get; init; }
    public bool CoatTails { get; init; }
    public bool Torn { get; init; }

    /// <summary>A small chest patch (the "D" of the Class D jumpsuit).</summary>
    public bool ChestPatch { get; init; }

    /// <summary>
    /// Changes the rig as well as the drawing: limb lengths move the joints, and the total height
    /// sets how far the root sits above the soles.
    /// </summary>
    public FigureProportions Proportions { get; init; } = FigureProportions.Standard;

    /// <summary>
    /// Returns the shared preset, not a copy. The last arm takes every role not listed above it, so
    /// a new role without its own arm looks like the decoy instead of throwing.
    /// </summary>
    public static FigureAppearance For(FigureRole role) => role switch
    {
        FigureRole.Player => Player,
        FigureRole.Guard => Guard,
        FigureRole.Scientist => Scientist,
        FigureRole.Zombie => Zombie,
        FigureRole.Doctor => Doctor,
        _ => Decoy,
    };

    public static readonly FigureAppearance Player = new()
    {
        Role = FigureRole.Player,
        Top = Palette.PlayerSuit,
        Sleeve = Palette.PlayerSuit,
        Trousers = Palette.PlayerSuitDark,
        Skin = Palette.Skin,
        Hands = Palette.PlayerGear,
        Accent = Palette.PlayerGear,
        Detail = Palette.PlayerVisor,
        Head = HeadStyle.Helmet,
        Item = HeldItem.Pistol,
        Vest = true,
    };

    /// <summary>
    /// Stocky changes only radii, so the guard stands 1.78 m tall like the player, just broader.
    /// </summary>
    public static readonly FigureAppearance Guard = new()
    {
        Role = FigureRole.Guard,
        Top = Palette.GuardJumpsuit,
        Sleeve = Palette.GuardJumpsuit,
        Trousers = Palette.GuardJumpsuitDark,
        Skin = Palette.Skin,
        Hands = Palette.HazardBlack,
        Accent = Palette.GuardVest,
        Detail = Palette.HazardYellow,
        Head = HeadStyle.Cropped,
        Item = HeldItem.Rifle,
        Vest = true,
        ChestPatch = true,
        Proportions = FigureProportions.Stocky,
    };

    public static readonly FigureAppearance Scientist = new()
    {
        Role = FigureRole.Scientist,
        Top = Palette.ScientistCoat,
        Sleeve = Palette.ScientistCoat,
        Trousers = Palette.ScientistTrousers,
        Skin = Palette.Skin,
        Accent = Palette.ScientistTie,
        Detail = Palette.ScientistGlasses,
        Hair = Palette.ScientistHair,
        Head = HeadStyle.Glasses,
        Item = HeldItem.Clipboard,
        CoatTails = true,
    };

    /// <summary>
    /// Sleeve and Skin share one colour, so the arms match the bare skin while Top keeps the rags'
    /// colour.
    /// </summary>
    public static readonly FigureAppearance Zombie = new()
    {
        Role = FigureRole.Zombie,
        Top = Palette.ZombieRags,
        Sleeve = Palette.ZombieSkin,
        Trousers = Palette.ZombieTrousers,
        Skin = Palette.ZombieSkin,
        Hands = Palette.ZombieSkinDark,
        Accent = Palette.BloodDark,
        Detail = Palette.ZombieEye,
        Hair = Palette.ZombieHair,
        Head = HeadStyle.Rotten,
        Torn = true,
    };

    /// <summary>
    /// Gaunt adds up to 0.07 + 0.50 + 0.50 + 0.64 + 0.05 + 0.26 = 2.02 m, so the root origin lies
    /// 1.01 m above the soles, against 0.89 m for the standard build.
    /// </summary>
    public static readonly FigureAppearance Doctor = new()
    {
        Role = FigureRole.Doctor,
        Top = Palette.DoctorBlack,
        Sleeve = Palette.DoctorBlack,
        Trousers = Palette.DoctorBlack,
        Skin = Palette.DoctorMask,
        Hands = Palette.DoctorHands,
        Boots = Palette.DoctorBoots,
        Outline = Palette.DoctorOutline,
        Accent = Palette.DoctorBlack,
        Detail = Palette.DoctorMask,
        Head = HeadStyle.Mask,
        CoatTails = true,
        Proportions = FigureProportions.Gaunt,
    };

    public static readonly FigureAppearance Decoy = new()
    {
        Role = FigureRole.Decoy,
        Top = Palette.DecoySuit,
        Sleeve = Palette.DecoySuit,
        Trousers = Palette.DecoySuitDark,
        Skin = Palette.Skin,
        Accent = Palette.DecoySuitDark,
        Detail = Palette.HazardYellow,
        Head = HeadStyle.Cap,
        ChestPatch = true,
    };
}
