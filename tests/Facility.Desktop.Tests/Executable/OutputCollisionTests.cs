/*
 * Runs the game with pairs of paths that clash, or that cannot be written, and checks that it
 * exits 2 with the right message and changes no file. Each case fills a fresh folder, takes a
 * snapshot of its files, runs the game and compares a second snapshot with the first. The same
 * file is also named in roundabout ways, through "..", "." and a symbolic link, so comparing the
 * paths as typed would not be enough.
 */
using Facility.Desktop.Tests.Support;

namespace Facility.Desktop.Tests.Executable;

/// <summary>
/// Two options naming one file would destroy it: the log written over the recording being replayed or
/// over the player's settings, a log and a recording mixed in one file. They are refused before any file
/// is opened, so every file is left as it was.
/// </summary>
public class OutputCollisionTests
{
    // {dir} is a fresh folder holding run.rec (a recording), a link to it, a data folder with every file the
    // game keeps there, old.txt, shot.png and a folder pic.png.
    [Theory]
    [InlineData("--headless,--replay,{dir}/run.rec,--log,{dir}/run.rec", "--replay and --log name the same file")]
    [InlineData("--headless,--replay,{dir}/run.rec,--record,{dir}/sub/../run.rec", "--replay and --record name the same file")]
    [InlineData("--headless,--replay,{dir}/run.rec,--record,{dir}/link.rec", "--replay and --record name the same file")]
    [InlineData("--headless,--frames,1,--data-dir,{dir}/data,--log,{dir}/data/settings.json", "--log names the settings file")]
    [InlineData("--headless,--frames,1,--data-dir,{dir}/data,--record,{dir}/./data/settings.json", "--record names the settings file")]
    [InlineData("--headless,--frames,1,--data-dir,{dir}/data,--log,{dir}/data/options.json", "--log names the options file")]
    [InlineData("--headless,--frames,1,--data-dir,{dir}/data,--log,{dir}/data/speedrun-ghost.bin", "--log names {dir}/data/speedrun-ghost.bin, a file the game keeps in its data folder")]
    [InlineData("--headless,--frames,1,--data-dir,{dir}/data,--record,{dir}/data/facility.lock", "--record names {dir}/data/facility.lock, a file the game keeps")]
    [InlineData("--headless,--frames,1,--data-dir,{dir}/data,--log,{dir}/data/settings.json.corrupt", "a file the game keeps in its data folder")]
    [InlineData("--headless,--frames,1,--data-dir,{dir}/data,--log,{dir}/data/options.json.corrupt2", "a file the game keeps in its data folder")]
    [InlineData("--headless,--frames,1,--data-dir,{dir}/data,--record,{dir}/sub/../data/facility-save.lock", "a file the game keeps in its data folder")]
    [InlineData("--headless,--frames,1,--data-dir,{dir}/data,--record,{dir}/data/speedrun-ghost.bin.1234-0badf00d.tmp", "a file the game keeps in its data folder")]
    [InlineData("--headless,--frames,1,--log,/", "cannot write the log /: it is a folder")]
    [InlineData("--headless,--frames,1,--log,{dir}/old.txt,--record,{dir}/old.txt", "--log and --record name the same file")]
    [InlineData("--frames,1,--log,{dir}/shot.png,--screenshot,{dir}/shot.png", "--log and --screenshot name the same file")]
    [InlineData("--headless,--frames,1,--log,{dir}/old.txt,--record,{dir}/old.txt/run.rec", "cannot write the recording")]
    [InlineData("--frames,1,--log,{dir}/old.txt,--screenshot,{dir}/pic.png", "cannot write the screenshot")]
    public void Options_naming_one_file_or_an_unwritable_one_are_refused_before_any_file_is_touched(string args, string message)
    {
        var dir = Directory.CreateTempSubdirectory("facility-clash-").FullName;
        // Has to exist although it stays empty: Unix resolves "sub/../run.rec" by walking through
        // sub, and would fail if it were missing.
        Directory.CreateDirectory(Path.Combine(dir, "sub"));
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        Directory.CreateDirectory(Path.Combine(dir, "pic.png"));
        // The game makes a real recording, so the replay cases cannot be refused merely for a
        // malformed one. Its exit code is checked further down.
        var recorded = FacilityExe.Run(["--headless", "--frames", "5", "--seed", "2", "--record", Path.Combine(dir, "run.rec")]);
        File.WriteAllText(Path.Combine(dir, "data", "settings.json"), "{\"ints\":{\"levelsUnlocked\":3},\"floats\":{}}");
        foreach (var kept in new[] { "speedrun-ghost.bin", "facility.lock", "facility-save.lock", "settings.json.corrupt", "options.json.corrupt2" })
        {
            // Each file holds its own name in its text, so one written over another would show in
            // the snapshot.
            File.WriteAllText(Path.Combine(dir, "data", kept), $"the game's own {kept}");
        }
        // In the cases where only the recording or screenshot path is bad, this log path is
        // usable. Its text surviving shows that the log is not emptied before the other paths are
        // checked.
        File.WriteAllText(Path.Combine(dir, "old.txt"), "the log of an earlier run");
        File.WriteAllText(Path.Combine(dir, "shot.png"), "an earlier picture");
        File.CreateSymbolicLink(Path.Combine(dir, "link.rec"), Path.Combine(dir, "run.rec"));
        // Must come after the last set-up step and before the run under test; anything created in
        // between would count as a change.
        var before = Snapshot(dir);

        // The folder is filled in before the split at commas, so a temporary path containing a
        // comma would break the arguments apart.
        var run = FacilityExe.Run(args.Replace("{dir}", dir, StringComparison.Ordinal).Split(','));

        Assert.Equal(0, recorded.ExitCode);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message.Replace("{dir}", dir, StringComparison.Ordinal), run.Errors);
        // Fails on a changed text and also on a file added or removed, such as a log left behind
        // by a refused run.
        Assert.Equal(before, Snapshot(dir));
    }

    /// <summary>
    /// Maps each file's full path to its text, subfolders included. Only files are listed, so a new
    /// empty folder would go unnoticed. The link is read through to its target, so run.rec's text
    /// appears under both names.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string dir) =>
        Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);
}
