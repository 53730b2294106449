/*
 * Drives the real executable under an X server to check that the Esc which closes a replay does
 * not also close the page beneath it. The test shelves a short run in the data folder, builds the
 * same menu in-process to learn where the button and the row sit, then sends xdotool clicks to
 * those points. The recording file the game writes as it goes serves as the clock: its frame lines
 * show when the game's loop is advancing and when it stands still.
 */
using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Desktop.Replays;
using Facility.Desktop.Tests.Playthroughs;
using Facility.Desktop.Tests.Support;
using Facility.Engine.Diagnostics;
using Facility.Engine.UI;
using Facility.Game.Content.Scenes;
using Facility.Game.Replays;

namespace Facility.Desktop.Tests.Executable;

/// <summary>The replay view opened from the REPLAYS page at the real window, and left as a player leaves it.</summary>
public class ReplayViewWindowTests(XServer x) : IClassFixture<XServer>
{
    [DrivenWindowFact]
    public void Esc_held_a_moment_to_leave_the_replay_goes_back_to_the_page_and_no_further()
    {
        var dir = Directory.CreateTempSubdirectory("facility-viewer-").FullName;
        var rec = Path.Combine(dir, "menu.rec");
        // The run must be on the shelf before the menu is built in-process and before the game
        // starts, or there is no row to measure or click.
        KeepAShortRun(dir);
        var (replays, row) = WhereToClick(dir);

        var run = FacilityExe.Run(["--scene", BuildList.MainMenu, "--frames", "1000000", "--mute", "--data-dir", dir, "--record", rec], x.Display, process =>
        {
            Running.WaitFor(() => Frames(rec) >= 3);
            x.Xdotool("search", "--sync", "--name", "^Facility$", "windowfocus", "--sync", "%1",
                "mousemove", "--window", "%1", $"{replays.X:0}", $"{replays.Y:0}", "sleep", "0.3", "click", "1", "sleep", "0.5",
                "mousemove", "--window", "%1", $"{row.X:0}", $"{row.Y:0}", "sleep", "0.3", "click", "1", "sleep", "1");
            // The game waits while the view plays: its recording gains no frames.
            var watching = Frames(rec);
            // A running game would add roughly thirty frame lines in this half second at 60 frames
            // a second, so an unchanged count means the loop is waiting.
            Thread.Sleep(500);
            Assert.Equal(watching, Frames(rec));
            x.Xdotool("keydown", "Escape", "sleep", "0.25", "keyup", "Escape");
            // Thirty further frames give a stray "press back" time to reach the recording before
            // the process is ended.
            Running.WaitFor(() => Frames(rec) >= watching + 30);
            Running.Signal(process, "-TERM");
        });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        // Back on the page, which the Esc that closed the view did not close too.
        var lines = File.ReadAllLines(rec);
        // Skipping to the first pointer press limits the check to what followed the click on the
        // REPLAYS button.
        Assert.DoesNotContain(lines.SkipWhile(l => !l.StartsWith("down 0 ", StringComparison.Ordinal)), l => l == "press back");
    }

    private static void KeepAShortRun(string dir)
    {
        var run = new RunRecording(600);
        run.Begin(1, BuildList.LevelName(1), new RunHeader { Made = DateTimeOffset.Now, Outcome = RunOutcome.Died, Seconds = 5f });
        // 300 frames of a sixtieth of a second make the 5 seconds stated in the header.
        for (var f = 0; f < 300; f++)
        {
            run.AddFrame(FixedStepFeed.Sixtieth);
        }
        Assert.NotNull(ReplayShelf.In(dir, new DebugLog(), () => null).Keep(run));
    }

    // The window opens at the canvas's own size, so canvas points are window pixels.
    private static (System.Numerics.Vector2 Replays, System.Numerics.Vector2 Row) WhereToClick(string dir)
    {
        var desk = new ReplayDesk();
        var (live, _) = SceneCatalog.WithReplays(SceneCatalog.Content(warmSounds: false), desk);
        using var session = GameSession.Start(new SessionSetup { Seed = 1, Scene = BuildList.MainMenu, Scenes = live, KeepRuns = _ => { } });
        // The desk goes into the scenes before the session exists, but can be attached only
        // afterwards, because it needs the session's own runs and log.
        desk.Attach(session.Runs!, ReplayShelf.In(dir, new DebugLog(), () => null), session.Engine.Log);
        var d = new PlaythroughDriver(session);
        d.Step(3);
        var replays = Centre(d, "ReplaysButton");
        d.Click("ReplaysButton");
        d.Step(3);
        return (replays, Centre(d, "ReplayRow1"));
    }

    private static System.Numerics.Vector2 Centre(PlaythroughDriver d, string name) =>
        PointerRouter.CentreOf(d.Engine.FindByName(name)!.GetComponent<UiRect>()!);

    private static int Frames(string rec) => LiveFile.Text(rec).Split('\n').Count(l => l.StartsWith("frame ", StringComparison.Ordinal));
}
