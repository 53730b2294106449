namespace Facility.Desktop.Startup;

/// <summary>
/// A path with every symbolic link along it followed, so two spellings of one file compare equal:
/// "r.rec", "./r.rec" and a link to it are the same file.
/// </summary>
public static class ResolvedPath
{
    private const int MaxLinks = 40;

    private static readonly StringComparison Comparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    public static bool Same(string a, string b) => string.Equals(Of(a), Of(b), Comparison);

    public static string Of(string path)
    {
        var links = 0;
        return Follow(Path.GetFullPath(path), ref links);
    }

    private static string Follow(string full, ref int links)
    {
        var root = Path.GetPathRoot(full) ?? "";
        var current = root;
        foreach (var part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Combine(current, part);
            if (links < MaxLinks && LinkTarget(current) is { } target)
            {
                links++;
                // A link's target may hold links of its own, earlier in its path too.
                current = Follow(Path.GetFullPath(target, Path.GetDirectoryName(current) ?? root), ref links);
            }
        }
        return current;
    }

    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
