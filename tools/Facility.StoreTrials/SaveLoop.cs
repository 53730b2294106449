using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;

namespace Facility.StoreTrials;

/// <summary>
/// The child of the trials: saves through the real store in a loop until it is killed, every value of
/// a save equal to one counter, and says on stdout what it is doing, so the parent knows which values
/// the file may hold at the moment of the kill.
/// </summary>
public static class SaveLoop
{
    public static readonly string[] IntKeys = ["n", "levelsUnlocked", "deaths"];
    public const string FloatKey = "PersonalBest";

    public static int Run(string file)
    {
        using var folderLock = FolderLock.Take(Path.GetDirectoryName(Path.GetFullPath(file))!);
        Console.WriteLine(folderLock.HeldElsewhere ? "lock held elsewhere" : "lock taken");
        var log = new DebugLog();
        log.LineWritten += line => Console.WriteLine($"log {line.Level}: {line.Text}");
        var store = new SettingsStore(file, log);
        // A value only this copy ever writes: the other copy's saves must keep it.
        store.SetInt(OwnKey(Environment.ProcessId), 1);
        for (var n = store.GetInt("n") + 1; ; n++)
        {
            foreach (var key in IntKeys)
            {
                store.SetInt(key, n);
            }
            store.SetFloat(FloatKey, n + 0.5f);
            Console.WriteLine($"saving {n}");
            if (!store.Save())
            {
                return 1;
            }
            Console.WriteLine($"saved {n}");
        }
    }

    public static string OwnKey(int pid) => $"copy-{pid}";

    /// <summary>The counter the file holds (0 when there is none yet), or why the file is not one whole save.</summary>
    public static int Read(string file, out string? problem)
    {
        problem = null;
        if (!File.Exists(file))
        {
            return 0;
        }
        var log = new DebugLog();
        var store = new SettingsStore(file, log);
        var n = store.GetInt("n");
        problem = log.Lines.Count > 0 ? log.Lines[0].Text
            : IntKeys.Any(k => store.GetInt(k, -1) != n) || store.GetFloat(FloatKey, -1f) != n + 0.5f ? $"values of different saves: {store.ToJsonLine()}"
            : null;
        return n;
    }
}
