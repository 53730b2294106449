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

    /// <summary>Takes the folder's lock; a folder that cannot hold one is not locked, and nothing else changes.</summary>
    public static FolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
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
            return new FolderLock(null);
        }
    }

    public void Dispose() => _handle?.Dispose();
}
