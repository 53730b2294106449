using System.Globalization;

namespace Facility.Engine.Storage;

/// <summary>
/// Temporary files of saves: "settings.json.PID-XXXXXXXX.tmp", one name per save, so two copies of the
/// game saving at once never write into each other's. A process killed mid-save leaves one behind;
/// the next load removes those of processes that no longer run.
/// </summary>
internal static class TempFiles
{
    private const string Suffix = ".tmp";

    public static string NewName(string path) =>
        $"{path}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid().ToString("N")[..8]}{Suffix}";

    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        var prefix = Path.GetFileName(path) + ".";
        if (folder is null || !Directory.Exists(folder))
        {
            return;
        }
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, prefix + "*" + Suffix))
            {
                if (LeftBehind.Owner(Path.GetFileName(file)[prefix.Length..]) is { } pid && LeftBehind.OwnerGone(pid))
                {
                    TryDelete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers only cost disk space; the load goes on.
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing left to do: it is removed at a later load.
        }
    }
}
