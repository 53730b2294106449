using System.Runtime.CompilerServices;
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
    private int _next;

    public string Name => $"{name} playthrough";

    public int Frames => _recording.Frames.Count - FrameBench.WarmUpFrames;
using Facility.Game.Content.Scenes;

namespace Facility.Bench;

/// <summary>
/// A campaign level's recorded playthrough replayed headless from the menu it starts in, each frame with
/// the input the player gave it and drawn: the level as it is played, fights, events and all.
/// </summary>
internal sealed class PlaythroughScenario(int level) : IBenchScenario
{
    private ReplayFeed? _feed;
    private UiInputSink? _sink;

    public string Name => $"level {level} playthrough";

    /// <summary>The recording's frames after the warm-up, which the menu and the loading fill.</summary>
    public int Frames { get; private set; }

    public bool Renders => true;

    public HeadlessHarness Build()
    {
        // The snapshot's folder is the game's for the run; the temp folder keeps it afterwards.
        var file = _recording.Settings is null ? null : SettingsSnapshot.Write(_recording.Settings).File;
        var harness = new HeadlessHarness(new GameEngine(new EngineOptions { Seed = _recording.Seed, SettingsFile = file }));
        harness.Engine.Scenes.Use(SceneCatalog.Create());
        harness.Engine.Scenes.LoadNow(_recording.Scene);
        _sink = new UiInputSink(harness.Engine.Ui);
        return harness;
    }

    public void Step(HeadlessHarness harness)
    {
        var frame = _recording.Frames[_next++];
        foreach (var e in frame.Events)
        {
            e.SendTo(_sink!);
        }
        harness.Engine.Frame(frame.DeltaSeconds);
    }

    private static Recording Read(string name)
    {
        using var replay = InputReplay.Load(Path.Combine(AppContext.BaseDirectory, "Recordings", name + ".rec"));
        return new Recording(replay.Seed, replay.Scene, replay.Settings, [.. replay.ReadFrames()]);
    }

    private sealed record Recording(ulong Seed, string Scene, string? Settings, List<RecordedFrame> Frames);
        var path = Recording();
        Frames = File.ReadLines(path).Count(l => l.StartsWith("frame", StringComparison.Ordinal)) - FrameBench.WarmUpFrames;
        var replay = InputReplay.Load(path);
        // Kept for the run: the bench process ends before anything would clean it.
        var settings = SettingsSnapshot.Write(replay.Settings ?? "{}");
        var engine = new GameEngine(new EngineOptions { Seed = replay.Seed, SettingsFile = settings.File });
        engine.Scenes.Use(BuildList.Create());
        engine.Scenes.LoadNow(replay.Scene);
        _feed = new ReplayFeed(replay);
        _sink = new UiInputSink(engine.Ui);
        return new HeadlessHarness(engine);
    }

    public void BeforeFrame()
    {
        _feed!.NextStep(out _);
        _feed.FeedInput(_sink!);
    }

    private string Recording([CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "tests", "Facility.Desktop.Tests", "Playthroughs", "Recordings", BuildList.LevelName(level) + ".rec");
}
