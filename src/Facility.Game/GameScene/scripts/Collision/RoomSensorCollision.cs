using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Collision;

/// <summary>Keeps the camera's room sensor to the level's zones, so a shout, a cover spot or a passing
/// bullet does not zoom the camera out.</summary>
public sealed class RoomSensorCollision : CollisionSetup
{
    protected override (int A, int B)[] Pairs => LayerPairs.RoomSensor;
}
