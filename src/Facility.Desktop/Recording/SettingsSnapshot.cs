using System.Text.Json;
using System.Text.Json.Nodes;

namespace Facility.Desktop.Recording;

/// <summary>
/// The settings a recorded run started from, on one line of the recording: unlocked levels and best
/// times change what a level does, so a replay starts from them too, in a folder of its own that it
/// throws away, never the player's.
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

    /// <summary>The settings file's JSON on one line; null when there is none, or it is not JSON (the game then starts from defaults anyway).</summary>
    public static string? Read(string? settingsFile)
    {
        try
        {
            return settingsFile is not null && System.IO.File.Exists(settingsFile)
                ? JsonNode.Parse(System.IO.File.ReadAllText(settingsFile))?.ToJsonString()
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>A throwaway settings file holding <paramref name="json"/>.</summary>
    public static SettingsSnapshot Write(string json)
    {
        var folder = Directory.CreateTempSubdirectory("facility-replay-").FullName;
        var file = Path.Combine(folder, Engine.Storage.SettingsLocation.FileName);
        System.IO.File.WriteAllText(file, json);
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
