using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.Collision;

/// <summary>Lets the player's bullets pass the player, its zones, each other and the zombies.</summary>
public sealed class NoCollisionWithTag : Behaviour
{
    private static readonly (int, int)[] Pairs = [(9, 7), (10, 11), (9, 10), (9, 11), (9, 15), (9, 9), (9, 17)];

    protected override void OnStart()
    {
        foreach (var (a, b) in Pairs)
        {
            Engine.Physics.IgnoreLayerCollision(a, b);
        }
    }
}
