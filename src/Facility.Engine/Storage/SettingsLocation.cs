using System.Runtime.InteropServices;

namespace Facility.Engine.Storage;

/// <summary>Where the settings live: an explicit folder, FACILITY_DATA_DIR, else the platform's per-user data folder.</summary>
public static class SettingsLocation
{
    public const string FileName = "settings.json";

    /// <summary>The player's options, beside the settings so that resetting progress never touches them.</summary>
    public const string OptionsFileName = "options.json";
    public const string DataDirVariable = "FACILITY_DATA_DIR";

    /// <exception cref="DirectoryNotFoundException">No folder is named and the home folder does not exist.</exception>
    public static string Resolve(string? dataDirOverride) =>
        Resolve(dataDirOverride, Environment.GetEnvironmentVariable, CurrentPlatform(),
            // Empty when the home folder does not exist.
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The settings file inside the resolved folder.</summary>
    public static string ResolveFile(string? dataDirOverride) => Path.Combine(Resolve(dataDirOverride), FileName);

    internal static string Resolve(string? dataDirOverride, Func<string, string?> environment, DataPlatform platform, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride))
        {
            return dataDirOverride;
        }
        if (environment(DataDirVariable) is { Length: > 0 } fromEnvironment)
        {
            return fromEnvironment;
        }
        var windowsAppData = platform == DataPlatform.Windows && environment("APPDATA") is { Length: > 0 };
        var xdgData = platform == DataPlatform.Linux && environment("XDG_DATA_HOME") is { Length: > 0 } x && Path.IsPathRooted(x);
        if (!Path.IsPathRooted(home) && !windowsAppData && !xdgData)
        {
            // Else the data would land under whatever folder the game was started from.
            var named = environment(platform == DataPlatform.Windows ? "USERPROFILE" : "HOME") is { Length: > 0 } h ? $" '{h}'" : "";
            throw new DirectoryNotFoundException(
                $"the home folder{named} does not exist, so there is no per-user data folder; name one with --data-dir DIR or {DataDirVariable}");
        }
        return platform switch
        {
            DataPlatform.Windows => Path.Combine(
                environment("APPDATA") is { Length: > 0 } appData ? appData : Path.Combine(home, "AppData", "Roaming"),
                "Facility"),
            DataPlatform.MacOS => Path.Combine(home, "Library", "Application Support", "Facility"),
            // XDG asks that a relative value be ignored.
            _ => environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)
                ? Path.Combine(xdg, "facility")
                : Path.Combine(home, ".local", "share", "facility"),
        };
    }

    private static DataPlatform CurrentPlatform() =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? DataPlatform.Windows
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? DataPlatform.MacOS
        : DataPlatform.Linux;
}

internal enum DataPlatform
{
    Linux,
    Windows,
    MacOS,
}
