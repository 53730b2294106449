using Facility.Engine.Core;

namespace Facility.Game.Content.Art.Figures;

/// <summary>
/// Turns a creature towards where it is going, for creatures whose brains move them without ever saying
/// which way they look, by mirroring its object and all it carries. It turns only once the creature has gone
/// a little way back, so one shuffling to and fro on one spot does not spin every frame. A creature whose
/// figure stands <see cref="Reach"/> behind its point keeps the figure where it stood at a turn, and the
/// figure then steps round behind the point again.
/// </summary>
public sealed class FaceTravel : Behaviour
{
    public const float TurnDistance = 0.25f;

    /// <summary>Metres per second at which the figure steps round after a turn.</summary>
    public const float StepRoundSpeed = 3f;

    /// <summary>The figure, a child of the creature's object; none for a figure that is the object itself.</summary>
    public Transform? Rig { get; set; }

    /// <summary>Metres the figure stands behind the creature's point.</summary>
    public float Reach { get; set; }

    // The farthest point reached in the facing direction; turning needs a way back from it.
    private float _front;

    protected override void OnStart() => _front = Transform.Position.X;

    protected override void OnLateUpdate()
    {
        var x = Transform.Position.X;
        var left = FacingLeft(Transform);
        var ahead = left ? _front - x : x - _front;
        if (ahead > 0f)
        {
            _front = x;
        }
        else if (ahead < -TurnDistance)
        {
            Face(Transform, !left);
            _front = x;
            if (Rig is not null)
            {
                Rig.LocalPosition = Rig.LocalPosition with { X = -Rig.LocalPosition.X };
            }
        }
        if (Rig is not null && Rig.LocalPosition.X != -Reach)
        {
            var step = StepRoundSpeed * Engine.Clock.DeltaTime;
            var rigX = Rig.LocalPosition.X;
            Rig.LocalPosition = Rig.LocalPosition with { X = rigX + Math.Clamp(-Reach - rigX, -step, step) };
        }
    }

    public static bool FacingLeft(Transform creature) => creature.LocalScale.X < 0f;

    public static void Face(Transform creature, bool left)
    {
        var s = creature.LocalScale;
        creature.LocalScale = s with { X = MathF.Abs(s.X) * (left ? -1f : 1f) };
    }
}
