using Facility.Desktop.Audio;
using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Desktop.Rendering;
using Facility.Engine.Audio;
using Facility.Engine.Diagnostics;
using Facility.Engine.Scenes;
using Facility.Engine.Storage;

namespace Facility.Desktop.Startup;

/// <summary>Turns parsed options into a run: files first (so a bad one fails before a window opens), then window, sound and game.</summary>
public static class Launcher
{
    public static int Run(LaunchOptions options, TextWriter errors)
    {
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            errors.WriteLine($"Facility: cannot open a window: {problem}. Run it on a desktop, under xvfb-run, or with --headless and --frames or --replay.");
            return ExitCodes.Failed;
        }
        var scenes = SceneCatalog.Create();
        InputReplay? replay = null;
        LogSink log;
        TextWriter? record;
        try
        {
            replay = options.Replay is null ? null : InputReplay.Load(options.Replay);
            // Played in another scene the input would mean nothing, so this is not the fallback --scene gets.
            if (replay is not null && scenes.Find(replay.Scene) is null)
            {
                throw new InvalidDataException($"the recording {options.Replay} starts in '{replay.Scene}', a scene this build does not have");
            }
            if (options.DataDir is not null)
            {
                OutputPath.PrepareFolder(options.DataDir, "in the settings folder");
            }
            log = LogSink.Open(options.LogFile, errors);
            record = options.Record is null ? null : OutputPath.CreateText(options.Record, "the recording");
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            errors.WriteLine($"Facility: {e.Message}");
            return ExitCodes.BadArguments;
        }
        using (log)
        {
            try
            {
                return Play(options, scenes, replay, log, record);
            }
            catch (Exception e)
            {
                log.Write(new LogLine(LogLevel.Error, $"the game stopped: {e}"));
                return ExitCodes.Failed;
            }
        }
    }

    private static int Play(LaunchOptions options, SceneList scenes, InputReplay? replay, LogSink log, TextWriter? record)
    {
        using var stop = new StopSignal();
        using var replaySettings = replay?.Settings is { } recorded && options.DataDir is null ? SettingsSnapshot.Write(recorded) : null;
        var early = new List<LogLine>();
        using var window = options.Headless ? null : new Window();
        var audio = options.Mute || options.Headless ? new NullAudioBackend() : RaylibAudioBackend.Create(m => early.Add(new LogLine(LogLevel.Warning, m)));
        try
        {
            using var session = GameSession.Start(new SessionSetup
            {
                Seed = replay?.Seed ?? options.Seed ?? (ulong)Random.Shared.NextInt64(),
                Scenes = scenes,
                Scene = replay?.Scene ?? options.Scene,
                // A replay without --data-dir starts from the recorded settings and never touches the player's.
                SettingsFile = replay is not null && options.DataDir is null ? replaySettings?.File : SettingsLocation.ResolveFile(options.DataDir),
                Audio = audio,
                Log = log,
                EarlyLines = early,
                RecordTo = record,
            });
            IFrameFeed feed = replay is not null ? new ReplayFeed(replay) : window is null ? new FixedStepFeed() : new LiveFeed(session.Engine, window);
            if (window is null)
            {
                HeadlessHost.Run(session, feed, options.Frames, stop);
                return ExitCodes.Ok;
            }
            using var fonts = Fonts.Load(AppContext.BaseDirectory, m => session.Engine.Log.Warning(m));
            var renderer = new DrawListRenderer(new ShapePainter(new TextPainter(fonts)));
            var error = new WindowHost(window, renderer).Run(session, feed, options.Frames, options.Screenshot, stop);
            if (error is null)
            {
                return ExitCodes.Ok;
            }
            session.Engine.Log.Error(error);
            return ExitCodes.Failed;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }
}
