namespace Facility.Engine.Storage;

/// <summary>
/// A lock on a data folder, held by the copy of the game that runs on it. The lock lives in an open
/// handle on "facility.lock", so the system lets go of it however the process ends, kill included;
/// the file itself stays, empty.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "facility.lock";

    private readonly FileStream? _handle;

    private FolderLock(FileStream? handle) => _handle = handle;

    /// <summary>True when another process holds the folder.</summary>
    public bool HeldElsewhere { get; private init; }

    /// <summary>Why the folder could not be locked, so another copy would go unnoticed; null when it is locked or held elsewhere.</summary>
    public string? Problem { get; private init; }

    /// <summary>Takes the folder's lock; a folder that cannot hold one is not locked, says why, and nothing else changes.</summary>
    public static FolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (FileKinds.Of(path) is not (FileKind.Missing or FileKind.Regular) and var kind)
        {
            // Never opened: a pipe would block the start until someone writes to it.
            return new FolderLock(null) { Problem = $"'{path}' is {FileKinds.Describe(kind)}, not a file" };
        }
        try
        {
            Directory.CreateDirectory(folder);
            // Exclusive sharing is an advisory lock on Unix and a sharing lock on Windows; both end with the process.
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && FileKinds.Of(path) == FileKind.Regular)
        {
            return new FolderLock(null) { HeldElsewhere = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new FolderLock(null) { Problem = $"'{path}' cannot be opened ({e.Message})" };
        }
    }

    public void Dispose() => _handle?.Dispose();
}
