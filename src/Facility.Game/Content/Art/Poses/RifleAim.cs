using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Figures;
using Facility.Game.GameScene.Scripts.ClassDArmed;

namespace Facility.Game.Content.Art.Poses;

/// <summary>
/// A guard's rifle on the player while the guard has him spotted: the figure faces his side and the arm
/// pivot turns from the shoulder towards him, so the barrel points along the rounds the brain fires (it
/// aims them from the muzzle at the player). Unaware, the rifle eases back to the pose's own; once the
/// brain is off (down, surrendered) the aim lets go of the arms for good.
/// </summary>
public sealed class RifleAim : Behaviour
{
    /// <summary>Furthest the arms turn up or down from the pose, degrees.</summary>
    private const float Reach = 75f;

    /// <summary>Fraction of the way to the target closed per second: quick enough to be on by the shot.</summary>
    private const float Ease = 16f;

    public EnemyController? Brain { get; set; }

    public Transform? Pivot { get; set; }

    public AimPose? Pose { get; set; }

    protected override void OnUpdate()
    {
        if (Brain is not { Enabled: true } brain || Pivot is null || GetComponent<Figure>() is not { } figure)
        {
            if (Pose is not null)
            {
                Pose.Enabled = false;
            }
            Enabled = false;
            return;
        }
        var goal = 0f;
        if (brain.IsAwareOfPlayer && brain.player is { } player)
        {
            figure.FaceLeft(player.Position.X < Transform.Position.X);
            var d = player.Position - Pivot.Position;
            goal = Math.Clamp(MathF.Atan2(d.Y, MathF.Abs(d.X)) * (180f / MathF.PI), -Reach, Reach);
        }
        var current = Pivot.LocalAngle;
        Pivot.LocalAngle = current + (goal - current) * MathF.Min(1f, Engine.Clock.DeltaTime * Ease);
    }
}
