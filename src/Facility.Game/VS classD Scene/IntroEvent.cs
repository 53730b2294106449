using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Timing;

namespace Facility.Game.VsClassDScene;

/// <summary>
/// Opens a level: while the intro plays the player waits off stage; when it ends the player and the
/// level's new lighting come on and the intro goes. It runs only if its intro is showing at start.
/// </summary>
public sealed class IntroEvent : Behaviour
{
    // The intro lasts its own time field, as every other event does: a fixed second would cut every intro
    // short before its caption can be read.
    public float Event1RunTime = 14.5f;
    [SceneReference]
    public SceneObject? Intro;
    [SceneReference]
    public SceneObject? Player;
    [SceneReference]
    public SceneObject? NovoSvjetlo;

    protected override void OnStart()
    {
        if (Intro is { ActiveInHierarchy: true, IsDestroyed: false })
        {
            StartRoutine(TimeDown());
        }
    }

    private IEnumerator TimeDown()
    {
        yield return Wait.Seconds(Event1RunTime);
        Player?.SetActive(true);
        NovoSvjetlo?.SetActive(true);
        Intro?.SetActive(false);
    }
}
