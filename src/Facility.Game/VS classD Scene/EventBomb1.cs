using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Vocabulary;

namespace Facility.Game.VsClassDScene;

/// <summary>
/// The bomb cutscene of the fourth level. The player comes back standing inside the zone, so the zone is
/// switched off as the player returns and once more a tenth of a second later, and the cutscene does not
/// start again.
/// </summary>
public sealed class EventBomb1 : Behaviour
{
    private const float SecondSwitchOffSeconds = 0.1f;

    [SceneReference]
    public SceneObject? BombaSekvenca;
    public float BombaSekvencaVrijeme = 4f;
    [SceneReference]
    public BoxCollider? Eventriggers;
    [SceneReference]
    public SceneObject? Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.Player))
        {
            StartRoutine(BombaSeq());
        }
    }

    private IEnumerator BombaSeq()
    {
        BombaSekvenca?.SetActive(true);
        Player?.SetActive(false);
        yield return Wait.Seconds(BombaSekvencaVrijeme);
        Player?.SetActive(true);
        BombaSekvenca?.SetActive(false);
        SwitchOffZone();
        yield return Wait.Seconds(SecondSwitchOffSeconds);
        SwitchOffZone();
    }

    private void SwitchOffZone()
    {
        if (Eventriggers is not null)
        {
            Eventriggers.Enabled = false;
        }
    }
}
