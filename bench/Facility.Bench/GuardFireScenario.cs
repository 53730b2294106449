using System.Numerics;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;

namespace Facility.Bench;

/// <summary>The guard range with 30 guards firing their bursts at the player crouched behind the cover
/// crates, stepped and drawn as the desktop host does.</summary>
internal sealed class GuardFireScenario : IBenchScenario
{
    private const int Guards = 30;

    public string Name => "30 guards firing at cover";

    public int Frames => 600;

    public bool Renders => true;

    public HeadlessHarness Build()
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        var content = new GameContent();
        engine.Scenes.Use(BuildList.Create(content));
        engine.Scenes.LoadNow(BuildList.GuardRange);
        var player = engine.FindWithTag("Player")!;
        player.Transform.Position = new Vector2(GuardRangeScene.CoverX - 1f, 0.9f);
        for (var i = 0; i < Guards; i++)
        {
            var x = GuardRangeScene.CoverX + 2f + i * 0.25f;
            GuardPrefab.Create(engine, content, new Vector2(x, 0f), faceLeft: true, player.Transform, number: 100 + i);
        }
        engine.FlushCreated();
        return harness;
    }
}
