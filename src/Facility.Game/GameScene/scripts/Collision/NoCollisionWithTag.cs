using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Collision;

/// <summary>Lets the player's bullets pass the player, its zones, each other, the zombies, the guards'
/// zones and the speed-run squad.</summary>
public sealed class NoCollisionWithTag : CollisionSetup
{
    protected override (int A, int B)[] Pairs => LayerPairs.PlayerBullets;
}
