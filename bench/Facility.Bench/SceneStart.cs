using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Scenes;

namespace Facility.Bench;

/// <summary>A scene of the game loaded headless, as the game would load it.</summary>
internal static class SceneStart
{
    public static HeadlessHarness Load(string scene, GameEngine? engine = null)
    {
        var harness = new HeadlessHarness(engine);
        harness.Engine.Scenes.Use(BuildList.Create(BenchContent.Shared));
        harness.Engine.Scenes.LoadNow(scene);
        return harness;
    }
}
