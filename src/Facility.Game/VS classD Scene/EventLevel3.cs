using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Vocabulary;

namespace Facility.Game.VsClassDScene;

/// <summary>
/// The third level's cutscene chain: the player steps into the zone, three stages play one after another,
/// and the player who comes out of it takes over. Nothing stops a second entry from starting a second chain.
/// </summary>
public sealed class EventLevel3 : Behaviour
{
    public float Evenet1RunTime = 7f;
    public float Evenet2RunTime = 7f;
    public float Evenet3RunTime = 7f;
    [SceneReference]
    public SceneObject? Event1;
    [SceneReference]
    public SceneObject? Event2;
    [SceneReference]
    public SceneObject? Event3;
    [SceneReference]
    public SceneObject? Player1;
    [SceneReference]
    public SceneObject? Player2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.Player))
        {
            StartRoutine(TimeDown());
        }
    }

    private IEnumerator TimeDown()
    {
        Player1?.SetActive(false);
        Event1?.SetActive(true);
        yield return Wait.Seconds(Evenet1RunTime);
        Event1?.SetActive(false);
        Event2?.SetActive(true);
        yield return Wait.Seconds(Evenet2RunTime);
        Event2?.SetActive(false);
        Event3?.SetActive(true);
        yield return Wait.Seconds(Evenet3RunTime);
        Event3?.SetActive(false);
        Player2?.SetActive(true);
    }
}
