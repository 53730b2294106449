using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.GameScene.Scripts.Triggers;

namespace Facility.Game.GameScene.Scripts.KeyCardDoors;

/// <summary>The zone by a keycard door that shows its prompt while the player stands in it.</summary>
public sealed class KeycardNEED : Behaviour
{
    [SceneReference]
    public SceneObject? Key;

    protected override void OnTriggerEnter(Collider other) => PlayerPrompt.Follow(other, Key, true);

    protected override void OnTriggerExit(Collider other) => PlayerPrompt.Follow(other, Key, false);
}
