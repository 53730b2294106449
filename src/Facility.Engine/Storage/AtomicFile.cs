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
        // A link is written through: the player linked the file elsewhere on purpose.
        var target = LinkTarget(path);
        var temp = TempFiles.NewName(target);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(target))!;
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
                if (stream.Length != bytes.Length)
                {
                    throw new IOException($"the new file came out {stream.Length} bytes long instead of {bytes.Length}");
                }
            }
            File.Move(temp, target, overwrite: true);
            FolderFlush.Flush(folder);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"The {what} could not be saved to '{path}' ({ex.Message}); the file there is unchanged.");
            TempFiles.TryDelete(temp);
            return false;
        }
    }

    /// <summary>Where a link at <paramref name="path"/> ends, followed through links of links; the path itself otherwise.</summary>
    private static string LinkTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            // A loop of links: the rename then replaces the link, as it did before.
            return path;
        }
    }

    /// <summary>
    /// The file's bytes; null when there is none, when it is no regular file or may not be read (left
    /// alone), or when it is larger than <paramref name="maxBytes"/> or cannot be read (set aside). The
    /// log says which.
    /// </summary>
    public static byte[]? Read(string path, int maxBytes, DebugLog log, string what)
    {
        var read = TryRead(path, maxBytes);
        if (read.Kind is not (FileKind.Missing or FileKind.Regular))
        {
            log.Warning($"The {what} '{path}' is {FileKinds.Describe(read.Kind)}, not a regular file; it is ignored.");
        }
        else if (read.Denied)
        {
            log.Warning($"The {what} '{path}' may not be read ({read.Problem}); it is ignored and left as it is.");
        }
        else if (read.Problem is not null)
        {
            Reject(path, read.Problem, log, what);
        }
        return read.Bytes;
    }

    /// <summary>
    /// The bytes of a regular file of at most <paramref name="maxBytes"/>; otherwise null, with what stands
    /// at the path and, for a regular file, why it could not be read.
    /// </summary>
    internal static FileRead TryRead(string path, int maxBytes)
    {
        TempFiles.RemoveLeftovers(path);
        var kind = FileKinds.Of(path);
        if (kind != FileKind.Regular)
        {
            // Not opened (a pipe would block, a device never ends) and not moved: it is not the game's.
            return new FileRead(null, kind, null, false);
        }
        try
        {
            var bytes = BoundedRead.AllBytes(path, maxBytes, out var problem);
            return new FileRead(bytes, kind, problem, false);
        }
        catch (UnauthorizedAccessException ex)
        {
            // The player's own permissions, not damage: the file is fine, only not this run's to read.
            return new FileRead(null, kind, ex.Message, true);
        }
        catch (IOException ex)
        {
            return new FileRead(null, kind, $"it could not be read: {ex.Message}", false);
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

/// <summary>What reading found: the bytes, what stands at the path, and why it could not be read.</summary>
/// <param name="Denied">The system refused to open it for reading (permissions).</param>
internal readonly record struct FileRead(byte[]? Bytes, FileKind Kind, string? Problem, bool Denied);
