using Facility.Engine.Animation;
using static Facility.Game.Vocabulary.AnimatorParams;

namespace Facility.Game.Content.Art.Poses;

/// <summary>
/// The zombie's states. Its brain keeps exactly one of "IsIdle", "IsSpotted", "IsWalking" meaningful; a shot
/// flinches it from any upright state, a leg shot holds it buckled while "LegHit" lasts, and "Fall" floors it
/// from anywhere, after which it gets up and takes up whatever its brain says.
/// </summary>
public static class ZombieAnimator
{
    public const string Idle = "Idle";
    public const string Noticing = "Noticing";
    public const string Walking = "Walking";
    public const string Hit = "Hit";
    public const string LegHit = "LegHit";
    public const string Fall = "Fall";
    public const string GetUp = "GetUp";
    public const string Standing = "Standing";
    public const string Collapsing = "Collapsing";
    public const string Lying = "Lying";

    private const float Blend = 0.25f;

    private static readonly string[] Upright = [Idle, Noticing, Walking, LegHit];

    /// <summary>The states, for an animator on the object above the figure named <paramref name="figure"/>.</summary>
    public static AnimatorController CreateController(string figure)
    {
        var controller = new AnimatorController()
            .WithState(Idle, ZombiePoses.Idle.Under(figure))
            .WithState(Noticing, ZombiePoses.Noticing.Under(figure))
            .WithState(Walking, ZombiePoses.Walking.Under(figure))
            .WithState(Hit, ZombiePoses.Hit.Under(figure))
            .WithState(LegHit, ZombiePoses.LegHit.Under(figure))
            .WithState(Fall, ZombiePoses.Fall.Under(figure))
            .WithState(GetUp, ZombiePoses.GetUp.Under(figure))
            .WithAnyStateTransition(Fall, t => t.WhenTrigger(Vocabulary.AnimatorParams.Fall).Blend(0.1f));
        foreach (var state in Upright)
        {
            controller.WithTransition(state, Hit, t => t.WhenTrigger(Vocabulary.AnimatorParams.Hit).Blend(0.05f));
        }
        return controller
            .WithTransition(Hit, LegHit, t => t.AfterExitTime().WhenBool(Vocabulary.AnimatorParams.LegHit).Blend(0.1f))
            .WithTransition(Hit, Idle, t => t.AfterExitTime().Blend(Blend))
            .WithTransition(LegHit, Idle, t => t.WhenBool(Vocabulary.AnimatorParams.LegHit, false).Blend(0.4f))
            .WithTransition(Fall, GetUp, t => t.AfterExitTime())
            .WithTransition(GetUp, Idle, t => t.AfterExitTime().Blend(Blend))
            .WithTransition(Idle, Walking, t => t.WhenBool(IsWalking).Blend(Blend))
            .WithTransition(Idle, Noticing, t => t.WhenBool(IsSpotted).Blend(Blend))
            .WithTransition(Noticing, Walking, t => t.WhenBool(IsWalking).Blend(Blend))
            .WithTransition(Noticing, Idle, t => t.WhenBool(IsIdle).Blend(Blend))
            .WithTransition(Walking, Idle, t => t.WhenBool(IsWalking, false).Blend(Blend));
    }

    /// <summary>
    /// The figure's own animator, still until a shot to the head sets "Fall": then the zombie drops for good
    /// (the animator above it is switched off by then) and stops posing once it lies, so that its limbs are
    /// left to the ragdoll when it is finished off.
    /// </summary>
    public static AnimatorController CreateCollapse() => new AnimatorController()
        .WithState(Standing)
        .WithState(Collapsing, ZombiePoses.Fall)
        .WithState(Lying)
        .WithTransition(Standing, Collapsing, t => t.WhenTrigger(Vocabulary.AnimatorParams.Fall))
        .WithTransition(Collapsing, Lying, t => t.AfterExitTime());
}
