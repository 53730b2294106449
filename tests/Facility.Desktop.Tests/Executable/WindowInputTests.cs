/*
 * Sends keys, clicks and window changes to the real executable with xdotool and checks what the
 * game wrote down about them. Each test waits for the recording to show frames going by, sends its
 * input, waits for a line that proves the input arrived, and then ends the process with TERM. The
 * assertions read the finished recording, the screenshot or the stored options. Where the effect
 * on the game matters, Replayed steps the recording in-process to a chosen frame and the ammo
 * label is read there.
 */
using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Support;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;
using Facility.Engine.UI;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Executable;

/// <summary>A player's keys and mouse at the real window, sent through the X server, as the recording writes them down.</summary>
public class WindowInputTests(XServer x) : IClassFixture<XServer>
{
    [DrivenWindowFact]
    public void Keys_and_mouse_press_their_actions_and_Esc_pauses_without_quitting()
    {
        var dir = Directory.CreateTempSubdirectory("facility-keys-").FullName;
        var rec = Path.Combine(dir, "run.rec");

        // Esc comes first: everything after it only arrives if the game is still running.
        var run = FacilityExe.Run(["--scene", StartScene.Fallback, "--frames", "1000000", "--mute", "--record", rec], x.Display, process =>
        {
            WaitForFrames(rec, 3);
            // The taps use a zero delay so that key down and key up come as close together as
            // possible, while D is held for 0.2 s to span frames. Mouse button 3 is then dragged
            // from 400,300 to 450,250, which the recording shows as the aim beginning and pointer
            // 1 moving and lifting.
            x.Xdotool("search", "--sync", "--name", "^Facility$",
                "keydown", "--delay", "0", "Escape", "keyup", "--delay", "0", "Escape", "keydown", "--delay", "0", "r", "keyup", "--delay", "0", "r", "keydown", "d", "sleep", "0.2", "keyup", "d",
                "mousemove", "--window", "%1", "400", "300", "mousedown", "3", "sleep", "0.2",
                "mousemove", "--window", "%1", "450", "250", "sleep", "0.2", "mouseup", "3");
            // Lifting button 3 is the last input sent, so once its line is in the file the earlier
            // input has been recorded too.
            Running.WaitFor(() => LiveFile.Text(rec).Contains("\nup 1 ", StringComparison.Ordinal));
            Running.Signal(process, "-TERM");
        });

        var lines = File.ReadAllLines(rec);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        // Each line is cut to its first two words, so the many lines of one drag become a single
        // "move 1". Sorting then makes the result independent of the order and the number of
        // frames in which the input arrived.
        var events = lines
            .Where(l => l.Split(' ')[0] is "press" or "release" or "begin" or "down" or "move" or "up")
            .Select(l => string.Join(' ', l.Split(' ').Take(2)))
            .Distinct()
            .Order();
        // Esc also goes back in menus, and D moves right in them: the keys press every action they are bound to.
        Assert.Equal(["begin aim", "move 1", "press back", "press menu-right", "press pause", "press reload", "press resume", "press walk-right", "release back", "release menu-right", "release pause", "release reload", "release resume", "release walk-right", "up 1"], events);
        // A tap is let go at once (a frame boundary may fall between key down and up on a busy machine), a
        // held key across frames; after Esc the game ran on.
        Assert.InRange(FramesBetween(lines, "press reload", "release reload"), 0, 1);
        Assert.True(FramesBetween(lines, "press walk-right", "release walk-right") > 0);
        Assert.True(FramesBetween(lines, "press pause", "up 1") > 0);
    }

    [DrivenWindowFact]
    public void A_window_resized_far_past_the_display_is_kept_at_its_size_and_still_gives_a_screenshot()
    {
        var dir = Directory.CreateTempSubdirectory("facility-huge-").FullName;
        string At(string name) => Path.Combine(dir, name);

        var run = FacilityExe.Run(["--scene", StartScene.Fallback, "--frames", "1000000", "--mute", "--record", At("run.rec"), "--log", At("log.txt"), "--screenshot", At("shot.png")], x.Display, process =>
        {
            WaitForFrames(At("run.rec"), 3);
            x.Xdotool("search", "--sync", "--name", "^Facility$", "windowsize", "%1", "32767", "32767");
            // Ending the process before this log line appears could finish the run before the
            // resize has been handled.
            Running.WaitFor(() => LiveFile.Text(At("log.txt")).Contains("it is kept at", StringComparison.Ordinal));
            Running.Signal(process, "-TERM");
        });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.Contains("The window was made 32767×32767, more than this display can show (1920×1080); it is kept at 1920×1080.", run.Errors);
        var png = Png.Read(At("shot.png"));
        // The picture has the size the window was brought back to, not the 32767 that was asked
        // for.
        Assert.Equal((1920, 1080), (png.Width, png.Height));
    }

    [DrivenWindowFact]
    public void Space_fires_as_it_goes_down_F5_restarts_and_leaving_the_window_pauses()
    {
        var dir = Directory.CreateTempSubdirectory("facility-keys-").FullName;
        var rec = Path.Combine(dir, "run.rec");
        var run = FacilityExe.Run(["--scene", StartScene.Fallback, "--frames", "1000000", "--mute", "--data-dir", dir, "--record", rec], x.Display, process =>
        {
            WaitForFrames(rec, 3);
            // Space is held for 0.3 s so that its press and release land in different frames; a
            // shot fired on the press can then be told from one fired on the release.
            x.Xdotool("search", "--sync", "--name", "^Facility$", "windowfocus", "--sync", "%1",
                "keydown", "space", "sleep", "0.3", "keyup", "space", "sleep", "0.2", "key", "F5", "sleep", "0.2");
            // Away to the desktop, as alt-tab does: the focus goes to the root window.
            x.Xdotool("search", "--maxdepth", "0", "--name", "", "windowfocus", "%1");
            // Nothing sends Esc here, so the pause in the recording comes from the loss of focus.
            Running.WaitFor(() => LiveFile.Text(rec).Contains("\npress pause", StringComparison.Ordinal));
            Running.Signal(process, "-TERM");
        });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var lines = File.ReadAllLines(rec);
        Assert.True(FramesBetween(lines, "press shoot", "release shoot") > 0, "Space was held across frames");
        // Replayed frame by frame: the shot is gone from the magazine in the frame Space went down.
        var pressFrame = lines.TakeWhile(l => l != "press shoot").Count(l => l.StartsWith("frame ", StringComparison.Ordinal));
        // Input lines follow the line of the frame they belong to, so the frames counted up to the
        // press include the press's own frame. Stepping that far and no further shows 14 rounds of
        // 15; a shot fired on the release would still show 15.
        using var session = Replayed(rec, pressFrame);
        Assert.Equal("14 / 30", session.Engine.FindByName("AmmoLabel")!.GetComponent<TextLabel>()!.PlainText);
        Assert.Contains("press restart", lines);
        // Exactly one pause is expected, although the window stays without focus until the process
        // ends.
        Assert.Equal(1, lines.Count(l => l == "press pause"));
    }

    [DrivenWindowFact]
    public void Five_clicks_sent_faster_than_a_frame_each_fire_a_shot()
    {
        var dir = Directory.CreateTempSubdirectory("facility-taps-").FullName;
        var rec = Path.Combine(dir, "run.rec");
        // The window opens at the canvas's own size, so canvas pixels are window pixels.
        using var start = Replayed(null, 1);
        // The button's place is read from an in-process session that has stepped one frame of the
        // same start scene.
        var shoot = start.Engine.FindByName("ShootButton")!.GetComponent<UiRect>()!.ScreenRect.Centre;
        var run = FacilityExe.Run(["--scene", StartScene.Fallback, "--frames", "1000000", "--mute", "--record", rec], x.Display, process =>
        {
            WaitForFrames(rec, 3);
            // Five clicks about 1 ms apart take only a few milliseconds, while a frame at 60 a
            // second lasts nearly 17, so several presses can fall within one frame. The 0.3 s
            // pause before them lets the pointer's move arrive first.
            x.Xdotool("search", "--sync", "--name", "^Facility$", "mousemove", "--window", "%1", $"{shoot.X:0}", $"{shoot.Y:0}", "sleep", "0.3",
                "click", "--repeat", "5", "--delay", "1", "1");
            Running.WaitFor(() => LiveFile.Text(rec).Split('\n').Count(l => l.StartsWith("up 0 ", StringComparison.Ordinal)) >= 5);
            Running.Signal(process, "-TERM");
        });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var lines = File.ReadAllLines(rec);
        Assert.Equal(5, lines.Count(l => l.StartsWith("down 0 ", StringComparison.Ordinal)));
        // Playing every recorded frame applies all five presses: 15 rounds less 5 leaves 10, and a
        // press merged with another would leave more.
        using var session = Replayed(rec, lines.Count(l => l.StartsWith("frame ", StringComparison.Ordinal)));
        Assert.Equal("10 / 30", session.Engine.FindByName("AmmoLabel")!.GetComponent<TextLabel>()!.PlainText);
    }

    [DrivenWindowFact]
    public void The_options_change_the_volume_the_mode_and_a_key_and_a_restart_of_the_game_keeps_them()
    {
        var dir = Directory.CreateTempSubdirectory("facility-options-").FullName;
        var rec = Path.Combine(dir, "first.rec");
        // Builds one stretch of an xdotool command line: the keys in order with a 150 ms delay, so
        // that the menu sees separate presses, then a short rest before the next stretch.
        string[] Tap(params string[] keys) => ["key", "--delay", "150", .. keys, "sleep", "0.2"];
        var first = FacilityExe.Run(["--scene", StartScene.Fallback, "--frames", "1000000", "--mute", "--data-dir", dir, "--record", rec], x.Display, process =>
        {
            WaitForFrames(rec, 3);
            // Pause, options, master volume down twice, display one step right, then controls: shoot's first key is K.
            x.Xdotool(["search", "--sync", "--name", "^Facility$", "windowfocus", "--sync", "%1",
                .. Tap("Escape", "Down", "Down", "Return", "Left", "Left", "Down", "Down", "Down", "Right"),
                .. Tap("Down", "Down", "Down", "Down", "Down", "Down", "Return", "Down", "Down", "Return", "k"),
                .. Tap("Escape", "Escape", "Escape", "k")]);
            // The K that sets the binding is pressed inside the menu; the last K, sent after three
            // Escapes have left the menus, is the one that has to shoot.
            Running.WaitFor(() => LiveFile.Text(rec).Split('\n').Count(l => l == "press shoot") >= 1);
            Running.Signal(process, "-TERM");
        });
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\n{first.Errors}");
        Assert.Contains("press shoot", File.ReadAllLines(rec));

        var options = new SettingsStore(Path.Combine(dir, "options.json"), new DebugLog());
        // Two presses of Left leave the volume at 0.8, compared to three decimals because it is a
        // float.
        Assert.Equal(0.8f, options.GetFloat(OptionKeys.MasterVolume), 3);
        Assert.Equal((int)WindowMode.Borderless, options.GetInt(OptionKeys.WindowMode));
        Assert.Equal((int)Raylib_cs.KeyboardKey.K, options.GetInt(OptionKeys.Binding(InputActions.Shoot, 0, pad: false)));

        // The second run shares only the data folder with the first and opens no menu, so its K
        // has to find the binding in the stored options.
        var again = Path.Combine(dir, "second.rec");
        var second = FacilityExe.Run(["--scene", StartScene.Fallback, "--frames", "1000000", "--mute", "--data-dir", dir, "--record", again], x.Display, process =>
        {
            WaitForFrames(again, 3);
            x.Xdotool(["search", "--sync", "--name", "^Facility$", "windowfocus", "--sync", "%1", .. Tap("k")]);
            Running.WaitFor(() => LiveFile.Text(again).Split('\n').Any(l => l == "press shoot"));
            Running.Signal(process, "-TERM");
        });
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.Errors}");
        Assert.Contains("press shoot", File.ReadAllLines(again));
    }

    /// <summary>The recording played headless for its first <paramref name="frames"/> frames; without one, the start scene run that long.</summary>
    private static GameSession Replayed(string? rec, int frames)
    {
        // The replay is disposed when this method returns, which is after its last frame has been
        // stepped; the session lives on and is the caller's to dispose.
        using var replay = rec is null ? null : InputReplay.Load(rec);
        // A recording brings its own seed and scene, as the same input would play out differently
        // from another start; without one, seed 1 and the start scene are used.
        var session = GameSession.Start(new SessionSetup { Seed = replay?.Seed ?? 1, Scene = replay?.Scene ?? StartScene.Fallback, Scenes = SceneCatalog.Create() });
        IFrameFeed feed = replay is null ? new FixedStepFeed() : new ReplayFeed(replay);
        for (var i = 0; i < frames; i++)
        {
            session.Loop.Step(feed);
        }
        return session;
    }

    // Input sent before the loop runs arrives all in its first frame; wait until frames go by.
    private static void WaitForFrames(string rec, int frames) =>
        Running.WaitFor(() => LiveFile.Text(rec).Split('\n').Count(l => l.StartsWith("frame ", StringComparison.Ordinal)) >= frames);

    /// <summary>
    /// Counts frame lines from the first line equal to the first text up to the next line that
    /// begins with the prefix. A press directly followed by its release gives 0, and one frame line
    /// between them gives 1. The end is matched by prefix because pointer lines such as "up 1"
    /// carry further words. If the first text is absent the count is 0, and if the prefix never
    /// follows, the count runs to the end of the recording.
    /// </summary>
    private static int FramesBetween(string[] lines, string first, string prefix) =>
        lines.SkipWhile(l => l != first).TakeWhile(l => !l.StartsWith(prefix, StringComparison.Ordinal)).Count(l => l.StartsWith("frame ", StringComparison.Ordinal));
}
