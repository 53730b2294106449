using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.KeyCardDoors;

/// <summary>Marks a level's last door; it does nothing itself.</summary>
public sealed class EndDoor : Behaviour
{
}
