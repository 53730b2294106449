/*
 * Carries out one run of the program and returns its exit code. Run checks the request, opens the
 * recording, output and log, and hands them to Play. Play makes the window and audio, then either
 * lets Watch show the recording or starts a GameSession driven by RunHeadless or RunWindow.
 * Refused requests and unusable recordings give BadArguments; a missing window or an exception out
 * of Play gives Failed. Messages go to the errors writer until the log is open, and to the log
 * after that.
 */
using Facility.Desktop.Audio;
using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Desktop.Replays;
using Facility.Desktop.Rendering;
using Facility.Engine.Audio;
using Facility.Engine.Diagnostics;
using Facility.Engine.Scenes;
using Facility.Engine.Storage;
using Facility.Game.Content.Prefabs;
using Facility.Game.Menus;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Vocabulary;
using Raylib_cs;

namespace Facility.Desktop.Startup;

/// <summary>Turns parsed options into a run: files first (so a bad one fails before a window opens), then window, sound and game.</summary>
public static class Launcher
{
    /// <summary>How the message begins when no window can be had.</summary>
    public const string CannotOpenWindow = "cannot open a window";

    private const string WindowAdvice = "Run it on a desktop, under xvfb-run, or with --headless and --frames or --replay.";

    public static int Run(LaunchOptions options, TextWriter errors)
    {
        var content = SceneCatalog.Content(warmSounds: true);
        var scenes = SceneCatalog.Create(content);
        if (Problem(options, scenes) is { } bad)
        {
            errors.WriteLine($"Facility: {bad}");
            return ExitCodes.BadArguments;
        }
        // Asked before the files below are opened, so a machine without a display does not cost
        // the player an old recording that CreateText would empty.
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
            if (options.RoadShots is not null)
            {
                OutputPath.PrepareFolder(options.RoadShots, "the road's pictures in");
            }
            // Opening this empties an old file, so it waits until the replay has loaded and the
            // folders have proved writable. NamedFiles has already refused a --record that is the
            // same file as --replay.
            record = options.Record is null ? null : OutputPath.CreateText(options.Record, "the recording");
            log = LogSink.Open(options.LogFile, errors);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            // The using below has not taken over yet, so a recording that loaded before a later
            // step failed is closed here.
            replay?.Dispose();
            errors.WriteLine($"Facility: {e.Message}");
            return ExitCodes.BadArguments;
        }
        // The catches sit inside these usings so that the log is still open when they write to it.
        // A using on null does nothing, which covers a run without a replay.
        using (replay)
        using (log)
        {
            try
            {
                return Play(options, content, scenes, replay, log, record);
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

    /// <summary>
    /// Cleanup order: the session, declared inside the try, is disposed first, then the finally
    /// releases the audio, and then the window, the settings snapshot and the stop signal go, in
    /// reverse order of declaration.
    /// </summary>
    private static int Play(LaunchOptions options, GameContent content, SceneList scenes, InputReplay? replay, LogSink log, TextWriter? record)
    {
        using var stop = new StopSignal();
        using var replaySettings = replay?.Settings is { } recorded && options.DataDir is null ? SettingsSnapshot.Write(recorded, replay.Run.Options) : null;
        // The window and audio are made before there is a session to log through, so their lines
        // wait here and go in as EarlyLines.
        var early = new List<LogLine>();
        using var window = options.Headless ? null : new Window(options.Window, early.Add);
        var audio = options.Mute || options.Headless ? new NullAudioBackend() : RaylibAudioBackend.Create(m => early.Add(new LogLine(LogLevel.Warning, m)));
        try
        {
            // Road pictures and measuring draw a recording straight through, as the window plays a live game.
            if (replay is not null && window is not null && options.RoadShots is null && !options.BenchDraw)
            {
                return Watch(replay, window, options, stop, log, audio);
            }
            // A player at the window keeps every attempt; a replay or a headless run keeps none.
            var desk = replay is null && window is not null ? new ReplayDesk() : null;
            var (liveScenes, replayScenes) = desk is null ? (scenes, scenes) : SceneCatalog.WithReplays(content, desk);
            // A replay without --data-dir uses the snapshot, or null if the recording holds no
            // settings; in the other cases the file is resolved from --data-dir. Null also turns
            // KeepRuns off.
            var settingsFile = replay is not null && options.DataDir is null ? replaySettings?.File : SettingsLocation.ResolveFile(options.DataDir);
            // The shelf needs the engine, which exists only after Start, yet Start already wants
            // KeepRuns. The lambda captures this variable and reads it at each call, so an attempt
            // handed over before the assignment below is dropped by the ?. instead of throwing.
            ReplayShelf? shelf = null;
            // A recording's seed outranks --seed, and without either a random one is drawn.
            // NextInt64 is never negative, so the cast to ulong keeps its value.
            using var session = GameSession.Start(new SessionSetup
            {
                Seed = replay?.Seed ?? options.Seed ?? (ulong)Random.Shared.NextInt64(),
                Scenes = liveScenes,
                KeepRuns = desk is null || settingsFile is null ? null : run => shelf?.Keep(run),
                Scene = replay?.Scene ?? options.Scene,
                // A kept attempt begins where the engine stood as its scene was built.
                Start = replay?.Run.Start,
                // A replay without --data-dir starts from the recorded settings and never touches the player's.
                SettingsFile = settingsFile,
                Audio = audio,
                Log = log,
                EarlyLines = early,
                RecordTo = record,
            });
            if (desk is not null && session.Runs is { } runs && session.Engine.DataFile(ReplayShelf.FolderName) is { } folder)
            {
                var engine = session.Engine;
                shelf = new ReplayShelf(folder, engine.Log, () => engine.Settings.HasKey(SettingsKeys.PersonalBest) ? engine.Settings.GetFloat(SettingsKeys.PersonalBest) : null);
                desk.Attach(runs, shelf, engine.Log);
            }
            session.Engine.Overlay.Enabled = options.Overlay;
            // The recording is asked about first, so a replay gets the same feed with or without a
            // window. Live play takes fixed steps when headless and LiveFeed otherwise.
            IFrameFeed feed = replay is not null ? new ReplayFeed(replay) : window is null ? new FixedStepFeed() : new LiveFeed(session.Engine, window);
            var times = options.BenchDraw ? new FrameTimes { SceneBuildMillis = session.StartSceneBuildMillis } : null;
            var error = window is null ? RunHeadless(session, feed, options.Frames, stop, times) : RunWindow(session, window, feed, options, stop, times, desk, replayScenes, audio);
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
            // A host error outranks a broken recording. The recording has already played up to the
            // bad point, and the code is BadArguments because the named file is at fault; a
            // CutWarning is only logged and leaves the result Ok.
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

    /// <summary>
    /// Returns null in every case so that Play can treat both hosts alike; trouble here surfaces as
    /// an exception. Conflict lets frames be null only when there is a replay to end the run.
    /// </summary>
    private static string? RunHeadless(GameSession session, IFrameFeed feed, int? frames, StopSignal stop, FrameTimes? times)
    {
        HeadlessHost.Run(session, feed, frames, stop, times);
        return null;
    }

    private static string? RunWindow(GameSession session, Window window, IFrameFeed feed, LaunchOptions options, StopSignal stop, FrameTimes? times,
        ReplayDesk? desk, SceneList replayScenes, IAudioBackend audio)
    {
        using var fonts = Fonts.Load(AppContext.BaseDirectory, m => session.Engine.Log.Warning(m));
        var text = new TextPainter(fonts);
        session.Engine.TextSettling.Measure = text.Width;
        var renderer = new DrawListRenderer(new ShapePainter(text));
        var viewer = desk is null ? null : new ReplayWindow(window, renderer, replayScenes, audio, PlayerOptions.Of(session.Engine), session.Engine.DataFile(GhostFile.FileName));
        // The first callback asks the desk for a requested run each time it is called. Null means
        // there is nothing to show; otherwise it returns an action that runs the viewer in this
        // same window with the same stop signal. The viewer is null exactly when the desk is,
        // which is why desk! holds.
        return new WindowHost(window, renderer).Run(session, feed, options.Frames, options.Screenshot, stop, times,
            viewer is null ? null : () => desk!.TakeRequest() is { } run ? () => viewer.Run(run, stop: stop) : null,
            options.RoadShots is { } folder ? new RoadShots(folder) : null);
    }

    // Only read: a replay from the command line never writes the player's folder.
    private static string PlayersGhost(LaunchOptions options) =>
        Path.Combine(Path.GetDirectoryName(SettingsLocation.ResolveFile(options.DataDir))!, GhostFile.FileName);

    /// <summary>A recording opened from the command line, in the replay view; leaving it ends the program.</summary>
    private static int Watch(InputReplay replay, Window window, LaunchOptions options, StopSignal stop, LogSink log, IAudioBackend audio)
    {
        RunRecording run;
        try
        {
            run = RunRecording.From(replay);
        }
        catch (InvalidDataException e)
        {
            log.Write(new LogLine(LogLevel.Error, $"{e.Message}; the replay cannot be shown"));
            return ExitCodes.BadArguments;
        }
        using var fonts = Fonts.Load(AppContext.BaseDirectory, m => log.Write(new LogLine(LogLevel.Warning, m)));
        var renderer = new DrawListRenderer(new ShapePainter(new TextPainter(fonts)));
        // ReplayScript.From gets null or text that CommandLineParser has already put through
        // ReplayScript.Problem.
        var error = new ReplayWindow(window, renderer, SceneCatalog.Create(), audio, ghost: PlayersGhost(options)).Run(run, options.Frames, options.Screenshot, stop, ReplayScript.From(options.ReplayAt));
        if (error is not null)
        {
            log.Write(new LogLine(LogLevel.Error, error));
            return ExitCodes.Failed;
        }
        return ExitCodes.Ok;
    }
}
