using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Scenes;

namespace Facility.Bench;

/// <summary>The speed run walked end to end against the ghost of an earlier run: the recorder samples the
/// runner and the ghost is posed and drawn every frame.</summary>
internal sealed class SpeedRunScenario : IBenchScenario
{
    public string Name => "speed run racing its ghost";

    // Fourteen seconds of walking reach the end zone from the start.
    public int Frames => 600;

    public bool Renders => true;

    public HeadlessHarness Build()
    {
        var folder = Path.Combine(Path.GetTempPath(), "facility-bench-" + Guid.NewGuid().ToString("N"));
        var settings = Path.Combine(folder, "settings.json");
        Walk(Start(settings), frames: 1200);
        var harness = Start(settings);
        harness.PressButton("WalkRightButton");
        return harness;
    }

    private static HeadlessHarness Start(string settings)
    {
        var harness = SceneStart.Load(BuildList.SpeedRun, new GameEngine(new EngineOptions { SettingsFile = settings }));
        harness.Step();
        return harness;
    }

    private static void Walk(HeadlessHarness harness, int frames)
    {
        harness.PressButton("WalkRightButton");
        harness.Step(frames);
    }
}
