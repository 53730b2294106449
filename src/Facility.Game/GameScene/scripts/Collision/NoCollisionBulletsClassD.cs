using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Collision;

/// <summary>Lets the guards' bullets and zones pass the guards.</summary>
public sealed class NoCollisionBulletsClassD : CollisionSetup
{
    protected override (int A, int B)[] Pairs => LayerPairs.BulletsAndGuards;
}
