using Facility.Engine.Hosting;
using Facility.Game.Content.Scenes;

namespace Facility.Bench;

/// <summary>The real test range, stepped and drawn into the draw list every frame, as the desktop host does.</summary>
internal sealed class TestRangeScenario : IBenchScenario
{
    public string Name => "test range, step + draw list";

    public int Frames => 600;

    public bool Renders => true;

    public HeadlessHarness Build()
    {
        var harness = new HeadlessHarness();
        harness.Engine.Scenes.Use(BuildList.Create());
        harness.Engine.Scenes.LoadNow(BuildList.TestRange);
        return harness;
    }
}
