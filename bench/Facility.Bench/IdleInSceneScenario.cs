using Facility.Engine.Hosting;

namespace Facility.Bench;

/// <summary>A scene of the game left alone, no input, drawn every frame: what a player standing still or a
/// menu waiting costs.</summary>
internal sealed class IdleInSceneScenario(string scene) : IBenchScenario
{
    public string Name => $"idle: {scene}";

    // 15 s: past the level intros (7 s at most), whose end switches the player and the lights on once,
    // as a load would; idle is what follows.
    public int Settle => 900;

    public int Frames => 1200;

    public bool Renders => true;

    public HeadlessHarness Build() => SceneStart.Load(scene);
}
