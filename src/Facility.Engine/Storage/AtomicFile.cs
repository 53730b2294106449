using Facility.Engine.Diagnostics;

namespace Facility.Engine.Storage;

/// <summary>
/// The way the game keeps every file of its own. A save goes through a temporary file of its own in the
/// same folder, flushed to disk and renamed over the old one, so a crash, or another copy of the game
/// saving at the same moment, leaves the old file or the new one, never half of one. A read opens only a
/// regular file, only up to a bound, and sets aside a file that cannot be used.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="bytes"/>; on failure the log says why and the old file stays.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, DebugLog log, string what)
    {
        var temp = TempFiles.NewName(path);
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
            {
                Directory.CreateDirectory(folder);
            }
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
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
            log.Error($"The {what} could not be saved to '{path}' ({ex.Message}); the file there is unchanged.");
            TempFiles.TryDelete(temp);
            return false;
        }
    }

    /// <summary>
    /// The file's bytes; null when there is none, when it is no regular file (left alone), or when it is
    /// larger than <paramref name="maxBytes"/> or cannot be read (set aside). The log says which.
    /// </summary>
    public static byte[]? Read(string path, int maxBytes, DebugLog log, string what)
    {
        var bytes = TryRead(path, maxBytes, out var kind, out var problem);
        if (kind is not (FileKind.Missing or FileKind.Regular))
        {
            log.Warning($"The {what} '{path}' is {FileKinds.Describe(kind)}, not a regular file; it is ignored.");
        }
        else if (problem is not null)
        {
            Reject(path, problem, log, what);
        }
        return bytes;
    }

    /// <summary>
    /// The bytes of a regular file of at most <paramref name="maxBytes"/>; otherwise null, with what stands
    /// at the path and, for a regular file, why it could not be read.
    /// </summary>
    internal static byte[]? TryRead(string path, int maxBytes, out FileKind kind, out string? problem)
    {
        TempFiles.RemoveLeftovers(path);
        kind = FileKinds.Of(path);
        problem = null;
        if (kind != FileKind.Regular)
        {
            // Not opened (a pipe would block, a device never ends) and not moved: it is not the game's.
            return null;
        }
        try
        {
            return BoundedRead.AllBytes(path, maxBytes, out problem);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be read: {ex.Message}";
            return null;
        }
    }

    /// <summary>Moves an unusable file aside, kept for a bug report, and says so.</summary>
    public static void Reject(string path, string problem, DebugLog log, string what)
    {
        var movedTo = SetAside.Move(path, out var notMoved);
        var where = movedTo is null ? $"it could not be moved aside ({notMoved})" : $"it was moved to '{movedTo}'";
        log.Warning($"The {what} '{path}' is unusable ({problem}); it is ignored and {where}.");
    }
}
