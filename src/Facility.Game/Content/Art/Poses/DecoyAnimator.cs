using Facility.Engine.Animation;
using static Facility.Game.Vocabulary.AnimatorParams;

namespace Facility.Game.Content.Art.Poses;

/// <summary>Walking while "Speed" is up, standing otherwise; "Interact" sends it cowering, and nothing
/// brings it back.</summary>
public static class DecoyAnimator
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Cower = "Cower";

    public static AnimatorController CreateController() => new AnimatorController()
        .WithState(Idle, DecoyPoses.Idle)
        .WithState(Walk, DecoyPoses.Walk)
        .WithState(Cower, DecoyPoses.Cower)
        .WithAnyStateTransition(Cower, t => t.WhenTrigger(Interact).Blend(0.2f))
        .WithTransition(Idle, Walk, t => t.WhenGreater(Speed, 0.5f).Blend(0.15f))
        .WithTransition(Walk, Idle, t => t.WhenLess(Speed, 0.5f).Blend(0.2f));
}
