using Facility.Engine.Core;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Collision;

/// <summary>Keeps the player's zone sensor to the cover spots, so it neither takes hits nor doubles the
/// body's trigger entries.</summary>
public sealed class PlayerSensorCollision : Behaviour
{
    protected override void OnStart()
    {
        foreach (var (a, b) in LayerPairs.PlayerSensor)
        {
            Engine.Physics.IgnoreLayerCollision(a, b);
        }
    }
}
