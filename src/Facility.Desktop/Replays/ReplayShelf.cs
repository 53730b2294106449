using System.Globalization;
using Facility.Desktop.Recording;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;
using Facility.Game.Replays;

namespace Facility.Desktop.Replays;

/// <summary>
/// The replays folder of the data folder: each ended attempt written there atomically, the newest
/// <see cref="Kept"/> kept and older ones dropped oldest first, except the run of the standing personal
/// best. A file that is not a recording this game plays (another version's, a broken one) is listed with
/// the reason and left alone. Listing reads only a file's header, once: what it says is kept while the
/// file's size and time stay as they were, so a list made as a scene changes costs a look at each file.
/// </summary>
public sealed class ReplayShelf(string folder, DebugLog log, Func<float?> personalBest)
{
    public const string FolderName = "replays";
    public const string Extension = ".rec";
    public const int Kept = 30;

    /// <summary>The largest replay read: two hours of input and then some.</summary>
    public const int MaxBytes = 256 << 20;

    /// <summary>The most files looked at when listing, so a folder flooded with files costs a bounded time.</summary>
    public const int MaxListed = 200;

    private const string What = "replay";

    private Dictionary<string, Described> _described = [];

    public string Folder => folder;

    public static ReplayShelf In(string dataFolder, DebugLog log, Func<float?> personalBest) =>
        new(Path.Combine(dataFolder, FolderName), log, personalBest);

    /// <summary>Writes an ended attempt, then drops the oldest beyond the bound.</summary>
    public string? Keep(RunRecording run)
    {
        var made = run.Header.Made ?? DateTimeOffset.Now;
        var name = $"{made.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}-{run.Scene}";
        var path = Path.Combine(folder, name + Extension);
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{name}-{n}{Extension}");
        }
        if (!AtomicFile.Write(path, run.ToBytes(), log, What))
        {
            return null;
        }
        Prune();
        return path;
    }

    /// <summary>The runs on the shelf, newest first; <see cref="KeptRun.Id"/> is the file's path.</summary>
    public IReadOnlyList<KeptRun> List()
    {
        var runs = new List<KeptRun>();
        var described = new Dictionary<string, Described>();
        foreach (var path in Files())
        {
            if (Stamp(path) is not { } stamp)
            {
                continue;
            }
            var known = _described.TryGetValue(path, out var seen) && seen.Stamp == stamp ? seen : new Described(stamp, Describe(path, stamp));
            described[path] = known;
            if (known.Run is { } run)
            {
                runs.Add(run);
            }
        }
        _described = described;
        runs.Sort((a, b) => Newest(a, b));
        return runs;
    }

    /// <summary>The run at <paramref name="path"/>, read whole, or why it cannot be played.</summary>
    public RunRecording? Load(string path, out string? problem)
    {
        problem = null;
        if (AtomicFile.Read(path, MaxBytes, log, What) is not { } bytes)
        {
            problem = $"{Path.GetFileName(path)} cannot be read";
            return null;
        }
        try
        {
            using var replay = InputReplay.Open(new MemoryStream(bytes), Path.GetFileName(path));
            return RunRecording.From(replay);
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
            return null;
        }
    }

    private KeptRun? Describe(string path, FileStamp stamp)
    {
        var name = Path.GetFileName(path);
        var made = stamp.Written.ToLocalTime();
        InputReplay replay;
        try
        {
            replay = InputReplay.Open(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), name);
        }
        catch (InvalidDataException e)
        {
            return new KeptRun(path, "", made, null, null, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The {What} '{path}' cannot be read ({e.Message}); it is not listed.");
            return null;
        }
        using (replay)
        {
            var run = replay.Run;
            return new KeptRun(path, replay.Scene, run.Made ?? made, run.Outcome, run.Seconds);
        }
    }

    /// <summary>A regular file's size and time; null for anything else (a pipe would block the list), with a line.</summary>
    private FileStamp? Stamp(string path)
    {
        if (FileKinds.Of(path) is not FileKind.Regular and var kind)
        {
            if (kind != FileKind.Missing)
            {
                log.Warning($"The {What} '{path}' is {FileKinds.Describe(kind)}, not a regular file; it is ignored.");
            }
            return null;
        }
        try
        {
            var info = new FileInfo(path);
            return new FileStamp(info.Length, info.LastWriteTimeUtc);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The {What} '{path}' cannot be looked at ({e.Message}); it is not listed.");
            return null;
        }
    }

    private void Prune()
    {
        var best = personalBest();
        var ours = List().Where(r => r.Refused is null).ToList();
        var keptBest = ours.FirstOrDefault(r => best is { } b && r.Outcome == RunOutcome.Finished && r.Seconds == b);
        var others = ours.Where(r => r != keptBest).ToList();
        var room = keptBest is null ? Kept : Kept - 1;
        foreach (var old in others.Skip(room))
        {
            try
            {
                File.Delete(old.Id);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The old replay '{old.Id}' could not be removed ({e.Message}); it stays.");
            }
        }
    }

    private IEnumerable<string> Files()
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }
        try
        {
            return Directory.EnumerateFiles(folder, "*" + Extension).Take(MaxListed).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The replays in '{folder}' cannot be listed ({e.Message}).");
            return [];
        }
    }

    private static int Newest(KeptRun a, KeptRun b) =>
        Nullable.Compare(b.Made, a.Made) is var byDate and not 0 ? byDate : string.CompareOrdinal(b.Id, a.Id);

    private readonly record struct FileStamp(long Length, DateTime Written);

    /// <summary>What a file's header said, or null when it could not be read, as of its stamp.</summary>
    private sealed record Described(FileStamp Stamp, KeptRun? Run);
}
