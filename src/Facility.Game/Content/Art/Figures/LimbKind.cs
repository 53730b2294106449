namespace Facility.Game.Content.Art.Figures;

/// <summary>What a limb is, which decides its shape and its details (boots on lower legs, hands on lower
/// arms, the face on the head).</summary>
public enum LimbKind
{
    Torso,
    Head,
    UpperArm,
    LowerArm,
    UpperLeg,
    LowerLeg,
}

/// <summary>Which side of the body a limb is on; the back side is darker and drawn first.</summary>
public enum LimbSide
{
    Middle,
    Front,
    Back,
}
