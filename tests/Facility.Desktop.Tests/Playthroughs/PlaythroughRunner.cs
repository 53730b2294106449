using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>
/// Records a route by playing it live through the desktop session, with the session's recorder writing
/// the file, and replays such a file headless as a bug report is replayed. The files live beside this
/// source in Recordings/; <see cref="WriteVariable"/>=1 plays the routes again and rewrites them.
/// </summary>
public static class PlaythroughRunner
{
    public const string WriteVariable = "FACILITY_WRITE_PLAYTHROUGHS";

    /// <summary>How far the player must move in one frame to count as getting anywhere, in metres.</summary>
    private const float Progress = 0.01f;

    public static bool Rewriting => Environment.GetEnvironmentVariable(WriteVariable) == "1";

    public static string RecordingOf(PlaythroughRoute route) => Path.Combine(Folder(), "Recordings", route.Name + ".rec");

    /// <summary>Plays the route live and, once it reached its goal, writes its recording to <paramref name="path"/>.</summary>
    /// <exception cref="PlaythroughStuck">A step did not come about, the player died, or the goal was missed.</exception>
    public static void Record(PlaythroughRoute route, string path)
    {
        var start = new SettingsStore(null, new DebugLog());
        foreach (var (key, value) in route.StartSettings)
        {
            start.SetInt(key, value);
        }
        using var settings = SettingsSnapshot.Write(start.ToJsonLine());
        var recording = new StringWriter(CultureInfo.InvariantCulture);
        try
        {
            using var session = Start(route.Seed, route.StartScene, settings.File, recording);
            var driver = new PlaythroughDriver(session, route.Hands);
            route.Play(driver);
            if (route.Unmet(session.Engine) is { } unmet)
            {
                throw new PlaythroughStuck($"{route.Name} played to its end, but {unmet}: {driver.Where}.");
            }
        }
        catch (PlaythroughStuck stuck)
        {
            // What was played so far, to watch with --replay and see what went wrong.
            var partial = Path.Combine(Path.GetTempPath(), $"facility-playthrough-{route.Name}.rec");
            File.WriteAllText(partial, recording.ToString());
            throw new PlaythroughStuck($"{stuck.Message} The run so far is in {partial}.");
        }
        File.WriteAllText(path, recording.ToString());
    }

    /// <summary>Replays the recording at <paramref name="path"/> headless from the settings it started from.</summary>
    /// <returns>Null when the run reached the route's goal without a death; else what went wrong, with the
    /// frame and the player's position where it stopped.</returns>
    public static string? Replay(PlaythroughRoute route, string path)
    {
        if (!File.Exists(path))
        {
            return $"{path} is missing; run the tests with {WriteVariable}=1 to record it.";
        }
        using var replay = InputReplay.Load(path);
        using var settings = replay.Settings is null ? null : SettingsSnapshot.Write(replay.Settings);
        using var session = Start(replay.Seed, replay.Scene, settings?.File, recordTo: null);
        var engine = session.Engine;
        var feed = new ReplayFeed(replay);
        var last = engine.FindWithTag(Tags.Player)?.Transform.Position;
        var stoodSince = "the start";
        while (session.Loop.Step(feed))
        {
            var player = engine.FindWithTag(Tags.Player);
            if (player?.GetComponent<PlayerHealth>() is { IsGameOver: true })
            {
                return $"{route.Name}: the player died at {Where(session)}.";
            }
            var at = player?.Transform.Position;
            if (at is not { } now || last is not { } then || Vector2.Distance(now, then) > Progress)
            {
                stoodSince = Where(session);
            }
            last = at;
        }
        if (feed.Error is { } error)
        {
            return $"{route.Name}: the recording breaks off: {error}.";
        }
        return route.Unmet(engine) is { } unmet
            ? $"{route.Name}: the replay ended at {Where(session)} but {unmet}; the player last moved at {stoodSince}. " +
              $"If the level changed on purpose, run the tests with {WriteVariable}=1 to record it again."
            : null;
    }

    private static string Where(GameSession session) => PlaythroughDriver.Describe(session.Engine, session.Loop.FramesRun);

    public static GameSession Start(ulong seed, string scene, string? settingsFile, TextWriter? recordTo) =>
        GameSession.Start(new SessionSetup { Seed = seed, Scene = scene, Scenes = SceneCatalog.Create(), SettingsFile = settingsFile, RecordTo = recordTo });

    private static string Folder([CallerFilePath] string source = "") => Path.GetDirectoryName(source)!;
}
