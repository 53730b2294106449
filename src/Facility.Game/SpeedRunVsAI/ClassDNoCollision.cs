using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.Vocabulary;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>Lets the speed run's squad stand in one another and pass their own and the player's bullets.</summary>
public sealed class ClassDNoCollision : CollisionSetup
{
    protected override (int A, int B)[] Pairs => LayerPairs.SpeedRunGuards;
}
