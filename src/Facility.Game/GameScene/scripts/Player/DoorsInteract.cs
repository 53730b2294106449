using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.UI;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Player;

/// <summary>
/// A door that leads elsewhere in the level. While the player stands in its zone the shared door button
/// is shown and teleports through this door: the transition shows at once, the player is moved after
/// 1.3 s, and the transition flips back at 2 s.
/// </summary>
public sealed class DoorsInteract : Behaviour
{
    private const float MoveAfterSeconds = 1.3f;
    private const float ToggleAfterSeconds = 2f;

    [SceneReference]
    public Transform? teleportLocation;
    [SceneReference]
    public SceneObject? buttonToActivate;
    [SceneReference]
    public SceneObject? objectToToggle;
    [SceneReference]
    public AudioSource? doorOpen;
    private Button? teleportButton;
    private bool isTeleporting;
    private Action? _teleportListener;

    // One delegate for the add and the remove, so leaving takes off exactly what entering put on.
    private Action TeleportListener => _teleportListener ??= TeleportPlayer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(Tags.Player) || buttonToActivate is null)
        {
            return;
        }
        buttonToActivate.SetActive(true);
        teleportButton = buttonToActivate.GetComponent<Button>();
        teleportButton?.AddClickListener(TeleportListener);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Object.CompareTag(Tags.Player) || buttonToActivate is null)
        {
            return;
        }
        buttonToActivate.SetActive(false);
        teleportButton?.RemoveClickListener(TeleportListener);
    }

    private void TeleportPlayer()
    {
        if (isTeleporting)
        {
            return;
        }
        isTeleporting = true;
        objectToToggle?.SetActive(true);
        CallLater(nameof(ToggleObject), ToggleAfterSeconds);
        CallLater(nameof(TeleportDelay), MoveAfterSeconds);
    }

    private void TeleportDelay()
    {
        var player = Engine.FindWithTag(Tags.Player);
        if (player is not null && teleportLocation is not null)
        {
            player.Transform.Position = teleportLocation.Position;
            doorOpen?.Play();
        }
        isTeleporting = false;
    }

    private void ToggleObject()
    {
        if (objectToToggle is not null)
        {
            objectToToggle.SetActive(!objectToToggle.ActiveSelf);
        }
    }
}
