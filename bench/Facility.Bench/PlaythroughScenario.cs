using Facility.Desktop.Host;
using Facility.Desktop.Input;
using Facility.Desktop.Recording;
using Facility.Engine.Core;
using Facility.Engine.Hosting;

namespace Facility.Bench;

/// <summary>A level's recorded playthrough replayed headless from the menu to the screen after the level,
/// drawn into the draw list every frame, as the playthrough test replays it. The recording is read whole
/// first, so reading it costs nothing in the frames measured.</summary>
internal sealed class PlaythroughScenario(string name) : IBenchScenario
{
    private readonly Recording _recording = Read(name);
    private UiInputSink? _sink;

    public string Name => $"{name} playthrough";

    public int Frames => _recording.Frames.Count - Settle;

    public int Settle => 120;

    public bool Renders => true;

    public HeadlessHarness Build()
    {
        // The snapshot's folder is the game's for the run; the temp folder keeps it afterwards.
        var file = _recording.Settings is null ? null : SettingsSnapshot.Write(_recording.Settings).File;
        var harness = new HeadlessHarness(new GameEngine(new EngineOptions { Seed = _recording.Seed, SettingsFile = file }));
        harness.Engine.Scenes.Use(SceneCatalog.Create(BenchContent.Shared));
        harness.Engine.Scenes.LoadNow(_recording.Scene);
        _sink = new UiInputSink(harness.Engine.Ui);
        return harness;
    }

    public void RunFrame(HeadlessHarness harness, int frame)
    {
        var recorded = _recording.Frames[frame];
        foreach (var e in recorded.Events)
        {
            e.SendTo(_sink!);
        }
        harness.Engine.Frame(recorded.DeltaSeconds);
        harness.Render();
    }

    private static Recording Read(string name)
    {
        using var replay = InputReplay.Load(Path.Combine(AppContext.BaseDirectory, "Recordings", name + ".rec"));
        return new Recording(replay.Seed, replay.Scene, replay.Settings, [.. replay.ReadFrames()]);
    }

    private sealed record Recording(ulong Seed, string Scene, string? Settings, List<RecordedFrame> Frames);
}
