using System.Text.Json;
using System.Text.Json.Serialization;
using Facility.Engine.Diagnostics;

namespace Facility.Engine.Storage;

/// <summary>
/// Reads and writes the settings file. Saves go through a temporary file in the same folder, flushed to
/// disk and renamed over the old one, so a crash leaves the old file or the new one, never half of one.
/// </summary>
internal static class SettingsFile
{
    public const string TempSuffix = ".tmp";
    public const string CorruptSuffix = ".corrupt";

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>The stored values; null when there is no file or it had to be set aside.</summary>
    public static SettingsData? Load(string path, DebugLog log)
    {
        if (Directory.Exists(path))
        {
            // Not moved aside: a folder may hold the player's other files.
            log.Warning($"Settings path '{path}' is a folder, not a file; the game starts from the defaults and cannot save.");
            return null;
        }
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            using var stream = File.OpenRead(path);
            return JsonSerializer.Deserialize<SettingsData>(stream, Options)
                ?? throw new JsonException("the file holds no settings object");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            var setAside = SetAside(path);
            var where = setAside is null ? "it could not be moved aside" : $"it was moved to '{setAside}'";
            log.Warning($"Settings file '{path}' could not be read ({ex.Message}); settings were reset to defaults and {where}.");
            return null;
        }
    }

    public static bool Save(string path, SettingsData data, DebugLog log)
    {
        var temp = path + TempSuffix;
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
            {
                Directory.CreateDirectory(folder);
            }
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, data, Options);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Settings could not be saved to '{path}' ({ex.Message}); the values are kept in memory.");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Renames an unreadable file to ".corrupt", or ".corrupt1", ".corrupt2"… when older ones exist.</summary>
    private static string? SetAside(string path)
    {
        try
        {
            var target = path + CorruptSuffix;
            for (var n = 1; File.Exists(target); n++)
            {
                target = path + CorruptSuffix + n;
            }
            File.Move(path, target);
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing left to do: the next save overwrites it.
        }
    }
}
