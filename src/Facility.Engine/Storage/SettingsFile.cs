using System.Text.Json;
using Facility.Engine.Diagnostics;

namespace Facility.Engine.Storage;

/// <summary>What loading found: the values, and why the file must not be written over (null when it may be).</summary>
internal readonly record struct SettingsLoad(SettingsData? Data, string? KeepOffReason);

/// <summary>
/// Reads and writes one settings file, as <see cref="AtomicFile"/> keeps every file of the game's. Unlike
/// other files, a settings file that reads in part keeps the values that read well, and one that cannot
/// be moved aside is never written over.
/// </summary>
internal static class SettingsFile
{
    public const int MaxBytes = 1 << 20;

    public static SettingsLoad Load(string path, DebugLog log)
    {
        var bytes = AtomicFile.TryRead(path, MaxBytes, out var kind, out var problem);
        switch (kind)
        {
            case FileKind.Missing:
                return default;
            case FileKind.Regular:
                return Loaded(path, bytes, problem, log);
            default:
                var what = $"it is {FileKinds.Describe(kind)}, not a regular file";
                log.Warning($"Settings path '{path}' is {FileKinds.Describe(kind)}, not a regular file; the game starts from the defaults and will not save there.");
                return new SettingsLoad(null, what);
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
