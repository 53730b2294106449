using Facility.Engine.Hosting;

namespace Facility.Bench;

/// <summary>A scene of the game left alone, no input, drawn every frame: what a player standing still or a
/// menu waiting costs.</summary>
internal sealed class IdleInSceneScenario(string scene) : IBenchScenario
{
    public string Name => $"idle: {scene}";

    public int Settle => 300;

    public int Frames => 1200;

    public bool Renders => true;

    public HeadlessHarness Build() => SceneStart.Load(scene);
}
