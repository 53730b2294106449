namespace Facility.Engine.Storage;

/// <summary>Moves (or copies) an unusable file out of the way under a name nothing else holds, so it is kept, never overwritten.</summary>
internal static class SetAside
{
    public const string Suffix = ".corrupt";

    /// <summary>How many names are tried (".corrupt", ".corrupt1"…) before giving up.</summary>
    public const int NamesTried = 100;

    /// <summary>The name the file now has, or null with <paramref name="reason"/> when it could not be moved.</summary>
    public static string? Move(string path, out string? reason) => Place(path, static (from, to) => File.Move(from, to, overwrite: false), out reason);

    /// <summary>The name of a copy of the file, or null with <paramref name="reason"/> when none could be made.</summary>
    public static string? Copy(string path, out string? reason) => Place(path, static (from, to) => File.Copy(from, to, overwrite: false), out reason);

    private static string? Place(string path, Action<string, string> place, out string? reason)
    {
        reason = $"'{path}{Suffix}' to '{path}{Suffix}{NamesTried - 1}' are all taken";
        for (var n = 0; n < NamesTried; n++)
        {
            var target = path + Suffix + (n == 0 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (Taken(target))
            {
                continue;
            }
            try
            {
                // Never overwrites: a name taken since the check above fails here and the next one is tried.
                place(path, target);
                reason = null;
                return target;
            }
            catch (IOException) when (Taken(target))
            {
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reason = e.Message;
                return null;
            }
        }
        return null;
    }

    // Files, folders and links alike, a dangling link included.
    private static bool Taken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
