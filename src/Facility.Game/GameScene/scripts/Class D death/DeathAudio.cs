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

    protected override void OnUpdate()
    {
        // A new run every frame the guard stays down; showing what is shown already changes nothing. Not
        // while paused: no run started then would end before the ones already waiting, and they would pile up.
        if (!EC!.Enabled && Engine.Clock.FrameDeltaTime > 0f)
        {
            StartRoutine(Die());
        }
    }

    private IEnumerator Die()
    {
        targetdownAUDIO!.SetActive(true);
        yield return Wait.Seconds(ReportDelay);
        reportDead!.SetActive(true);
    }
}
