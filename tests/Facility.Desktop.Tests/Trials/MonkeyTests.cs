using System.Globalization;
using Facility.Desktop.Host;
using Facility.Desktop.Tests.Support;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;
using Facility.Engine.Storage;
using Facility.Game.Content.Scenes;

namespace Facility.Desktop.Tests.Trials;

/// <summary>
/// Seeded random input on every scene the game knows, through the same frame loop as the window. After
/// every frame nothing has failed, every position is finite, and objects, routines and bodies stay
/// within bounds. The scenes run side by side. The main menu's run saves to a real data folder, so saves
/// under random input are tried too. FACILITY_MONKEY_FRAMES runs longer trials.
/// </summary>
public class MonkeyTests(MonkeyTests.Trials trials) : IClassFixture<MonkeyTests.Trials>
{
    private const int DefaultFrames = 100_000;
    private const int ReloadOneFrameIn = 5_000;

    /// <summary>Every scene's trial, started together when the first row asks.</summary>
    public sealed class Trials
    {
        public SideBySide<string, string?> Failures { get; } = new(SceneCatalog.Create().All.Select(e => e.Name), Run);
    }

    public static TheoryData<string> Scenes() => new(SceneCatalog.Create().All.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_input_on_every_scene_throws_nothing_keeps_positions_finite_and_counts_bounded(string scene)
    {
        var failure = trials.Failures[scene];

        Assert.True(failure is null, failure);
    }

    /// <summary>The scene's trial: null when it held, else the first thing that went wrong and where.</summary>
    private static string? Run(string scene)
    {
        var frames = int.TryParse(Environment.GetEnvironmentVariable("FACILITY_MONKEY_FRAMES"), NumberStyles.None, CultureInfo.InvariantCulture, out var asked) ? asked : DefaultFrames;
        var seed = scene.Aggregate(15, (h, c) => h * 31 + c);
        var scenes = SceneCatalog.Create();
        var data = scene == BuildList.MainMenu ? Directory.CreateTempSubdirectory("facility-monkey-").FullName : null;
        using var session = GameSession.Start(new SessionSetup
        {
            Seed = (ulong)seed,
            Scene = scene,
            Scenes = scenes,
            SettingsFile = data is null ? null : Path.Combine(data, SettingsLocation.FileName),
        });
        var engine = session.Engine;
        var errors = new List<string>();
        engine.Log.LineWritten += line =>
        {
            if (line.Level == LogLevel.Error)
            {
                errors.Add(line.Text);
            }
        };
        var feed = new MonkeyFeed(engine, seed);
        var random = new Random(seed);
        var bound = Bound(Count(engine));
        // A bound per scene, from what it holds as it is loaded: a long level holds far more than a menu.
        var loaded = false;
        engine.Scenes.SceneLoaded += _ => loaded = true;

        for (var frame = 1; frame <= frames; frame++)
        {
            if (random.Next(ReloadOneFrameIn) == 0)
            {
                engine.Scenes.LoadScene(scenes.All[random.Next(scenes.All.Count)].Name);
            }
            session.Loop.Step(feed);
            if (loaded)
            {
                loaded = false;
                bound = Bound(Count(engine));
            }
            var where = $"{scene}, seed {seed}, frame {frame}";
            if (errors.Count > 0)
            {
                return $"{where}: {errors[0]}";
            }
            if (engine.Objects.FirstOrDefault(o => !float.IsFinite(o.Transform.Position.X) || !float.IsFinite(o.Transform.Position.Y)) is { } lost)
            {
                return $"{where}: '{lost.Name}' is at {lost.Transform.Position}";
            }
            var now = Count(engine);
            if (now.Objects > bound.Objects || now.Routines > bound.Routines || now.Bodies > bound.Bodies)
            {
                return $"{where}: {now} grew past {bound}";
            }
        }
        return data is null ? null : SavedWhole(engine, data);
    }

    /// <summary>Null when what the run holds, saved, reads back as it is with nothing set aside.</summary>
    private static string? SavedWhole(GameEngine engine, string data)
    {
        try
        {
            if (!engine.Settings.Save() || !engine.Options.Save())
            {
                return "the run's settings or options did not save";
            }
            var log = new DebugLog();
            if (engine.Settings.ToJsonLine() != new SettingsStore(engine.Settings.FilePath, log).ToJsonLine()
                || engine.Options.ToJsonLine() != new SettingsStore(engine.Options.FilePath, log).ToJsonLine())
            {
                return "what the run saved read back otherwise";
            }
            if (log.Lines.Count > 0)
            {
                return $"reading back what the run saved said: {log.Lines[0].Text}";
            }
            if (Directory.GetFiles(data, "*.corrupt*").Length > 0)
            {
                return "reading back what the run saved set a file aside";
            }
            return null;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private sealed record Counts(int Objects, int Routines, int Bodies);

    private static Counts Count(GameEngine engine) =>
        new(engine.Objects.Count, engine.Routines.RunningCount, engine.Objects.Count(o => o.GetComponent<PhysicsBody>() is not null));

    // Play spawns bullets, casings and effects and lets them go, and a guard post under fire runs a few
    // hundred routines at once (every bullet's lifetime, every burst and reload): steady growth is a leak.
    private static Counts Bound(Counts atStart) => new(Bound(atStart.Objects), Bound(atStart.Routines), Bound(atStart.Bodies));

    private static int Bound(int atStart) => atStart * 4 + 500;
}
