using Facility.Engine.Core;

namespace Facility.Game.Content.Art.Figures;

/// <summary>Turns a creature towards where it is going, for creatures whose brains move them without ever
/// saying which way they look, by mirroring its object and all it carries. It turns only once the creature
/// has gone a little way back, so one shuffling to and fro on one spot does not spin every frame.</summary>
public sealed class FaceTravel : Behaviour
{
    public const float TurnDistance = 0.25f;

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
        }
    }

    public static bool FacingLeft(Transform creature) => creature.LocalScale.X < 0f;

    public static void Face(Transform creature, bool left)
    {
        var s = creature.LocalScale;
        creature.LocalScale = s with { X = MathF.Abs(s.X) * (left ? -1f : 1f) };
    }
}
