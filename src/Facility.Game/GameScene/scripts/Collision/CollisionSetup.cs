using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.Collision;

/// <summary>The shape of every collision set-up: at start, switch off its layer pairs, in order.</summary>
public abstract class CollisionSetup : Behaviour
{
    protected abstract (int A, int B)[] Pairs { get; }

    protected override void OnStart()
    {
        foreach (var (a, b) in Pairs)
        {
            Engine.Physics.IgnoreLayerCollision(a, b);
        }
    }
}
