namespace Facility.Game.Content.Art.Figures;

/// <summary>
/// The limb objects of every character, by name and by path from the character root. Animation clips pose
/// them by path; hit counters and ragdolls find their bodies by name. "Front" is the side nearer the
/// viewer, drawn over the body; "Back" is drawn behind it.
/// </summary>
public static class Limbs
{
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string UpperArmFront = "UpperArmFront";
    public const string LowerArmFront = "LowerArmFront";
    public const string UpperArmBack = "UpperArmBack";
    public const string LowerArmBack = "LowerArmBack";
    public const string UpperLegFront = "UpperLegFront";
    public const string LowerLegFront = "LowerLegFront";
    public const string UpperLegBack = "UpperLegBack";
    public const string LowerLegBack = "LowerLegBack";

    /// <summary>The tip of the weapon on the front hand; its right axis is the direction of fire.</summary>
    public const string Muzzle = "Muzzle";

    public static class Paths
    {
        public const string Torso = Limbs.Torso;
        public const string Head = Torso + "/" + Limbs.Head;
        public const string UpperArmFront = Torso + "/" + Limbs.UpperArmFront;
        public const string LowerArmFront = UpperArmFront + "/" + Limbs.LowerArmFront;
        public const string UpperArmBack = Torso + "/" + Limbs.UpperArmBack;
        public const string LowerArmBack = UpperArmBack + "/" + Limbs.LowerArmBack;
        public const string UpperLegFront = Limbs.UpperLegFront;
        public const string LowerLegFront = UpperLegFront + "/" + Limbs.LowerLegFront;
        public const string UpperLegBack = Limbs.UpperLegBack;
        public const string LowerLegBack = UpperLegBack + "/" + Limbs.LowerLegBack;
        public const string Muzzle = LowerArmFront + "/" + Limbs.Muzzle;
    }

    /// <summary>Every limb path, parents before children (the order the rig builds them in).</summary>
    public static readonly string[] All =
    [
        Paths.Torso, Paths.Head,
        Paths.UpperArmBack, Paths.LowerArmBack, Paths.UpperArmFront, Paths.LowerArmFront,
        Paths.UpperLegBack, Paths.LowerLegBack, Paths.UpperLegFront, Paths.LowerLegFront,
    ];
}
