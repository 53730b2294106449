using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Timing;
using Facility.Game.GameScene.Scripts.ClassDArmed;

namespace Facility.Game.GameScene.Scripts.ClassDDeath;

/// <summary>The target-down feedback: once the guard's brain is off, whether it fell or gave up, the
/// radio sound at once and the death report two seconds later.</summary>
public sealed class DeathAudio : Behaviour
{
    private const float ReportDelay = 2f;

    [SceneReference]
    public EnemyController? EC;
    [SceneReference]
    public SceneObject? reportDead;
    [SceneReference]
    public SceneObject? targetdownAUDIO;

    private RoutineHandle _die;
    private float _lastDown;

    protected override void OnUpdate()
    {
        // Every frame the guard stays down shows the call again, and its report is due two seconds after that
        // frame: one run of Die keeps every such report, rather than a new run (and its garbage) per frame.
        if (EC!.Enabled)
        {
            return;
        }
        _lastDown = Engine.Clock.Time;
        if (_die.IsRunning)
        {
            targetdownAUDIO!.SetActive(true);
        }
        else
        {
            _die = StartRoutine(Die());
        }
    }

    private IEnumerator Die()
    {
        targetdownAUDIO!.SetActive(true);
        yield return Wait.Seconds(ReportDelay);
        // Until the report of the last frame found down has come due.
        while (true)
        {
            reportDead!.SetActive(true);
            if (Engine.Clock.Time >= _lastDown + ReportDelay)
            {
                yield break;
            }
            yield return null;
        }
    }
}
