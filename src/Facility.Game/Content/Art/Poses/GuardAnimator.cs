using Facility.Engine.Animation;
using Params = Facility.Game.Vocabulary.AnimatorParams;

namespace Facility.Game.Content.Art.Poses;

/// <summary>
/// The guard's animator states. A surrender is final; the hell room outranks the fight while it lasts;
/// the reload outranks the recoil of the shot before it.
/// </summary>
public static class GuardAnimator
{
    public const string Stance = "Stance";
    public const string Recoil = "Recoil";
    public const string Reload = "Reload";
    public const string Surrender = "Surrender";
    public const string HellRoom = "HellRoom";

    public const string Walk = "Walk";

    private const float Blend = 0.08f;

    public static AnimatorController CreateController() => new AnimatorController()
        .WithState(Stance, GuardPoses.Stance)
        .WithState(Recoil, GuardPoses.Recoil)
        .WithState(Reload, GuardPoses.Reload)
        .WithState(Surrender, GuardPoses.Surrender)
        .WithState(HellRoom, GuardPoses.HellRoom)
        .WithAnyStateTransition(Surrender, t => t.WhenTrigger(Params.Surrender).Blend(0.4f))
        .WithTransition(Stance, HellRoom, t => t.WhenBool(Params.HellRoom).Blend(0.4f))
        .WithTransition(Recoil, HellRoom, t => t.WhenBool(Params.HellRoom).Blend(0.4f))
        .WithTransition(Reload, HellRoom, t => t.WhenBool(Params.HellRoom).Blend(0.4f))
        .WithTransition(HellRoom, Stance, t => t.WhenBool(Params.HellRoom, false).Blend(0.4f))
        .WithTransition(Stance, Reload, t => t.WhenBool(Params.GuardIsReloading).Blend(Blend))
        .WithTransition(Recoil, Reload, t => t.WhenBool(Params.GuardIsReloading).Blend(Blend))
        .WithTransition(Reload, Stance, t => t.WhenBool(Params.GuardIsReloading, false).Blend(Blend))
        .WithTransition(Stance, Recoil, t => t.WhenBool(Params.IsRecoil))
        .WithTransition(Recoil, Stance, t => t.WhenBool(Params.IsRecoil, false).Blend(Blend));

    /// <summary>A guard that walks in on <paramref name="walk"/> while "IsWalking" holds and stops where it is
    /// cut off: in its stance, or kneeling if the hell room takes it first.</summary>
    public static AnimatorController CreateWalkingController(AnimationClip walk) => CreateController()
        .WithState(Walk, walk)
        .WithDefaultState(Walk)
        .WithTransition(Walk, HellRoom, t => t.WhenBool(Params.HellRoom).Blend(0.4f))
        .WithTransition(Walk, Stance, t => t.WhenBool(Params.IsWalking, false).Blend(0.3f));
}
