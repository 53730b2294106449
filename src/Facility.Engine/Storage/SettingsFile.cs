using System.Text.Json;
using Facility.Engine.Diagnostics;

namespace Facility.Engine.Storage;

/// <summary>What loading found: the values, and why the file must not be written over (null when it may be).</summary>
internal readonly record struct SettingsLoad(SettingsData? Data, string? KeepOffReason);

/// <summary>
/// Reads and writes one settings file. Only a regular file is opened, and only up to a size no settings
/// file reaches. Saves go through a temporary file of their own in the same folder, flushed to disk and
/// renamed over the old one, so a crash, or another copy of the game saving at the same moment, leaves
/// the old file or the new one, never half of one.
/// </summary>
internal static class SettingsFile
{
    public const int MaxBytes = 1 << 20;

    public static SettingsLoad Load(string path, DebugLog log)
    {
        TempFiles.RemoveLeftovers(path);
        var kind = FileKinds.Of(path);
        switch (kind)
        {
            case FileKind.Missing:
                return default;
            case FileKind.Regular:
                return LoadRegular(path, log);
            default:
                // Not opened (a pipe would block, a device never ends) and not moved: it is not the game's.
                var what = $"it is {FileKinds.Describe(kind)}, not a regular file";
                log.Warning($"Settings path '{path}' is {FileKinds.Describe(kind)}, not a regular file; the game starts from the defaults and will not save there.");
                return new SettingsLoad(null, what);
        }
    }

    public static bool Save(string path, SettingsData data, DebugLog log)
    {
        var bytes = SettingsJson.Serialize(data);
        var temp = TempFiles.NewName(path);
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
            {
                Directory.CreateDirectory(folder);
            }
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
                if (stream.Length != bytes.Length)
                {
                    throw new IOException($"the new file came out {stream.Length} bytes long instead of {bytes.Length}");
                }
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Settings could not be saved to '{path}' ({ex.Message}); the values are kept in memory.");
            TempFiles.TryDelete(temp);
            return false;
        }
    }

    private static SettingsLoad LoadRegular(string path, DebugLog log)
    {
        SettingsData? data = null;
        string? problem;
        try
        {
            var bytes = BoundedRead.AllBytes(path, MaxBytes, out problem);
            if (bytes is not null)
            {
                data = SettingsJson.Read(bytes, out problem);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            problem = $"it could not be read: {ex.Message}";
        }
        if (problem is null)
        {
            return new SettingsLoad(data, null);
        }
        var kept = data is { Ints.Count: 0, Floats.Count: 0 } or null
            ? "settings were reset to defaults"
            : $"the {data.Ints.Count + data.Floats.Count} values that read well were kept";
        var movedTo = SetAside.Move(path, out var notMoved);
        if (movedTo is not null)
        {
            log.Warning($"Settings file '{path}' is unusable ({problem}); {kept} and the file was moved to '{movedTo}'.");
            return new SettingsLoad(data, null);
        }
        log.Warning($"Settings file '{path}' is unusable ({problem}); {kept}, but the file could not be moved aside ({notMoved}), so the game runs on these values in memory and will not write over it.");
        return new SettingsLoad(data, "its unusable file could not be moved aside");
    }
}
