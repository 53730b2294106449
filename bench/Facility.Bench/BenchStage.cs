using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.Zombie;

namespace Facility.Bench;

/// <summary>An empty stage with the project's layers and the collision rules a level sets, for scenarios
/// that place their own cast.</summary>
internal static class BenchStage
{
    public static (HeadlessHarness Harness, GameContent Content) Start(bool guards)
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        BuildList.ProjectLayers(engine);
        var collision = new SceneObject(engine, "Collision");
        collision.AddComponent<NoCollisionWithTag>();
        if (guards)
        {
            collision.AddComponent<NoCollisionBulletsClassD>();
        }
        collision.AddComponent<ZombieNeinCollision>();
        return (harness, BenchContent.Shared);
    }
}
