using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.KeyCardDoors;

/// <summary>The zone by a keycard door that shows its prompt while the player stands in it.</summary>
public sealed class KeycardNEED : Behaviour
{
    [SceneReference]
    public SceneObject? Key;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.Player))
        {
            Key?.SetActive(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.CompareTag(Tags.Player))
        {
            Key?.SetActive(false);
        }
    }
}
