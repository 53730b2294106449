using System.Globalization;
using Facility.Engine.Storage;

namespace Facility.Desktop.Recording;

/// <summary>
/// The settings a recorded run started from, on one line of the recording: unlocked levels and best
/// times change what a level does, so a replay starts from them too, in a folder of its own that it
/// throws away, never the player's. A line that is not good settings is the store's to report.
/// </summary>
public sealed class SettingsSnapshot : IDisposable
{
    private readonly string _folder;

    private SettingsSnapshot(string folder, string file)
    {
        _folder = folder;
        File = file;
    }

    public string File { get; }

    /// <summary>The temp folders' names: this prefix, the replaying process's id, a dash.</summary>
    public const string FolderPrefix = "facility-replay-";

    /// <summary>A throwaway settings file holding <paramref name="json"/>, and beside it the options the run was played with.</summary>
    public static SettingsSnapshot Write(string json, string? options = null)
    {
        // A replay killed midway never removed its folder: those of replays that no longer run go now.
        LeftBehind.RemoveFolders(Path.GetTempPath(), FolderPrefix);
        var folder = Directory.CreateTempSubdirectory($"{FolderPrefix}{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-").FullName;
        var file = Path.Combine(folder, Engine.Storage.SettingsLocation.FileName);
        System.IO.File.WriteAllText(file, json);
        if (options is not null)
        {
            System.IO.File.WriteAllText(Path.Combine(folder, Engine.Storage.SettingsLocation.OptionsFileName), options);
        }
        return new SettingsSnapshot(folder, file);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A folder left in the temp directory is harmless.
        }
    }
}
