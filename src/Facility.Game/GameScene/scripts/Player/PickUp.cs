using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Player;

/// <summary>A medkit lying in the level: offers the pick-up button while the player stands at it.</summary>
public sealed class PickUp : Behaviour
{
    [SceneReference]
    public SceneObject? MedkituiButton;
    private bool playerInRange;

    // The player is at the medkit while any of its colliders is: one leaving, or switched off, while
    // another stays does not take the button away.
    private readonly HashSet<Collider> playerColliders = [];

    /// <summary>Removes the medkit, but only the one the player stands at.</summary>
    public void DestroyTrigger()
    {
        if (playerInRange && !Object.IsDestroying)
        {
            Object.Destroy();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.Player) && playerColliders.Add(other))
        {
            MedkituiButton?.SetActive(true);
            playerInRange = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.CompareTag(Tags.Player) && playerColliders.Remove(other) && playerColliders.Count == 0)
        {
            MedkituiButton?.SetActive(false);
            playerInRange = false;
        }
    }
}
