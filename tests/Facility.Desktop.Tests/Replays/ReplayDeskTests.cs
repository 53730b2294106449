/*
 * Plays real game sessions and checks what their recordings become: a run handed to the viewer, a
 * file on the shelf, or both. A session passes each ended attempt to KeepRuns, which most tests
 * wire to a ReplayShelf, while the ReplayDesk takes the attempt when it is to be watched and gives
 * it up through TakeRequest. The desk goes into the scene catalog first and is attached only once
 * the session exists, because it needs that session's runs and log. The last tests leave the game
 * out and feed the shelf one-frame recordings.
 */
using System.Text;
using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Desktop.Replays;
using Facility.Desktop.Tests.Playthroughs;
using Facility.Desktop.Tests.Playthroughs.Routes;
using Facility.Desktop.Tests.Support;
using Facility.Engine.Diagnostics;
using Facility.Game.Content.Art;
using Facility.Game.Content.Scenes;
using Facility.Game.Replays;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Replays;

/// <summary>The game and the host's recordings meeting as at the window: a death watched, an attempt kept, the shelf's bound.</summary>
public sealed class ReplayDeskTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each has a folder of its own and shelves start
    /// empty.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("facility-replays-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_run_watched_from_its_finish_panel_plays_to_the_moment_with_its_time_and_retrying_keeps_it()
    {
        var desk = new ReplayDesk();
        var (live, replays) = SceneCatalog.WithReplays(SceneCatalog.Content(warmSounds: false), desk);
        var shelf = new ReplayShelf(_folder, new DebugLog(), () => null);
        using var session = GameSession.Start(new SessionSetup { Seed = 3, Scene = BuildList.SpeedRun, Scenes = live, KeepRuns = run => shelf.Keep(run) });
        desk.Attach(session.Runs!, shelf, session.Engine.Log);
        var d = new PlaythroughDriver(session) { DeathEndsRoute = false };
        CarefulSpeedRun.Run(d);
        d.Until(() => d.Shown("WatchReplayButton"), 5f, "The finish panel's WATCH REPLAY");
        var state = GameState.Describe(d.Engine, withLog: false);
        // State and frame count are taken together before the click, because the click itself
        // records further frames. The replay must be compared at this frame, not at its end.
        var played = session.Runs!.Current.FrameCount;

        d.Click("WatchReplayButton");
        var run = desk.TakeRequest();

        Assert.NotNull(run);
        Assert.Equal((RunOutcome.Finished, d.Engine.Settings.GetFloat(SettingsKeys.PersonalBest)), (run.Header.Outcome, run.Header.Seconds));
        // The replay uses the second catalog returned with the live one, as the viewer's engine is
        // separate from the session's.
        using (var player = new ReplayPlayer(run, replays))
        {
            Assert.True(run.FrameCount > played, "the click's frames are recorded too");
            player.SeekTo(played);
            Assert.Equal(state, GameState.Describe(player.Engine, withLog: false));
        }

        d.Click("GoOnButton");
        d.Until(() => d.Engine.Clock.FrameCount > 0 && !d.Shown("FinishPanel"), 5f, "The retry");
        // One entry only: watching the run and then going on must not leave two files of the same
        // attempt.
        var kept = Assert.Single(shelf.List());
        Assert.Equal((BuildList.SpeedRun, RunOutcome.Finished), (kept.Scene, kept.Outcome));
    }

    /// <summary>A death watched from its death screen: the timeline marks the frame the player fell on (the
    /// fade's first, before the screen), in red, and the kept file carries it.</summary>
    [Fact]
    public void A_death_is_marked_on_the_timeline_where_it_fell_and_the_kept_file_keeps_the_mark()
    {
        var desk = new ReplayDesk();
        var (live, _) = SceneCatalog.WithReplays(SceneCatalog.Content(warmSounds: false), desk);
        // Nothing is put on the shelf here; the mark is checked on the recording's bytes in
        // memory.
        using var session = GameSession.Start(new SessionSetup { Seed = 3, Scene = BuildList.SpeedRun, Scenes = live, KeepRuns = _ => { } });
        desk.Attach(session.Runs!, new ReplayShelf(_folder, new DebugLog(), () => null), session.Engine.Log);
        var d = new PlaythroughDriver(session) { DeathEndsRoute = false };
        d.Hold(InputActions.WalkRight);
        d.Until(() => d.Shown("Fadeaway"), 15f, "The fall");
        // Until returns once the fade shows, so this is the frame count at the fall. Recording
        // goes on until the click, which is why the run is longer than its end frame.
        var fell = session.Runs!.Current.FrameCount;
        d.Until(() => d.Shown("WatchReplayButton"), 5f, "The death screen");
        d.Release(InputActions.WalkRight);

        d.Click("WatchReplayButton");
        var run = desk.TakeRequest()!;
        Assert.Equal(fell, run.Header.EndFrame);
        // The mark's place is a share of the whole run: a fall at frame 300 of 400 would sit at
        // 0.75.
        Assert.Equal(((float)fell / run.FrameCount, Palette.EmergencyRed), ReplayBar.EndMark(run.Header, run.FrameCount));
        using var kept = InputReplay.Parse(Encoding.UTF8.GetString(run.ToBytes()), "kept.rec");
        Assert.Equal(fell, kept.Run.EndFrame);
    }

    [Fact]
    public void A_replayed_speed_run_races_the_ghost_it_raced_and_none_when_it_raced_none()
    {
        var desk = new ReplayDesk();
        var (live, replays) = SceneCatalog.WithReplays(SceneCatalog.Content(warmSounds: false), desk);
        var shelf = new ReplayShelf(Path.Combine(_folder, ReplayShelf.FolderName), new DebugLog(), () => null);
        var settings = Path.Combine(_folder, "settings.json");
        using var session = GameSession.Start(new SessionSetup { Seed = 3, Scene = BuildList.SpeedRun, Scenes = live, SettingsFile = settings, KeepRuns = run => shelf.Keep(run) });
        desk.Attach(session.Runs!, shelf, session.Engine.Log);
        var ghost = session.Engine.DataFile(GhostFile.FileName);
        var d = new PlaythroughDriver(session) { DeathEndsRoute = false };
        CarefulSpeedRun.Run(d);
        d.Until(() => d.Shown("GoOnButton"), 5f, "The finish panel");
        Assert.True(File.Exists(ghost), "the first best keeps its ghost");
        // Plays 30 frames and looks for the ghost even if it is inactive. The same ghost file is
        // offered for each run, so what differs between the two checks comes from the recording.
        GhostRunner? Raced(RunRecording run)
        {
            using var player = new ReplayPlayer(run, replays, ghost: ghost);
            player.SeekTo(30);
            return player.Engine.FindByName("Ghost", includeInactive: true)?.GetComponent<GhostRunner>();
        }

        // The ghost file exists by now, written at this run's own finish, but the run began
        // without one and its replay must show none.
        desk.WatchThisRun();
        Assert.Null(Raced(desk.TakeRequest()!)?.Best);

        d.Click("GoOnButton");
        // A missing outcome tells the new attempt from the finished one, and more than 60 frames
        // leaves room for the 30 that Raced plays.
        d.Until(() => session.Runs!.IsRecording && session.Runs.Current.Header.Outcome is null && session.Runs.Current.FrameCount > 60, 5f, "The retry");
        desk.WatchThisRun();
        Assert.NotNull(Raced(desk.TakeRequest()!)?.Best);
    }

    [Fact]
    public void The_shelf_keeps_the_newest_runs_and_the_personal_best_and_leaves_a_run_it_cannot_play_alone()
    {
        var best = 41.5f;
        // The callback supplies the personal best, by which the shelf can tell which run to spare.
        var shelf = new ReplayShelf(_folder, new DebugLog(), () => best);
        var start = new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero);
        // The best is also the oldest, so dropping by age alone would lose it and fail the test.
        shelf.Keep(Run(start, RunOutcome.Finished, best));
        // An older format version, which the shelf must list with a reason, refuse to load, and
        // neither count nor delete.
        File.WriteAllText(Path.Combine(_folder, "theirs" + ReplayShelf.Extension), "facility-recording 1\nseed 1\nscene level-1\nframe 0.1\n");
        // With the best, Kept + 6 playable runs are offered, so six must go.
        for (var i = 1; i <= ReplayShelf.Kept + 5; i++)
        {
            shelf.Keep(Run(start.AddMinutes(i), RunOutcome.Died, 10f + i));
        }

        var runs = shelf.List();
        var refused = Assert.Single(runs, r => r.Refused is not null);
        Assert.Contains("version 1", refused.Refused);
        Assert.Contains("version 4", refused.Refused);
        Assert.Null(shelf.Load(refused.Id, out var problem));
        Assert.Contains("version 1", problem);
        var ours = runs.Where(r => r.Refused is null).ToList();
        Assert.Equal(ReplayShelf.Kept, ours.Count);
        Assert.Contains(ours, r => r.Outcome == RunOutcome.Finished && r.Seconds == best);
        // The oldest dropped first: the newest ones stay, newest first.
        Assert.Equal(start.AddMinutes(ReplayShelf.Kept + 5), ours[0].Made);
        // The best takes one of the Kept places, leaving Kept - 1 for the newest: minutes 7 to
        // Kept + 5. Minutes 1 to 6 are dropped. The best is last in the list, so the oldest
        // ordinary run is second from the end.
        Assert.Equal(start.AddMinutes(7), ours[^2].Made);
    }

    [Fact]
    public void A_listed_run_rewritten_since_is_listed_as_it_now_stands()
    {
        var shelf = new ReplayShelf(_folder, new DebugLog(), () => null);
        var made = new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero);
        var path = shelf.Keep(Run(made, RunOutcome.Died, 12f))!;
        // Listing once before the rewrite matters: it gives the shelf the chance to remember the
        // old header.
        Assert.Equal(RunOutcome.Died, Assert.Single(shelf.List()).Outcome);

        File.WriteAllBytes(path, Run(made, RunOutcome.Finished, 30f).ToBytes());
        // Moves the write time well ahead, so it differs from the first one even where the file
        // system keeps coarse times.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(1));

        var now = Assert.Single(shelf.List());
        Assert.Equal((RunOutcome.Finished, 30f), (now.Outcome, now.Seconds));
    }

    /// <summary>
    /// The smallest attempt the shelf tests need: one frame under a header with the given date,
    /// outcome and seconds.
    /// </summary>
    private static RunRecording Run(DateTimeOffset made, RunOutcome outcome, float seconds)
    {
        var run = new RunRecording(16);
        run.Begin(1, BuildList.SpeedRun, new RunHeader { Made = made, Outcome = outcome, Seconds = seconds });
        run.AddFrame(0.02f);
        return run;
    }
}
