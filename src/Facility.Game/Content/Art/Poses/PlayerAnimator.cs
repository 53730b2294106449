using Facility.Engine.Animation;
using static Facility.Game.Vocabulary.AnimatorParams;

namespace Facility.Game.Content.Art.Poses;

/// <summary>
/// The player's animator states and what switches between them. The reload outranks everything (the
/// gun decides when it ends), the crouch behind cover waits for a running reload and outranks the rest,
/// walking outranks the injured slump, and left wins over right as it does for the movement itself.
/// </summary>
public static class PlayerAnimator
{
    public const string Idle = "Idle";
    public const string WalkForward = "WalkForward";
    public const string WalkBack = "WalkBack";
    public const string Reload = "Reload";
    public const string VeryInjured = "VeryInjured";
    public const string Cover = "Cover";

    private const float Blend = 0.15f;
    private const float CoverBlend = 0.25f;

    public static AnimatorController CreateController() => new AnimatorController()
        .WithState(Idle, PlayerPoses.Idle)
        .WithState(WalkForward, PlayerPoses.WalkForward)
        .WithState(WalkBack, PlayerPoses.WalkBack)
        .WithState(Reload, PlayerPoses.Reload)
        .WithState(VeryInjured, PlayerPoses.VeryInjured)
        .WithState(Cover, PlayerPoses.Cover)
        .WithAnyStateTransition(Reload, t => t.WhenBool(IsReloading).Blend(Blend))
        .WithAnyStateTransition(Cover, t => t.WhenBool(IsInCover).WhenBool(IsReloading, false).Blend(CoverBlend))
        .WithTransition(Cover, Idle, t => t.WhenBool(IsInCover, false).Blend(CoverBlend))
        .WithTransition(Reload, Idle, t => t.WhenBool(IsReloading, false).Blend(Blend))
        .WithTransition(Idle, WalkBack, t => t.WhenBool(IsWalkingBack).Blend(Blend))
        .WithTransition(Idle, WalkForward, t => t.WhenBool(IsWalking).Blend(Blend))
        .WithTransition(Idle, VeryInjured, t => t.WhenBool(IsVeryInjured).Blend(0.4f))
        .WithTransition(VeryInjured, WalkBack, t => t.WhenBool(IsWalkingBack).Blend(Blend))
        .WithTransition(VeryInjured, WalkForward, t => t.WhenBool(IsWalking).Blend(Blend))
        .WithTransition(VeryInjured, Idle, t => t.WhenBool(IsVeryInjured, false).Blend(0.4f))
        .WithTransition(WalkForward, WalkBack, t => t.WhenBool(IsWalkingBack).Blend(Blend))
        .WithTransition(WalkForward, Idle, t => t.WhenBool(IsWalking, false).Blend(Blend))
        .WithTransition(WalkBack, Idle, t => t.WhenBool(IsWalkingBack, false).Blend(Blend));
}
