namespace Facility.Game.Vocabulary;

/// <summary>The animator parameters behaviours set and controllers read, spelt as the animations know them.</summary>
public static class AnimatorParams
{
    public const string IsWalking = "IsWalking";
    public const string IsWalkingBack = "IsWalkingBack";
    public const string IsReloading = "isReloading";
    public const string IsVeryInjured = "IsVeryInjured";
    public const string LeverUp = "LeverUP";
    public const string IsInCover = "IsInCover";
}
