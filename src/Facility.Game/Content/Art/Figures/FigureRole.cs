namespace Facility.Game.Content.Art.Figures;

public enum FigureRole
{
    Player,
    Guard,
    Scientist,
    Zombie,
    Doctor,
    Decoy,
}

public enum HeadStyle
{
    /// <summary>Tactical helmet with a glowing visor.</summary>
    Helmet,
    /// <summary>Short-cropped hair.</summary>
    Cropped,
    /// <summary>Neat hair and glasses.</summary>
    Glasses,
    /// <summary>Sunken eyes and a slack jaw.</summary>
    Rotten,
    /// <summary>A black hood with a pale beaked mask.</summary>
    Mask,
    /// <summary>A cap with a bright band.</summary>
    Cap,
}

public enum HeldItem
{
    None,
    Pistol,
    Rifle,
    Clipboard,
    Torch,
}
