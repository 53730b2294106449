using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Triggers;

/// <summary>What zones with a prompt share: the prompt follows the player in and out, and nothing else.</summary>
public static class PlayerPrompt
{
    public static void Follow(Collider other, SceneObject? prompt, bool playerInside)
    {
        if (other.Object.CompareTag(Tags.Player))
        {
            prompt?.SetActive(playerInside);
        }
    }
}
