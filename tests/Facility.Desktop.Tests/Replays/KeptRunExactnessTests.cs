using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Desktop.Replays;
using Facility.Desktop.Tests.Support;
using Facility.Desktop.Tests.Playthroughs;
using Facility.Game.Content.Scenes;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Replays;

/// <summary>
/// Every attempt a monkey makes through levels, the speed run and the menu between them is recorded from
/// its own start; each, written to its file, read back and played in an engine of its own, ends where the
/// live attempt stood when it ended (the next scene loads before the frame after).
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
        session.Dispose();

        Assert.True(kept.Count >= 3, $"only {kept.Count} attempts were kept");
        foreach (var (file, state) in kept)
        {
            using var replay = InputReplay.Open(new MemoryStream(file), "kept.rec");
            var run = RunRecording.From(replay);
            using var player = new ReplayPlayer(run, scenes);
            player.SeekTo(run.FrameCount);
            Assert.Equal(state, GameState.Describe(player.Engine, withLog: false));
        }
    }

    /// <summary>Level 4 past its takedown, lost to the feed's guards, retried from the death screen and then
    /// restarted from the pause menu: the retry is kept with the desk's mark and the restart without, and each
    /// replays to where its live attempt stood.</summary>
    [Fact]
    public void A_retry_from_the_desk_and_a_restart_after_it_are_kept_each_as_it_began_and_replay_exactly()
    {
        var scenes = SceneCatalog.Create();
        var kept = new List<RunRecording>();
        var session = GameSession.Start(new SessionSetup
        {
            Seed = 7,
            Scene = BuildList.LevelName(4),
            Scenes = scenes,
            KeepRuns = run => kept.Add(RunRecording.From(InputReplay.Open(new MemoryStream(run.ToBytes()), "kept.rec"))),
        });
        var d = new PlaythroughDriver(session) { DeathEndsRoute = false };
        var seen = new List<(int Frame, string State)>();
        void Look() => seen.Add((session.Runs!.Current.FrameCount, GameState.Describe(d.Engine, withLog: false)));
        d.Step();
        d.WalkTo(Level4Scene.Service.DeskGuard - 2.5f);
        d.TapWhenShown(InputActions.Context, 2f, "The melee button");
        d.Until(() => d.Player is not null, 12f, "The takedown");
        d.Hold(InputActions.WalkRight);
        d.Until(() => d.Shown("DeathScene"), 60f, "A death at the feed");
        d.Release(InputActions.WalkRight);
        d.Click("RetryButton");
        d.Until(() => d.Player is not null && d.PlayerAt.X > Level4Scene.Service.DeskGuard - 3f, 5f, "The retry at the desk");
        d.Wait(2f);
        Look();
        d.Click("PauseButton");
        d.Click("RestartlevelEntry");
        d.Click("YesEntry");
        d.Wait(2f);
        Assert.Equal(Level4Scene.Service.Start, d.PlayerAt.X, 0.5f);
        Look();
        session.Dispose();

        Assert.Equal([[], ["Takedown4102"], []], kept.Select(run => run.Header.Start!.Marks.ToArray()));
        foreach (var (run, (frame, state)) in kept.Skip(1).Zip(seen))
        {
            using var player = new ReplayPlayer(run, scenes);
            player.SeekTo(frame);
            Assert.Equal(state, GameState.Describe(player.Engine, withLog: false));
        }
    }
}
