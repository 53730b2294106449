/*
 * Starts the built game as a separate process and judges it by what a player or script would see:
 * exit code, standard output, standard error and the files left behind. Exit 2 goes with arguments
 * or files the game cannot use, 1 with a window it cannot open and 0 with a run that ended
 * properly. The later tests chain steps, recording first and then loading or replaying the
 * recording, so they also check that what one run writes another can read. Each test that needs
 * files makes its own temporary folder, so runs do not disturb one another.
 */
using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Support;

namespace Facility.Desktop.Tests.Executable;

/// <summary>The real executable where no window is needed: arguments, bad files, headless runs.</summary>
public class CommandLineRunTests
{
    /// <summary>
    /// Each case packs its command line into one string with commas between arguments: "--seed,x"
    /// reaches the game as the two arguments --seed and x. No argument here may therefore hold a
    /// comma itself.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "unknown argument '--frobnicate'")]
    [InlineData("--seed,x", "--seed needs a whole number")]
    [InlineData("--headless", "--headless needs --replay or --frames")]
    [InlineData("--msaa,8", "--msaa is 0 or 4")]
    [InlineData("--window,big", "--window needs a size such as 1920x1080")]
    public void Bad_arguments_print_the_usage_and_exit_2_without_a_stack_trace(string args, string message)
    {
        var run = FacilityExe.Run(args.Split(','));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
        Assert.Contains("Usage: Facility", run.Errors);
        // .NET begins each stack frame line with "   at ", so its absence shows the error was put
        // into words and not left to an unhandled exception.
        Assert.DoesNotContain("   at ", run.Errors);
    }

    /// <summary>
    /// The display is passed to the helper apart from the arguments: null stands for no display at
    /// all, ":4999" for one that is named but has nothing behind it. The two must be told apart in
    /// the message.
    /// </summary>
    [Theory]
    [InlineData(null, "there is no display")]
    [InlineData(":4999", "the display :4999 does not answer")]
    public void Without_a_display_a_windowed_run_says_so_and_exits_1(string? display, string message)
    {
        var run = FacilityExe.Run(["--frames", "1", "--mute"], display);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"cannot open a window: {message}", run.Errors);
        // The message must also point to the way of running that needs no display.
        Assert.Contains("--headless", run.Errors);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var run = FacilityExe.Run(["--help"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--replay FILE", run.Output);
    }

    [Theory]
    [InlineData("facility-recording 2\nseed 1\nscene test-range\nframe soon\n", "line 4: 'soon' is not a number")]
    [InlineData(null, "cannot read recording")]
    [InlineData("facility-recording 2\nseed 1\nscene no-such-room\nframe 0.1\n", "starts in 'no-such-room', a scene this build does not have")]
    public void An_unreadable_recording_is_reported_with_exit_2(string? content, string message)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("facility-bad-").FullName, "bad.rec");
        if (content is not null)
        {
            File.WriteAllText(file, content);
        }

        var run = FacilityExe.Run(["--headless", "--replay", file]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Theory]
    [InlineData("--data-dir", "a file/settings", "cannot write in the settings folder")]
    [InlineData("--log", "", "cannot write the log")]
    [InlineData("--record", "a file/run.rec", "cannot write the recording")]
    public void An_unusable_place_to_write_is_reported_with_exit_2_before_the_game_starts(string option, string under, string message)
    {
        var dir = Directory.CreateTempSubdirectory("facility out ").FullName;
        // A regular file takes the name that two of the cases use as a folder, so nothing can be
        // created beneath it, whoever runs the test. The spaces in both names also check that a
        // path with spaces stays one argument.
        File.WriteAllText(Path.Combine(dir, "a file"), "");

        var run = FacilityExe.Run(["--headless", "--frames", "1", option, Path.Combine(dir, under)]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void Told_to_stop_by_the_system_the_game_ends_as_if_closed_keeping_settings_and_recording()
    {
        var dir = Directory.CreateTempSubdirectory("facility-stop-").FullName;
        // This local function hides the Path class inside the method, which is why its body spells
        // out System.IO.Path.
        string Path(string name) => System.IO.Path.Combine(dir, name);
        Directory.CreateDirectory(Path("data"));
        const string settings = "{\"ints\": {\"levelsUnlocked\": 3}}";
        File.WriteAllText(Path("data/settings.json"), settings);

        // Two billion frames still fit an int but take far longer than the test waits, so the run
        // ends through the signal and not by reaching its count.
        var run = FacilityExe.Run(
            ["--headless", "--frames", "2000000000", "--data-dir", Path("data"), "--record", Path("run.rec"), "--log", Path("log.txt")],
            whileRunning: process =>
            {
                // The seed is logged once the session is up, and the stop handler with it.
                var deadline = DateTime.UtcNow.AddMinutes(1);
                // Signalling sooner could kill the process before its handler exists. After a
                // minute the loop gives up and the signal is sent anyway, so a game that never
                // logs its seed fails the test without hanging this loop.
                while (!LiveFile.Text(Path("log.txt")).Contains("Seed ", StringComparison.Ordinal) && DateTime.UtcNow < deadline)
                {
                    Thread.Sleep(20);
                }
                using var kill = System.Diagnostics.Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
                // Waits for the kill command only; the game itself may still be shutting down.
                kill.WaitForExit();
            });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var frames = System.Text.RegularExpressions.Regex.Match(File.ReadAllText(Path("log.txt")), "Stopped after ([0-9]+) frames");
        Assert.True(frames.Success);
        // Nothing changed, so nothing was written over what the file held.
        Assert.Equal(settings, File.ReadAllText(Path("data/settings.json")));
        // How many frames ran depends on the machine, so the log supplies the number: if it says
        // 512, the recording must hold exactly 512, which shows nothing was lost from its end at
        // the stop.
        Assert.Equal(int.Parse(frames.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), InputReplay.Load(Path("run.rec")).ReadFrames().Count());
    }

    [Fact]
    public void A_headless_recording_replays_to_the_same_log()
    {
        var dir = Directory.CreateTempSubdirectory("facility-headless-").FullName;
        string Path(string name) => System.IO.Path.Combine(dir, name);

        var first = FacilityExe.Run(["--headless", "--frames", "120", "--seed", "31", "--record", Path("run.rec"), "--log", Path("first.txt")]);
        // Gets neither --seed nor --frames, so both must come from the recording.
        var second = FacilityExe.Run(["--headless", "--replay", Path("run.rec"), "--log", Path("second.txt")]);

        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));
        Assert.Contains("Seed 31", File.ReadAllText(Path("first.txt")));
        // The whole text is compared, so anything that differs from run to run, such as a clock
        // time or the log's own path, would break this if it were logged.
        Assert.Equal(File.ReadAllText(Path("first.txt")), File.ReadAllText(Path("second.txt")));
    }

    [Fact]
    public void Bench_draw_headless_says_how_long_its_frames_took_and_when_the_first_was_done()
    {
        var run = FacilityExe.Run(["--headless", "--frames", "240", "--mute", "--bench-draw"]);

        Assert.Equal(0, run.ExitCode);
        // Both outcomes are accepted because a fast machine can finish all 240 frames within the
        // first second, leaving none to measure. The first-frame figures are required either way.
        Assert.Matches(@"Bench: headless: (\d+ frames after the first second, median [\d.]+ ms \(\d+ fps\), 99th percentile [\d.]+ ms|no frames after the first second); first frame \d+ ms after the start, its first scene built in \d+ ms\.", run.Output);
    }
}
