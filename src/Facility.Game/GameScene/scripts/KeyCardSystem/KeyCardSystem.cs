using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.KeyCardDoors;

/// <summary>Marks the object that holds a level's keycard doors; it does nothing itself.</summary>
public sealed class KeyCardSystem : Behaviour
{
}
