using Facility.Engine.Hosting;
using Facility.Game.Content.Scenes;

namespace Facility.Bench;

/// <summary>The test range with nobody touching anything, stepped and drawn into the draw list every frame
/// as the desktop host does: what an idle scene costs.</summary>
internal sealed class TestRangeScenario : IBenchScenario
{
    public string Name => "idle scene: test range, player still";

    public int Frames => 600;

    // Past the turret's first shot (2.5 s in), which builds the copy its later shots reuse.
    public int Settle => 300;

    public bool Renders => true;

    public HeadlessHarness Build() => SceneStart.Load(BuildList.TestRange);
}
