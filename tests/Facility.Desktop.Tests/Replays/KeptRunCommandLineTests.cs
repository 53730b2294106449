using System.Globalization;
using Facility.Desktop.Host;
using Facility.Desktop.Tests.Support;
using Facility.Game.Content.Scenes;

namespace Facility.Desktop.Tests.Replays;

/// <summary>A kept attempt, as another player's data folder would hold it, opened with --replay.</summary>
public sealed class KeptRunCommandLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("facility-kept-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_kept_attempt_from_the_middle_of_a_game_replays_headless_to_the_clock_the_game_had()
    {
        (byte[] File, int Frames, string Time)? kept = null;
        Engine.Core.GameEngine? engine = null;
        // The last attempt kept, with the clock as it ended.
        var session = GameSession.Start(new SessionSetup
        {
            Seed = 8,
            Scene = BuildList.MainMenu,
            Scenes = SceneCatalog.Create(),
            KeepRuns = r => kept = (r.ToBytes(), r.FrameCount, engine!.Clock.Time.ToString("R", CultureInfo.InvariantCulture)),
        });
        engine = session.Engine;
        var feed = new MonkeyFeed(engine, 8);
        // Time passes in the menu first, so the attempt starts from a clock, random source and physics well under way.
        for (var f = 0; f < 200; f++)
        {
            session.Loop.Step(feed);
        }
        engine.Scenes.LoadScene(BuildList.LevelName(2));
        session.Loop.Step(feed);
        for (var f = 0; f < 400; f++)
        {
            session.Loop.Step(feed);
        }
        engine.Scenes.LoadScene(BuildList.MainMenu);
        session.Loop.Step(feed);
        session.Dispose();
        var (bytes, frames, time) = kept!.Value;
        var file = Path.Combine(_folder, "kept.rec");
        File.WriteAllBytes(file, bytes);

        var replay = FacilityExe.Run(["--headless", "--replay", file, "--log", Path.Combine(_folder, "log.txt")]);

        Assert.True(replay.ExitCode == 0, replay.Errors);
        Assert.True(frames > 1, "the attempt played");
        Assert.Contains($"Stopped after {frames} frames, {time} s of game time, in ", File.ReadAllText(Path.Combine(_folder, "log.txt")));
    }
}
