using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Game.Vocabulary;

namespace Facility.Game.SceneBetweenAction.WalkingUp;

/// <summary>
/// Carries the climber up the flight, tread by tread, at a climbing pace, and stands him on the landing
/// at the top: the picture shows the way on being taken, not a walk on the spot.
/// </summary>
public sealed class StairClimb : Behaviour
{
    /// <summary>Metres along the flight per second.</summary>
    public float Pace = 0.5f;

    /// <summary>Where along the flight the climb starts and where it ends, metres from its foot.</summary>
    public float From;
    public float To = 1f;

    /// <summary>The point on the flight a distance along it, in the climb's parent's frame.</summary>
    public Func<float, Vector2>? Step;

    /// <summary>The climber's animator, told to stop walking at the top.</summary>
    public Animator? Walker;

    private float along;

    protected override void OnStart()
    {
        along = From;
        Place();
    }

    protected override void OnUpdate()
    {
        along = MathF.Min(To, along + Pace * Engine.Clock.DeltaTime);
        Place();
        if (along >= To)
        {
            Walker?.SetBool(AnimatorParams.IsWalking, false);
            Enabled = false;
        }
    }

    private void Place()
    {
        if (Step is not null)
        {
            Transform.LocalPosition = Step(along);
        }
    }
}
