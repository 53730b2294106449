using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Collision;

/// <summary>Keeps the player's zone sensor to the cover spots, so it neither takes hits nor doubles the
/// body's trigger entries.</summary>
public sealed class PlayerSensorCollision : CollisionSetup
{
    protected override (int A, int B)[] Pairs => LayerPairs.PlayerSensor;
}
