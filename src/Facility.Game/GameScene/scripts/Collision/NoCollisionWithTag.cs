using Facility.Engine.Core;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Collision;

/// <summary>Lets the player's bullets pass the player, its zones, each other and the zombies.</summary>
public sealed class NoCollisionWithTag : Behaviour
{
    protected override void OnStart()
    {
        foreach (var (a, b) in LayerPairs.PlayerBullets)
        {
            Engine.Physics.IgnoreLayerCollision(a, b);
        }
    }
}
