/*
 * Starts the real executable on a virtual screen and judges each run by its exit code, terminal
 * output, log and screenshot. Unlike tests that drive a window with input, these give each run a
 * fixed number of frames or a recording to play, so the process ends by itself. They cover the
 * registered scenes, the window's size and frame pacing, sound start-up, and recordings made in a
 * window and then played again headless or measured.
 */
using Facility.Desktop.Host;
using Facility.Desktop.Tests.Support;

namespace Facility.Desktop.Tests.Executable;

/// <summary>The real executable in a window on a virtual screen.</summary>
public class WindowRunTests(XServer x) : IClassFixture<XServer>
{
    /// <summary>Every registered scene, addressed the way a player would: build index, or name for the extras.</summary>
    public static TheoryData<string> Scenes()
    {
        // The cases come from the catalog itself, so a scene registered there is tested without a
        // change here.
        var data = new TheoryData<string>();
        foreach (var entry in SceneCatalog.Create().All)
        {
            // Extras are addressed by name and other scenes by build index, written in the
            // invariant culture so that the argument does not vary with the machine's locale.
            data.Add(entry.IsExtra ? entry.Name : entry.BuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_runs_and_its_screenshot_shows_a_picture(string scene)
    {
        var dir = Directory.CreateTempSubdirectory("facility-shot-").FullName;
        var shot = Path.Combine(dir, "frame.png");

        var run = FacilityExe.Run(["--scene", scene, "--frames", "20", "--mute", "--screenshot", shot, "--log", Path.Combine(dir, "log.txt")], x.Display);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var png = Png.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // A blank or single-colour frame has very few distinct colours, so a floor of eight
        // catches a scene that ran without drawing anything useful.
        Assert.True(png.DistinctColours >= 8, $"only {png.DistinctColours} colours: the frame looks blank");
        Assert.DoesNotContain("error:", File.ReadAllText(Path.Combine(dir, "log.txt")));
    }

    [WindowFact]
    public void The_window_opens_at_the_size_asked_uncapped_and_on_a_software_GL_without_antialiasing_saying_so()
    {
        var dir = Directory.CreateTempSubdirectory("facility-window-").FullName;
        var shot = Path.Combine(dir, "frame.png");
        var log = Path.Combine(dir, "log.txt");

        // A frame rate of 0 means uncapped, as the expected bench line says; the bench flag is
        // what puts that line on the standard output.
        var run = FacilityExe.Run(["--window", "960x540", "--vsync", "off", "--fps", "0", "--frames", "30", "--mute", "--bench-draw", "--screenshot", shot, "--log", log], x.Display);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.Equal((960, 540), (Png.Read(shot).Width, Png.Read(shot).Height));
        // Xvfb's GL is Mesa's software rasteriser.
        Assert.Contains("Bench: 960x540, vsync off, uncapped, MSAA 0, llvmpipe", run.Output);
        Assert.Contains(Window.SoftwareNote, File.ReadAllText(log));
    }

    [WindowTheory]
    [InlineData("32767x32767")]
    [InlineData("32000x32000")]
    [InlineData("32767x900")]
    public void A_window_asked_for_past_the_screen_opens_fitted_to_it_instead_of_aborting_in_the_X_connection(string size)
    {
        var dir = Directory.CreateTempSubdirectory("facility-oversize-").FullName;
        var shot = Path.Combine(dir, "frame.png");

        var run = FacilityExe.Run(["--window", size, "--frames", "5", "--mute", "--screenshot", shot], x.Display);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var (width, height) = (int.Parse(size.Split('x')[0]), int.Parse(size.Split('x')[1]));
        // Each side is limited on its own and the proportions are not kept: 32767x900 opens at
        // 1920x900, while 32767x32767 opens at 1920x1080.
        var (fitWidth, fitHeight) = (Math.Min(width, 1920), Math.Min(height, 1080));
        Assert.Contains($"The window was asked for at {width}×{height}, more than this display's screen (1920×1080); it opens at {fitWidth}×{fitHeight}.", run.Errors);
        Assert.Equal((fitWidth, fitHeight), (Png.Read(shot).Width, Png.Read(shot).Height));
    }

    [WindowFact]
    public void Sound_that_cannot_start_takes_one_line_of_the_terminal_at_most()
    {
        // The mute flag is left out on purpose, since the run has to try to start sound for this
        // check to mean anything.
        var run = FacilityExe.Run(["--scene", StartScene.Fallback, "--frames", "3"], x.Display);

        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain("ALSA lib", run.Errors);
        // No line at all passes too, as on a machine where sound does start.
        Assert.True(run.Errors.Split('\n').Count(l => l.Contains("audio", StringComparison.OrdinalIgnoreCase)) <= 1, run.Errors);
    }

    [WindowFact]
    public void A_windowed_recording_replays_headless_to_the_same_log()
    {
        var dir = Directory.CreateTempSubdirectory("facility-rec-").FullName;
        // This local function hides the Path class within the method, which is why the class is
        // written out in full inside it.
        string Path(string name) => System.IO.Path.Combine(dir, name);

        var live = FacilityExe.Run(["--scene", StartScene.Fallback, "--frames", "45", "--mute", "--record", Path("run.rec"), "--log", Path("live.txt")], x.Display);
        var replay = FacilityExe.Run(["--headless", "--replay", Path("run.rec"), "--log", Path("replay.txt")]);

        Assert.Equal((0, 0), (live.ExitCode, replay.ExitCode));
        // One frame line is written for each of the 45 frames run, so the replay steps through as
        // many frames as the window did.
        Assert.Equal(45, File.ReadAllLines(Path("run.rec")).Count(l => l.StartsWith("frame ", StringComparison.Ordinal)));
        // The window's own note on its GL is the one line a headless run has no cause to write.
        var liveLog = File.ReadAllLines(Path("live.txt")).Where(l => !l.Contains(Window.SoftwareNote, StringComparison.Ordinal));
        // The logs must agree line by line and in order, so any step that played out differently
        // and was logged fails the test.
        Assert.Equal(liveLog, File.ReadAllLines(Path("replay.txt")));
    }

    [WindowFact]
    public void A_recording_measured_in_a_window_is_drawn_straight_through_to_its_end_and_reported()
    {
        var dir = Directory.CreateTempSubdirectory("facility-drawn-").FullName;
        var recording = Path.Combine(dir, "run.rec");
        var live = FacilityExe.Run(["--scene", StartScene.Fallback, "--frames", "45", "--mute", "--record", recording], x.Display);

        // Without the measuring flag it would open the replay view, which waits for the viewer.
        var drawn = FacilityExe.Run(["--replay", recording, "--vsync", "off", "--fps", "0", "--mute", "--bench-draw"], x.Display);

        Assert.Equal((0, 0), (live.ExitCode, drawn.ExitCode));
        // No window size was passed, so 1280x720 is the size the window takes by default.
        Assert.Contains("Bench: 1280x720, vsync off, uncapped", drawn.Output);
    }
}
