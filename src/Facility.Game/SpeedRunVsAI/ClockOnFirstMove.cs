using Facility.Engine.Core;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>
/// Holds the speed run's clock at zero until the runner first moves off the start line, so the seconds of
/// a load or of a look round count for nothing; a walk key already held as the run loads moves him at once.
/// </summary>
public sealed class ClockOnFirstMove : Behaviour
{
    /// <summary>How far the runner has to go for it to be a move, metres: more than a settle on the floor.</summary>
    private const float MoveDistance = 0.05f;

    [SceneReference]
    public TimerDisplay? timer;
    private float startX;

    protected override void OnStart() => startX = Transform.Position.X;

    protected override void OnUpdate()
    {
        if (MathF.Abs(Transform.Position.X - startX) > MoveDistance)
        {
            Enabled = false;
            return;
        }
        timer?.StartTimer();
    }
}
