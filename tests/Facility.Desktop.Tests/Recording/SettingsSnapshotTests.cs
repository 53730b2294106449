/*
 * Checks that writing a settings snapshot clears temp folders whose name carries the id of a dead
 * process and spares those of a live one. The folders are made by hand in the real temp directory,
 * so their names must follow the prefix, process id and dash that the snapshot uses.
 */
using System.Globalization;
using Facility.Desktop.Recording;

namespace Facility.Desktop.Tests.Recording;

public class SettingsSnapshotTests
{
    [Fact]
    public void The_folder_of_a_killed_replay_is_removed_at_the_next_replay_and_a_running_ones_is_kept()
    {
        // No process has an id that large: a replay killed long ago.
        var killed = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"{SettingsSnapshot.FolderPrefix}{int.MaxValue}-killed")).FullName;
        File.WriteAllText(Path.Combine(killed, "settings.json"), "{}");
        // The test's own process id is surely a running one, so the cleanup must leave this
        // folder.
        var running = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"{SettingsSnapshot.FolderPrefix}{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-running")).FullName;

        using (var snapshot = SettingsSnapshot.Write("{}"))
        {
            Assert.StartsWith(Path.Combine(Path.GetTempPath(), $"{SettingsSnapshot.FolderPrefix}{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-"), snapshot.File);
        }

        Assert.False(Directory.Exists(killed));
        Assert.True(Directory.Exists(running));
        Directory.Delete(running);
    }
}
