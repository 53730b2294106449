using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Collision;

/// <summary>Keeps a standing hostile's box to the player's body: bullets, zones and limbs pass it.</summary>
public sealed class StanceCollision : CollisionSetup
{
    protected override (int A, int B)[] Pairs => LayerPairs.Stance;
}
