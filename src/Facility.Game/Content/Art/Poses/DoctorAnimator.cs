using Facility.Engine.Animation;
using static Facility.Game.Vocabulary.AnimatorParams;

namespace Facility.Game.Content.Art.Poses;

/// <summary>The doctor's brain keeps exactly one of its four booleans true, so each state is entered from
/// any other by its own boolean.</summary>
public static class DoctorAnimator
{
    public const string Waiting = "Waiting";
    public const string Stalking = "Stalking";
    public const string HandlingDecoy = "HandlingDecoy";
    public const string Retreating = "Retreating";

    /// <summary>The states, for an animator on the object above the figure named <paramref name="figure"/>.</summary>
    public static AnimatorController CreateController(string figure) => new AnimatorController()
        .WithState(Waiting, DoctorPoses.Waiting.Under(figure))
        .WithState(Stalking, DoctorPoses.Stalking.Under(figure))
        .WithState(HandlingDecoy, DoctorPoses.HandlingDecoy.Under(figure))
        .WithState(Retreating, DoctorPoses.Retreating.Under(figure))
        .WithAnyStateTransition(Retreating, t => t.WhenBool(IsRetreating).Blend(0.15f))
        .WithAnyStateTransition(HandlingDecoy, t => t.WhenBool(HandleDecoy).Blend(0.5f))
        .WithAnyStateTransition(Stalking, t => t.WhenBool(IsAttacking).Blend(0.35f))
        .WithAnyStateTransition(Waiting, t => t.WhenBool(IsIdle).Blend(0.6f));
}
