using System.Globalization;
using Facility.Desktop.Input;
using Facility.Desktop.Recording;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;

namespace Facility.Desktop.Host;

/// <summary>
/// One run of the game, the same for window and headless hosts: the engine with its seed, settings and
/// sound, the start scene loaded, and the frame loop (recording when asked to).
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly InputRecorder? _recorder;

    private GameSession(GameEngine engine, string startScene, InputRecorder? recorder, IInputSink ui)
    {
        Engine = engine;
        StartScene = startScene;
        _recorder = recorder;
        Loop = new FrameLoop(engine, ui, recorder);
    }

    public GameEngine Engine { get; }

    public string StartScene { get; }

    public FrameLoop Loop { get; }

    public static GameSession Start(SessionSetup setup)
    {
        // Read before the engine loads (and may set aside) the file.
        var settings = setup.RecordTo is null ? null : SettingsSnapshot.Read(setup.SettingsFile);
        var engine = new GameEngine(new EngineOptions { Seed = setup.Seed, AudioBackend = setup.Audio, SettingsFile = setup.SettingsFile });
        setup.Log?.Attach(engine.Log);
        foreach (var line in setup.EarlyLines)
        {
            Write(engine.Log, line);
        }
        engine.Log.Info($"Seed {setup.Seed}");
        engine.Scenes.Use(setup.Scenes);
        var scene = Host.StartScene.Resolve(setup.Scenes, setup.Scene, out var error);
        if (error is not null)
        {
            engine.Log.Error(error);
        }
        engine.Scenes.LoadNow(scene);
        var ui = new UiInputSink(engine.Ui);
        var recorder = setup.RecordTo is null ? null : new InputRecorder(setup.RecordTo, ui, setup.Seed, scene, settings);
        return new GameSession(engine, scene, recorder, ui);
    }

    /// <summary>Notes where the run ended, keeps the settings and closes the recording.</summary>
    public void Dispose()
    {
        var clock = Engine.Clock;
        Engine.Log.Info($"Stopped after {Loop.FramesRun} frames, {clock.Time.ToString("R", CultureInfo.InvariantCulture)} s of game time, in {Engine.Scenes.ActiveSceneName}");
        Engine.Settings.Save();
        _recorder?.Dispose();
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
