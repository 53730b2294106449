/*
 * Starts sessions in-process on one settings file to check how the lock on its folder is reported.
 * Disposing a session has to release the lock, so the order in which the sessions start and end is
 * what the first test is about. The second test puts something other than a file where the lock
 * belongs and expects the log to say so.
 */
using Facility.Desktop.Host;
using Facility.Engine.Storage;

namespace Facility.Desktop.Tests.Host;

public class SecondCopyTests
{
    [Fact]
    public void A_second_copy_on_the_same_settings_folder_is_told_and_the_lock_ends_with_the_first()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("facility-copies-").FullName, "settings.json");
        SessionSetup Setup() => new() { Seed = 1, Scenes = SceneCatalog.Create(), SettingsFile = file };
        const string told = "Another copy of the game is running on the settings in";

        bool secondTold;
        using (var first = GameSession.Start(Setup()))
        {
            // Being declared inside the block, the second session is disposed before the first,
            // and both are gone when the third starts.
            using var second = GameSession.Start(Setup());
            secondTold = second.Engine.Log.Contains(told);
            Assert.False(first.Engine.Log.Contains(told));
        }
        using var third = GameSession.Start(Setup());

        Assert.True(secondTold);
        Assert.False(third.Engine.Log.Contains(told));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("fifo")]
    public void A_lock_file_that_is_a_folder_or_a_pipe_is_reported_not_silently_taken_as_no_lock(string what)
    {
        // Windows has no mkfifo command to make the pipe with, so this case ends there without
        // checking anything.
        if (OperatingSystem.IsWindows() && what == "fifo")
        {
            return;
        }
        var folder = Directory.CreateTempSubdirectory("facility-lock-").FullName;
        var lockPath = Path.Combine(folder, FolderLock.FileName);
        if (what == "folder")
        {
            Directory.CreateDirectory(lockPath);
        }
        else
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [lockPath]);
            // The pipe must exist before the session starts and looks for its lock file.
            mkfifo.WaitForExit();
        }

        using var session = GameSession.Start(new SessionSetup { Seed = 1, Scenes = SceneCatalog.Create(), SettingsFile = Path.Combine(folder, "settings.json") });

        Assert.Contains($"The settings folder cannot be locked ('{lockPath}' is a {(what == "folder" ? "folder" : "named pipe")}, not a file)", session.Engine.Log.Lines.Select(l => l.Text).First(t => t.StartsWith("The settings folder", StringComparison.Ordinal)));
    }
}
