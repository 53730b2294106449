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
    /// <summary>How the message begins when no window can be had.</summary>
    public const string CannotOpenWindow = "cannot open a window";

    private const string WindowAdvice = "Run it on a desktop, under xvfb-run, or with --headless and --frames or --replay.";

    public static int Run(LaunchOptions options, TextWriter errors)
    {
        var scenes = SceneCatalog.Create(warmSounds: true);
        if (Problem(options, scenes) is { } bad)
        {
            errors.WriteLine($"Facility: {bad}");
            return ExitCodes.BadArguments;
        }
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            errors.WriteLine($"Facility: {CannotOpenWindow}: {problem}. {WindowAdvice}");
            return ExitCodes.Failed;
        }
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
            record = options.Record is null ? null : OutputPath.CreateText(options.Record, "the recording");
            log = LogSink.Open(options.LogFile, errors);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            replay?.Dispose();
            errors.WriteLine($"Facility: {e.Message}");
            return ExitCodes.BadArguments;
        }
        using (replay)
        using (log)
        {
            try
            {
                return Play(options, scenes, replay, log, record);
            }
            catch (WindowUnavailableException e)
            {
                log.Write(new LogLine(LogLevel.Error, $"{CannotOpenWindow}: {e.Message}. {WindowAdvice}"));
                return ExitCodes.Failed;
            }
            catch (Exception e)
            {
                log.Write(new LogLine(LogLevel.Error, $"the game stopped: {e}"));
                return ExitCodes.Failed;
            }
        }
    }

    /// <summary>What the command line asks for that cannot be, found before anything is opened or written.</summary>
    private static string? Problem(LaunchOptions options, SceneList scenes) =>
        options.Scene is not null && StartScene.Find(scenes, options.Scene) is null
            ? StartScene.Unknown(scenes, options.Scene)
            : NamedFiles.Problem(options);

    private static int Play(LaunchOptions options, SceneList scenes, InputReplay? replay, LogSink log, TextWriter? record)
    {
        using var stop = new StopSignal();
        using var replaySettings = replay?.Settings is { } recorded && options.DataDir is null ? SettingsSnapshot.Write(recorded) : null;
        var early = new List<LogLine>();
        using var window = options.Headless ? null : new Window(options.Window, early.Add);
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
            session.Engine.Overlay.Enabled = options.Overlay;
            IFrameFeed feed = replay is not null ? new ReplayFeed(replay) : window is null ? new FixedStepFeed() : new LiveFeed(session.Engine, window);
            var times = options.BenchDraw ? new FrameTimes { SceneBuildMillis = session.StartSceneBuildMillis } : null;
            var error = window is null ? RunHeadless(session, feed, options.Frames, stop, times) : RunWindow(session, window, feed, options, stop, times);
            if (times is not null)
            {
                var summary = times.Summary(window?.Description ?? "headless");
                Console.WriteLine(summary);
                session.Engine.Log.Info(summary);
            }
            if (error is not null)
            {
                session.Engine.Log.Error(error);
                return ExitCodes.Failed;
            }
            if (feed is ReplayFeed { Error: { } broken })
            {
                session.Engine.Log.Error($"{broken}; the replay stopped there");
                return ExitCodes.BadArguments;
            }
            if (replay?.CutWarning is { } cut)
            {
                session.Engine.Log.Warning(cut);
            }
            return ExitCodes.Ok;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    private static string? RunHeadless(GameSession session, IFrameFeed feed, int? frames, StopSignal stop, FrameTimes? times)
    {
        HeadlessHost.Run(session, feed, frames, stop, times);
        return null;
    }

    private static string? RunWindow(GameSession session, Window window, IFrameFeed feed, LaunchOptions options, StopSignal stop, FrameTimes? times)
    {
        using var fonts = Fonts.Load(AppContext.BaseDirectory, m => session.Engine.Log.Warning(m));
        var renderer = new DrawListRenderer(new ShapePainter(new TextPainter(fonts)));
        return new WindowHost(window, renderer).Run(session, feed, options.Frames, options.Screenshot, stop, times);
    }
}
