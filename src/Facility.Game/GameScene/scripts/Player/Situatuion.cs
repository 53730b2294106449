using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Player;

/// <summary>The situation-report hook: holds the report button and answers to a body tagged "ManDown",
/// but reports nothing yet.</summary>
public sealed class Situatuion : Behaviour
{
    public SceneObject? reportbutton;

    public void ReportIN()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.ManDown))
        {
            // Nothing changes for a body in the zone until reports have somewhere to go.
        }
    }
}
