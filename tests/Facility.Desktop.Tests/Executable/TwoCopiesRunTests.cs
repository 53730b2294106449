/*
 * Runs several copies of the executable against one data folder and reads the stored files
 * afterwards, to check that no copy overwrites what another saved. One copy is kept alive while
 * others start and finish inside its whileRunning callback, so the order of the saves is set by
 * the test and not by chance. Progress comes from recorded level routes, and option changes from
 * recordings that Record makes by clicking menu buttons in-process.
 */
using System.Globalization;
using Facility.Desktop.Host;
using Facility.Desktop.Recording;
using Facility.Desktop.Tests.Playthroughs;
using Facility.Desktop.Tests.Playthroughs.Routes;
using Facility.Desktop.Tests.Support;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;
using Facility.Game.Content.Scenes;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Executable;

/// <summary>Two real copies of the game on one data folder: whatever each earned or changed is kept, whichever quits last.</summary>
public class TwoCopiesRunTests
{
    private const string SecondCopyTold = "Another copy of the game is running on the settings in";

    private readonly string _dir = Directory.CreateTempSubdirectory("facility-two-copies-").FullName;

    private string At(string name) => Path.Combine(_dir, name);

    [Fact]
    public void An_idle_copy_quitting_after_two_others_passed_levels_one_and_two_writes_none_of_its_old_progress_back()
    {
        RunResult first = null!, second = null!;
        // The frame count is far too large to run out during the test, so this copy quits only on
        // the TERM signal, after the other two have finished.
        var idle = FacilityExe.Run(["--headless", "--frames", "100000000", "--data-dir", At("data"), "--log", At("idle.txt")], whileRunning: process =>
        {
            // The seed line in the log shows that the idle copy is up before another one starts on
            // the same folder.
            Running.WaitFor(() => LiveFile.Text(At("idle.txt")).Contains("Seed ", StringComparison.Ordinal));
            first = FacilityExe.Run(["--headless", "--replay", PlaythroughRunner.RecordingOf(new Level1Route()), "--data-dir", At("data")]);
            second = FacilityExe.Run(["--headless", "--replay", PlaythroughRunner.RecordingOf(new Level2Route()), "--data-dir", At("data")]);
            Running.Signal(process, "-TERM");
        });

        Assert.Equal((0, 0, 0), (idle.ExitCode, first.ExitCode, second.ExitCode));
        // Passing levels one and two leaves three unlocked; older progress written back by the
        // idle copy as it quits would show here as a lower number.
        Assert.Equal(3, Stored(SettingsLocation.FileName).GetInt(SettingsKeys.LevelsUnlocked));
        Assert.Contains(SecondCopyTold, first.Errors);
        Assert.Contains("both keep their progress", second.Errors);
        Assert.DoesNotContain("last wins", first.Errors + second.Errors);
    }

    [Fact]
    public void Two_copies_each_switching_a_different_option_both_keep_theirs()
    {
        var ghostOff = Record("ghost.rec", idleFrames: 0, "GhostButton");
        // Switched long after the start: the first copy switches the ghost off meanwhile.
        var shakeOff = Record("shake.rec", idleFrames: 200_000, "OptionsButton", "ScreenshakeEntry");
        RunResult second = null!;
        var first = FacilityExe.Run(["--headless", "--replay", shakeOff, "--data-dir", At("data"), "--log", At("first.txt")], whileRunning: process =>
        {
            Running.WaitFor(() => LiveFile.Text(At("first.txt")).Contains("Seed ", StringComparison.Ordinal));
            // Stopping the first copy freezes it in its idle frames, so the second runs from start
            // to exit before the first reaches its own clicks and its save.
            Running.Signal(process, "-STOP");
            second = FacilityExe.Run(["--headless", "--replay", ghostOff, "--data-dir", At("data")]);
            Running.Signal(process, "-CONT");
        });

        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));
        var options = Stored(SettingsLocation.OptionsFileName);
        // The fallback of 1 makes a missing key read as switched on, so both zeros must really be
        // in the file.
        Assert.Equal((0, 0), (options.GetInt(OptionKeys.SpeedRunGhost, 1), options.GetInt(OptionKeys.ScreenShake, 1)));
        Assert.Contains(SecondCopyTold, second.Errors);
        // The copy that saved first is told too, when it finds the other's save.
        Assert.Contains("Another copy of the game saved to", File.ReadAllText(At("first.txt")));
    }

    private SettingsStore Stored(string file) => new(Path.Combine(At("data"), file), new DebugLog());

    /// <summary>A recording from the main menu that idles, then clicks the named buttons one after the other.</summary>
    private string Record(string name, int idleFrames, params string[] buttons)
    {
        var recording = new StringWriter(CultureInfo.InvariantCulture);
        using (var settings = SettingsSnapshot.Write("{\"ints\":{},\"floats\":{}}"))
        using (var session = GameSession.Start(new SessionSetup { Seed = 1, Scene = BuildList.MainMenu, Scenes = SceneCatalog.Create(), SettingsFile = settings.File, RecordTo = recording }))
        {
            var driver = new PlaythroughDriver(session);
            driver.Wait(0.5f);
            foreach (var button in buttons)
            {
                driver.Click(button);
                driver.Wait(0.5f);
            }
        }
        // The text is read only after the session has been disposed, so it holds whatever the
        // session wrote up to its end.
        var lines = recording.ToString().Split('\n').ToList();
        var firstFrame = lines.FindIndex(l => l.StartsWith("frame ", StringComparison.Ordinal));
        // Copies of the first frame line go in front of it, which moves the clicks later by that
        // many frames: 200,000 copies delay them by 200,000 frames, and 0 leaves the recording as
        // it was.
        lines.InsertRange(firstFrame, Enumerable.Repeat(lines[firstFrame], idleFrames));
        File.WriteAllText(At(name), string.Join('\n', lines));
        return At(name);
    }
}
