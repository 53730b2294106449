using System.Globalization;
using Facility.Desktop.Input;
using Facility.Desktop.Recording;
using Facility.Desktop.Replays;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;

namespace Facility.Desktop.Host;

/// <summary>
/// One run of the game, the same for window and headless hosts: the engine with its seed, settings and
/// sound, the start scene loaded, and the frame loop (recording when asked to).
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly InputRecorder? _recorder;
    private readonly FolderLock? _folderLock;

    private GameSession(GameEngine engine, string startScene, InputRecorder? recorder, RunRecorder? runs, IInputSink ui, FolderLock? folderLock)
    {
        Engine = engine;
        StartScene = startScene;
        _recorder = recorder;
        Runs = runs;
        _folderLock = folderLock;
        Loop = new FrameLoop(engine, ui, recorder, runs);
    }

    /// <summary>The recorder of attempts, when this run keeps them.</summary>
    public RunRecorder? Runs { get; }

    public GameEngine Engine { get; }

    public string StartScene { get; }

    public FrameLoop Loop { get; }

    /// <summary>How long building the start scene took (wall time), for --bench-draw.</summary>
    public double StartSceneBuildMillis { get; private init; }

    public static GameSession Start(SessionSetup setup)
    {
        var scene = Host.StartScene.Find(setup.Scenes, setup.Scene)
            ?? throw new ArgumentException(Host.StartScene.Unknown(setup.Scenes, setup.Scene!), nameof(setup));
        // Taken before the settings are read, so two copies started together see each other.
        var folderLock = setup.SettingsFile is null ? null : FolderLock.Take(Path.GetDirectoryName(Path.GetFullPath(setup.SettingsFile))!);
        var engine = new GameEngine(new EngineOptions { Seed = setup.Seed, AudioBackend = setup.Audio, SettingsFile = setup.SettingsFile });
        setup.Log?.Attach(engine.Log);
        if (folderLock?.HeldElsewhere == true)
        {
            engine.Log.Warning($"Another copy of the game is running on the settings in '{Path.GetDirectoryName(setup.SettingsFile)}'; each copy saves only what it changes, over what the other saved, so both keep their progress.");
        }
        else if (folderLock?.Problem is { } problem)
        {
            engine.Log.Warning($"The settings folder cannot be locked ({problem}), so another copy of the game running on it would go unnoticed; saves still keep what each copy changes.");
        }
        foreach (var line in setup.EarlyLines)
        {
            Write(engine.Log, line);
        }
        engine.Log.Info($"Seed {setup.Seed}");
        engine.Scenes.Use(setup.Scenes);
        if (setup.Start is { } start && !start.ApplyTo(engine))
        {
            throw new InvalidDataException("the recording starts from a state no game keeps");
        }
        var ui = new UiInputSink(engine.Ui);
        // Made before the start scene builds, so an attempt begun by the command line is recorded too.
        var runs = setup.KeepRuns is { } keep ? new RunRecorder(engine, ui, setup.Seed, keep) : null;
        var building = System.Diagnostics.Stopwatch.StartNew();
        engine.Scenes.LoadNow(scene);
        var builtMillis = building.Elapsed.TotalMilliseconds;
        // The settings as the store read them: what the run really starts from, whatever the file held.
        var recorder = setup.RecordTo is null ? null : new InputRecorder(setup.RecordTo, runs ?? (IInputSink)ui, setup.Seed, scene, engine.Settings.ToJsonLine(),
            reason => engine.Log.Warning($"The recording cannot be written any more ({reason}); it is closed and the game goes on."),
            PlayOptions.Line(engine.Options));
        return new GameSession(engine, scene, recorder, runs, ui, folderLock) { StartSceneBuildMillis = builtMillis };
    }

    /// <summary>Notes where the run ended, keeps the settings and closes the recording.</summary>
    public void Dispose()
    {
        var clock = Engine.Clock;
        Engine.Log.Info($"Stopped after {Loop.FramesRun} frames, {clock.Time.ToString("R", CultureInfo.InvariantCulture)} s of game time, in {Engine.Scenes.ActiveSceneName}");
        Engine.Settings.Save();
        Engine.Options.Save();
        Runs?.Dispose();
        _recorder?.Dispose();
        _folderLock?.Dispose();
    }

    private static void Write(DebugLog log, LogLine line)
    {
        switch (line.Level)
        {
            case LogLevel.Error:
                log.Error(line.Text);
                break;
            case LogLevel.Warning:
                log.Warning(line.Text);
                break;
            default:
                log.Info(line.Text);
                break;
        }
    }
}
