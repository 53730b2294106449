using Facility.Engine.Storage;

namespace Facility.Desktop.Startup;

/// <summary>
/// Places the command line names for writing, made ready before the game starts so a bad one is
/// reported at once. An unusable place is an <see cref="IOException"/> that says what it was for.
/// </summary>
public static class OutputPath
{
    /// <summary>The full path of <paramref name="path"/>, its folder created.</summary>
    public static string PrepareFile(string path, string what) => Guard(path, what, () =>
    {
        var full = Path.GetFullPath(path);
        // The root has no folder above it to make.
        Directory.CreateDirectory(Path.GetDirectoryName(full) ?? throw new IOException("it is a folder"));
        return full;
    });

    /// <summary>Checks a file can be written at <paramref name="path"/> without touching what it holds now.</summary>
    public static void CheckWritable(string path, string what)
    {
        var full = PrepareFile(path, what);
        Guard(path, what, () =>
        {
            switch (FileKinds.Of(full))
            {
                case FileKind.Folder:
                    throw new IOException("it is a folder");
                case FileKind.Missing:
                    using (new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                    {
                    }
                    break;
                case FileKind.Regular:
                    using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                    {
                    }
                    break;
                default:
                    // A device or a pipe (/dev/null, a terminal, a reader on a fifo) takes what it is given.
                    break;
            }
            return full;
        });
    }

    /// <summary>A new text file at <paramref name="path"/>, replacing an old one.</summary>
    public static StreamWriter CreateText(string path, string what)
    {
        var full = PrepareFile(path, what);
        return Guard(path, what, () => new StreamWriter(full, append: false));
    }

    /// <summary>Creates the folder and checks a file can be written in it.</summary>
    public static void PrepareFolder(string path, string what) => Guard(path, what, () =>
    {
        var full = Directory.CreateDirectory(path).FullName;
        using (File.Create(Path.Combine(full, $".probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose))
        {
        }
        return full;
    });

    private static T Guard<T>(string path, string what, Func<T> open)
    {
        try
        {
            return open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException($"cannot write {what} {path}: {e.Message}", e);
        }
    }
}
