/*
 * Fixes what the command line accepts, what it turns into and how it refuses. Good input is
 * compared as a whole LaunchOptions or only for success, and bad input by the opening of its
 * message. Most rows are written as a user would type them, and the Parse helper cuts them into
 * arguments.
 */
using Facility.Desktop.Host;
using Facility.Desktop.Startup;

namespace Facility.Desktop.Tests.Startup;

public class CommandLineParserTests
{
    [Fact]
    public void No_arguments_is_a_plain_windowed_run()
    {
        var result = CommandLineParser.Parse([]);

        Assert.True(result.Ok);
        // Passes only because the options compare by value; the same holds for the window settings
        // nested in them below.
        Assert.Equal(new LaunchOptions(), result.Options);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // Options that cannot join this line are left to the tables below: --replay refuses --seed
        // and --scene, --headless refuses --screenshot and the window options, and --road-shots
        // needs --replay.
        var result = CommandLineParser.Parse(
        [
            "--scene", "2", "--data-dir", "/tmp/d", "--mute", "--seed", "42", "--frames", "10",
            "--screenshot", "s.png", "--record", "r.txt", "--log", "l.txt", "--overlay",
            "--window", "1920x1080", "--vsync", "off", "--fps", "0", "--msaa", "4", "--bench-draw",
        ]);

        // SizeNamed is true because --window gave the size.
        Assert.Equal(
            new LaunchOptions
            {
                Scene = "2", DataDir = "/tmp/d", Mute = true, Seed = 42, Frames = 10,
                Screenshot = "s.png", Record = "r.txt", LogFile = "l.txt", Overlay = true,
                Window = new WindowSettings { Width = 1920, Height = 1080, SizeNamed = true, VSync = false, Fps = 0, Msaa = 4 },
                BenchDraw = true,
            },
            result.Options);
    }

    /// <summary>
    /// The value stays text, whether name or index. A value such as -1 is taken despite its dash,
    /// while --mute after --scene counts as a missing value.
    /// </summary>
    [Theory]
    [InlineData("--scene=test-range", "test-range")]
    [InlineData("--scene=main menu", "main menu")]
    [InlineData("--scene -1", "-1")]
    public void Scene_takes_a_name_or_an_index_as_given(string args, string scene) =>
        Assert.Equal(scene, Parse(args).Options?.Scene);

    /// <summary>
    /// --headless needs --replay or --frames, yet passes with --help. A replay may be recorded
    /// again and cut short by --frames, since neither changes its seed or scene.
    /// </summary>
    [Theory]
    [InlineData("--headless --frames 5")]
    [InlineData("--headless --replay r.txt")]
    [InlineData("--replay r.txt --record again.txt --frames 3")]
    [InlineData("--replay r.txt --road-shots shots")]
    [InlineData("--help --headless")]
    [InlineData("--window 640x360 --vsync on --fps 30 --msaa 0")]
    [InlineData("--headless --frames 5 --bench-draw")]
    [InlineData("-h")]
    public void Good_combinations_parse(string args)
    {
        var result = Parse(args);

        // The parser's own message is shown if a row fails.
        Assert.True(result.Ok, result.Error);
    }

    /// <summary>
    /// Rows cover unknown names, missing or repeated values, ranges and options that clash. A seed
    /// too large for its type gets the same message as a word, and 300x720 fails on its width
    /// alone, being under 320.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown argument '--bogus'")]
    [InlineData("scene", "unknown argument 'scene'")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene --mute", "--scene needs a value")]
    [InlineData("--mute=yes", "--mute takes no value")]
    [InlineData("--mute --mute", "--mute is given twice")]
    [InlineData("--seed -3", "--seed needs a whole number")]
    [InlineData("--seed banana", "--seed needs a whole number")]
    [InlineData("--seed 99999999999999999999999", "--seed needs a whole number")]
    [InlineData("--frames 0", "--frames needs a whole number of 1 or more")]
    [InlineData("--frames 1.5", "--frames needs a whole number of 1 or more")]
    [InlineData("--headless", "--headless needs --replay or --frames")]
    [InlineData("--headless --frames 3 --screenshot s.png", "--screenshot needs a window")]
    [InlineData("--screenshot shot.jpg", "--screenshot writes a PNG")]
    [InlineData("--road-shots shots", "--road-shots photographs a replayed road in a window: give it --replay")]
    [InlineData("--headless --replay r.txt --road-shots shots", "--road-shots photographs a replayed road in a window: give it --replay, and leave out --headless")]
    [InlineData("--replay r.txt --seed 4", "--replay takes its seed and scene from the recording")]
    [InlineData("--replay r.txt --scene 1", "--replay takes its seed and scene from the recording")]
    [InlineData("--window 1920", "--window needs a size such as 1920x1080")]
    [InlineData("--window 300x720", "--window needs a size such as 1920x1080, at least 320x180")]
    [InlineData("--window wide", "--window needs a size")]
    [InlineData("--vsync yes", "--vsync is on or off")]
    [InlineData("--fps -1", "--fps needs a whole number from 0 (uncapped) to 1000")]
    [InlineData("--fps 5000", "--fps needs a whole number from 0")]
    [InlineData("--msaa 2", "--msaa is 0 or 4")]
    [InlineData("--headless --frames 3 --vsync off", "--vsync sets up a window; leave out --headless")]
    public void Bad_arguments_say_what_is_wrong(string args, string message)
    {
        var result = Parse(args);

        Assert.False(result.Ok);
        // Only the start is compared, so a row may give a shortened message, as the one for
        // --window wide does.
        Assert.StartsWith(message, result.Error);
    }

    /// <summary>
    /// A row starting with --scene= is passed as one argument, which lets "main menu" keep its
    /// space. Other rows are split at each space, so their values cannot hold one, and a doubled
    /// space would add an empty argument.
    /// </summary>
    private static ParseResult Parse(string args) =>
        CommandLineParser.Parse(args.StartsWith("--scene=", StringComparison.Ordinal) ? [args] : args.Split(' '));
}
