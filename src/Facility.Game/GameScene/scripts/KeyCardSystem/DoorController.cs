using System.Collections;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;

namespace Facility.Game.GameScene.Scripts.KeyCardDoors;

/// <summary>
/// A keycard door: shut until a card of at least <see cref="doorValue"/> is offered, then open for good.
/// Opening switches on <see cref="doorCollider"/> (the passage, or the door's own interaction zone) and
/// switches off the keycard-needed zone; a refusal shows the warning for two seconds. The reader sounds
/// either way.
/// </summary>
public sealed class DoorController : Behaviour
{
    private const float WarningSeconds = 2f;

    public int doorValue;
    [SceneReference]
    public BoxCollider? doorCollider;
    [SceneReference]
    public SceneObject? warningMessage;
    [SceneReference]
    public BoxCollider? keycardrequiredcoll;
    [SceneReference]
    public AudioSource? Scanner;

    public void TryOpenDoor(int keycardValue)
    {
        if (keycardValue < doorValue)
        {
            StartRoutine(ShowWarningMessage());
            Scanner?.Play();
            return;
        }
        if (doorCollider is not null)
        {
            doorCollider.Enabled = true;
        }
        Scanner?.Play();
        if (keycardrequiredcoll is not null)
        {
            keycardrequiredcoll.Enabled = false;
        }
    }

    protected override void OnStart()
    {
        if (doorCollider is not null)
        {
            doorCollider.Enabled = false;
        }
        warningMessage?.SetActive(false);
    }

    // Each refusal runs its own; the first to finish hides the warning, so it shows two seconds from the first.
    private IEnumerator ShowWarningMessage()
    {
        warningMessage?.SetActive(true);
        yield return Wait.Seconds(WarningSeconds);
        warningMessage?.SetActive(false);
    }
}
