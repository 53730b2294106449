using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Zombie;

/// <summary>Lets zombies walk through one another, so a horde does not pile up in a corridor.</summary>
public sealed class ZombieNeinCollision : CollisionSetup
{
    protected override (int A, int B)[] Pairs => LayerPairs.ZombiesAmongThemselves;
}
