using System.Diagnostics;

namespace Facility.Engine.Storage;

/// <summary>
/// Held while a save reads, merges and writes a file of a data folder, so two copies of the game saving
/// at once take turns and each merges over the other's finished save. Beside <see cref="FolderLock"/>,
/// which one copy holds for its whole run, this one is held for a few milliseconds by whoever saves.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "facility-save.lock";

    /// <summary>Longer than any save takes; a copy that holds it longer has stopped, and the save goes on without it.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly FileStream _handle;

    private SaveLock(FileStream handle) => _handle = handle;

    /// <summary>The lock of <paramref name="folder"/>; null with <paramref name="problem"/> when it cannot be had.</summary>
    internal static SaveLock? Take(string folder, out string? problem)
    {
        var path = Path.Combine(folder, FileName);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var kind = FileKinds.Of(path);
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                problem = $"'{path}' is {FileKinds.Describe(kind)}, not a file, so saves cannot take turns";
                return null;
            }
            try
            {
                Directory.CreateDirectory(folder);
                problem = null;
                return new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException e) when (e.GetType() == typeof(IOException) && waited.Elapsed < Patience)
            {
                // Another copy is saving: its save takes a millisecond or two.
                Thread.Sleep(2);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problem = e is IOException && e.GetType() == typeof(IOException)
                    ? $"another copy has held '{path}' for over {Patience.TotalSeconds:0} s"
                    : $"'{path}' cannot be opened ({e.Message})";
                return null;
            }
        }
    }

    public void Dispose() => _handle.Dispose();
}
