/*
 * Runs the built game with settings, logs and recordings that are broken, forbidden, endless or
 * full, and checks the exit code, the message and what is left on disk. Trouble with settings or
 * with an output that fails while being written must not stop the game, so those runs exit 0; a
 * replay that cannot be read at all or an unknown scene exits 2. Most tests prepare a file under
 * the shared folder field through At, run the game on it, then read the files back. Several use
 * Unix devices and commands.
 */
using System.Diagnostics;
using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Support;

namespace Facility.Desktop.Tests.Executable;

/// <summary>The real executable against files and devices that fight back: each gives a clear line, loses nothing and ends.</summary>
public class HostileFileRunTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case, theory rows
    /// included, gets an empty folder of its own.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("facility-hostile-").FullName;

    private string At(string name) => Path.Combine(_dir, name);

    [Fact]
    public void A_bad_settings_file_is_reported_in_the_log_and_on_stderr_though_it_is_read_before_the_log_attaches()
    {
        Directory.CreateDirectory(At("data"));
        File.WriteAllText(At("data/settings.json"), "{");

        var run = FacilityExe.Run(["--headless", "--frames", "5", "--data-dir", At("data"), "--log", At("log.txt")]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Settings file", File.ReadAllText(At("log.txt")));
        Assert.Contains("was moved to", run.Errors);
        // The unreadable contents must survive unchanged under the new name, so that a player can
        // still recover them.
        Assert.Equal("{", File.ReadAllText(At("data/settings.json.corrupt")));
    }

    [Fact]
    public void A_settings_file_that_may_not_be_read_is_said_so_left_untouched_and_never_saved_over()
    {
        // Windows has no Unix file modes to set, so there the test returns early and counts as
        // passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        Directory.CreateDirectory(At("data"));
        const string contents = "{\"ints\": {\"levelsUnlocked\": 3}}";
        File.WriteAllText(At("data/settings.json"), contents);
        File.SetUnixFileMode(At("data/settings.json"), UnixFileMode.None);
        // Root reads any file whatever its mode, unless it runs without the power to override them.
        string[]? asPlayer = Environment.UserName == "root" ? ["setpriv", "--bounding-set", "-dac_override,-dac_read_search"] : null;

        var run = FacilityExe.Run(["--headless", "--frames", "5", "--data-dir", At("data")], under: asPlayer);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("may not be read", run.Errors);
        // "Unusable" is the wording for contents that do not parse. Here the contents are good and
        // only the access is missing, so the file must be neither called broken nor moved aside.
        Assert.DoesNotContain("unusable", run.Errors);
        Assert.False(File.Exists(At("data/settings.json.corrupt")));
        // Access has to be given back first, or the test's own read on the next line would be
        // refused too.
        File.SetUnixFileMode(At("data/settings.json"), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(contents, File.ReadAllText(At("data/settings.json")));
    }

    [Theory]
    [InlineData("fifo", "is a named pipe, not a regular file")]
    [InlineData("/dev/zero", "is a device, not a regular file")]
    [InlineData("/dev/urandom", "is a device, not a regular file")]
    public void A_pipe_or_device_as_the_settings_file_neither_hangs_nor_grows_the_recording(string what, string message)
    {
        Directory.CreateDirectory(At("data"));
        if (what == "fifo")
        {
            // Opening a named pipe to read normally blocks until someone opens it to write, and
            // nobody does here: a game that simply opened it would hang.
            using var mkfifo = Process.Start("mkfifo", [At("data/settings.json")]);
            mkfifo.WaitForExit();
        }
        else
        {
            // The settings path is a link, so the check has to look at what the link leads to; the
            // link itself is not a device.
            File.CreateSymbolicLink(At("data/settings.json"), what);
        }

        // A recording carries the settings in a line of its own, so an endless device read as
        // settings would also swell the recording.
        var run = FacilityExe.Run(["--headless", "--frames", "5", "--data-dir", At("data"), "--record", At("run.rec")]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(message, run.Errors);
        using var replay = InputReplay.Load(At("run.rec"));
        Assert.Equal(5, replay.ReadFrames().Count());
    }

    /// <summary>
    /// Linux lets /dev/full be opened but fails each write to it for lack of space, so the error
    /// comes in the middle of the run and not at the start.
    /// </summary>
    [Theory]
    [InlineData("--log", "the log /dev/full cannot be written any more")]
    [InlineData("--record", "The recording cannot be written any more")]
    public void A_log_or_recording_on_a_full_disk_is_closed_with_one_line_and_the_game_goes_on(string option, string message)
    {
        var run = FacilityExe.Run(["--headless", "--frames", "30", option, "/dev/full"]);

        Assert.Equal(0, run.ExitCode);
        // Thirty frames could each fail to write; exactly one line may say so.
        Assert.Single(run.Errors.Split('\n'), l => l.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Contains(message, run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void A_folder_as_the_recording_to_replay_is_named_a_folder_not_a_denied_access()
    {
        var run = FacilityExe.Run(["--headless", "--replay", _dir]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"cannot read recording {_dir}: it is a folder", run.Errors);
    }

    [Fact]
    public void A_device_as_the_recording_to_replay_is_refused_at_its_first_line_without_reading_on()
    {
        // The device never yields a line break, so a reader without a limit on line length would
        // keep filling memory.
        var run = FacilityExe.Run(["--headless", "--replay", "/dev/zero"]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("/dev/zero line 1: the line is longer than", run.Errors);
    }

    [Fact]
    public void A_recording_cut_in_the_middle_of_a_line_says_its_last_frame_was_cut_and_a_broken_settings_line_is_reported()
    {
        var whole = FacilityExe.Run(["--headless", "--frames", "20", "--seed", "4", "--record", At("run.rec")]);
        var lines = File.ReadAllLines(At("run.rec"));
        var settings = Array.FindIndex(lines, l => l.StartsWith("settings ", StringComparison.Ordinal));
        // If no settings line were found the index would be -1 and this would throw, so the test
        // cannot pass without having broken one.
        lines[settings] = "settings {\"ints\": {\"levelsUnlocked\": tru";
        // The join adds no final line break, so dropping four characters cuts into the last line,
        // a frame. Of the 20 recorded frames 19 stay whole, and the cut line's number equals the
        // line count.
        File.WriteAllText(At("cut.rec"), string.Join('\n', lines)[..^4]);

        var replay = FacilityExe.Run(["--headless", "--replay", At("cut.rec"), "--log", At("log.txt")]);

        Assert.Equal((0, 0), (whole.ExitCode, replay.ExitCode));
        Assert.Contains($"cut.rec was cut off in line {lines.Length}", replay.Errors);
        Assert.Contains("Stopped after 19 frames", File.ReadAllText(At("log.txt")));
        Assert.Contains("is unusable", File.ReadAllText(At("log.txt")));
    }

    /// <summary>
    /// A word, a number too high and a negative number must all meet the same refusal.
    /// </summary>
    [Theory]
    [InlineData("nowhere")]
    [InlineData("999")]
    [InlineData("-1")]
    public void A_scene_that_does_not_exist_exits_2_naming_the_scenes_that_do(string scene)
    {
        var run = FacilityExe.Run(["--headless", "--frames", "3", "--scene", scene]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"--scene {scene} names no scene; the scenes are: ", run.Errors);
        Assert.Contains(StartScene.Fallback, run.Errors);
    }
}
