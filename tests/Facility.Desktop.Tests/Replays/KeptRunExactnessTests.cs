using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Desktop.Replays;
using Facility.Desktop.Tests.Support;
using Facility.Game.Content.Scenes;

namespace Facility.Desktop.Tests.Replays;

/// <summary>
/// Every attempt a monkey makes through levels, the speed run and the menu between them is recorded from
/// its own start; each, written to its file, read back and played in an engine of its own, ends where the
/// live attempt stood before its last frame (that frame loads the next scene).
/// </summary>
public class KeptRunExactnessTests
{
    private const int Frames = 9_000;
    private const int LoadOneFrameIn = 900;

    [Fact]
    public void Every_kept_run_of_a_seeded_monkey_replays_to_the_state_the_live_run_had()
    {
        var scenes = SceneCatalog.Create();
        var kept = new List<(byte[] File, string State)>();
        string? before = null;
        var session = GameSession.Start(new SessionSetup
        {
            Seed = 4242,
            Scene = BuildList.LevelName(1),
            Scenes = scenes,
            KeepRuns = run => kept.Add((run.ToBytes(), before!)),
        });
        var engine = session.Engine;
        var feed = new MonkeyFeed(engine, 4242);
        var random = new Random(4242);
        string[] next = [BuildList.LevelName(1), BuildList.LevelName(2), BuildList.SpeedRun, BuildList.MainMenu, BuildList.LevelName(3)];
        for (var frame = 0; frame < Frames; frame++)
        {
            if (random.Next(LoadOneFrameIn) == 0)
            {
                engine.Scenes.LoadScene(next[random.Next(next.Length)]);
            }
            before = GameState.Describe(engine, withLog: false);
            session.Loop.Step(feed);
        }
        // The attempt under way ends with the game, after its last frame.
        before = GameState.Describe(engine, withLog: false);
        var endLast = before;
        session.Dispose();

        Assert.True(kept.Count >= 3, $"only {kept.Count} attempts were kept");
        foreach (var (file, state) in kept)
        {
            using var replay = InputReplay.Open(new MemoryStream(file), "kept.rec");
            var run = RunRecording.From(replay);
            using var player = new ReplayPlayer(run, scenes);
            var last = state == endLast ? run.FrameCount : run.FrameCount - 1;
            player.SeekTo(last);
            Assert.Equal(state, GameState.Describe(player.Engine, withLog: false));
        }
    }
}
