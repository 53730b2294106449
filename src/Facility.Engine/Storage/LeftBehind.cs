using System.Diagnostics;
using System.Globalization;

namespace Facility.Engine.Storage;

/// <summary>What a process killed midway leaves in a folder: things named after it, removed once it no longer runs.</summary>
public static class LeftBehind
{
    /// <summary>True when no process <paramref name="pid"/> runs, so what it named after itself is left over.</summary>
    public static bool OwnerGone(int pid)
    {
        if (pid == Environment.ProcessId)
        {
            return false;
        }
        try
        {
            using var process = Process.GetProcessById(pid);
            return process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return true;
        }
    }

    /// <summary>The process id a name begins with ("1234-…"), or null.</summary>
    internal static int? Owner(string name)
    {
        var dash = name.IndexOf('-', StringComparison.Ordinal);
        return dash > 0 && int.TryParse(name[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
    }

    /// <summary>
    /// Removes the folders in <paramref name="parent"/> named <paramref name="prefix"/>, a process id, a
    /// dash and anything, whose process no longer runs; one that cannot be removed is left for next time.
    /// </summary>
    public static void RemoveFolders(string parent, string prefix)
    {
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(parent, prefix + "*"))
            {
                if (Owner(Path.GetFileName(folder)[prefix.Length..]) is { } pid && OwnerGone(pid))
                {
                    Directory.Delete(folder, recursive: true);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left over folders only cost disk space.
        }
    }
}
