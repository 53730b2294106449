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

    /// <summary>The guard's reload, with a capital I, unlike the player's <see cref="IsReloading"/>.</summary>
    public const string GuardIsReloading = "IsReloading";
    public const string IsRecoil = "IsRecoil";
    public const string Surrender = "Surrender";
    public const string Fall = "Fall";

    /// <summary>The guard caught in the hell room's cutscene.</summary>
    public const string HellRoom = "HellRoom";

    public const string IsSpotted = "IsSpotted";
    public const string IsIdle = "IsIdle";
    public const string Hit = "Hit";
    public const string LegHit = "LegHit";

    public const string IsAttacking = "IsAttacking";
    public const string IsRetreating = "IsRetreating";
    public const string HandleDecoy = "HandleDecoy";

    public const string Speed = "Speed";
    public const string Interact = "Interact";
    /// <summary>The two room flags of the follow camera's zoom animator; exactly one is true after a switch.</summary>
    public const string SmallRoom = "SmallRoom";
    public const string NormalRoom = "NormalRoom";

    /// <summary>The trigger that plays the power outage.</summary>
    public const string Out = "Out";

    /// <summary>The defuse view's mechanism locking in.</summary>
    public const string LockIn = "LockIn";
}
