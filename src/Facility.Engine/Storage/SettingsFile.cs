using System.Text.Json;
using Facility.Engine.Diagnostics;

namespace Facility.Engine.Storage;

/// <summary>What loading found: the values, whether the file was set aside, and why it must not be written over (null when it may be).</summary>
internal readonly record struct SettingsLoad(SettingsData? Data, bool SetAside, string? KeepOffReason);

/// <summary>
/// Reads and writes one settings file, as <see cref="AtomicFile"/> keeps every file of the game's. Unlike
/// other files, a settings file that reads in part keeps the values that read well, and one that cannot
/// be moved aside, or may not be read, is never written over.
/// </summary>
internal static class SettingsFile
{
    public const int MaxBytes = 1 << 20;

    public static SettingsLoad Load(string path, DebugLog log)
    {
        var read = AtomicFile.TryRead(path, MaxBytes);
        switch (read.Kind)
        {
            case FileKind.Missing:
                return default;
            case FileKind.Regular when read.Denied:
                log.Warning($"Settings file '{path}' may not be read ({read.Problem}); the game starts from the defaults and leaves the file as it is, unsaved over.");
                return new SettingsLoad(null, false, "it may not be read, so what it holds is unknown");
            case FileKind.Regular:
                return Loaded(path, read.Bytes, read.Problem, log);
            default:
                log.Warning($"Settings path '{path}' is {FileKinds.Describe(read.Kind)}, not a regular file; the game starts from the defaults and will not save there.");
                return new SettingsLoad(null, false, $"it is {FileKinds.Describe(read.Kind)}, not a regular file");
        }
    }

    public static bool Save(string path, SettingsData data, DebugLog log) =>
        AtomicFile.Write(path, SettingsJson.Serialize(data), log, "settings");

    private static SettingsLoad Loaded(string path, byte[]? bytes, string? problem, DebugLog log)
    {
        SettingsData? data = null;
        if (bytes is not null)
        {
            try
            {
                data = SettingsJson.Read(bytes, out problem);
            }
            catch (JsonException ex)
            {
                problem = $"it could not be read: {ex.Message}";
            }
        }
        if (problem is null)
        {
            return new SettingsLoad(data, false, null);
        }
        var kept = data is not { Count: > 0 }
            ? "settings were reset to defaults"
            : $"the {data.Count} values that read well were kept";
        var movedTo = SetAside.Move(path, out var notMoved);
        if (movedTo is not null)
        {
            log.Warning($"Settings file '{path}' is unusable ({problem}); {kept} and the file was moved to '{movedTo}'.");
            return new SettingsLoad(data, true, null);
        }
        log.Warning($"Settings file '{path}' is unusable ({problem}); {kept}, but the file could not be moved aside ({notMoved}), so the game runs on these values in memory and will not write over it.");
        return new SettingsLoad(data, false, "its unusable file could not be moved aside");
    }
}
