using Facility.Engine.Storage;
using Facility.Game.SpeedRunVsAI;

namespace Facility.Desktop.Startup;

/// <summary>
/// The files a run names, checked together before any of them is opened: no two may be the same file (a
/// log written over the recording being replayed, or over the player's settings or options), none the run
/// writes may be a file the game keeps in its data folder, and every file the run writes must be
/// writable, so a bad one is found before another has been emptied.
/// </summary>
public static class NamedFiles
{
    /// <summary>The data folder's own files; those of the first three are kept beside them too (set aside, or half-saved).</summary>
    private static readonly string[] DataFolderFiles =
        [SettingsLocation.FileName, SettingsLocation.OptionsFileName, GhostFile.FileName, FolderLock.FileName, SaveLock.FileName];

    private const int FilesWithKinFiles = 3;

    private static readonly Dictionary<string, string> Purpose = new()
    {
        ["--log"] = "the log",
        ["--record"] = "the recording",
        ["--screenshot"] = "the screenshot",
    };

    /// <summary>What is wrong with the files the options name, or null when nothing is.</summary>
    public static string? Problem(LaunchOptions options)
    {
        string settings;
        try
        {
            settings = SettingsLocation.ResolveFile(options.DataDir);
        }
        catch (DirectoryNotFoundException e)
        {
            return e.Message;
        }
        var named = new List<(string Name, string Path)>
        {
            ("the settings file", settings),
            ("the options file", Path.Combine(Path.GetDirectoryName(settings)!, SettingsLocation.OptionsFileName)),
        };
        const int GameFiles = 2;
        Add(named, "--replay", options.Replay);
        var outputs = new List<(string Name, string Path)>();
        Add(outputs, "--log", options.LogFile);
        Add(outputs, "--record", options.Record);
        Add(outputs, "--screenshot", options.Screenshot);
        named.AddRange(outputs);
        for (var i = 0; i < named.Count; i++)
        {
            for (var j = i + 1; j < named.Count; j++)
            {
                if (ResolvedPath.Same(named[i].Path, named[j].Path))
                {
                    return i < GameFiles
                        ? $"{named[j].Name} names {named[i].Name} {named[i].Path}; give it a file of its own"
                        : $"{named[i].Name} and {named[j].Name} name the same file {named[j].Path}; give each its own";
                }
            }
        }
        var dataFolder = Path.GetDirectoryName(settings)!;
        foreach (var (name, path) in outputs)
        {
            if (KeptByTheGame(path, dataFolder))
            {
                return $"{name} names {path}, a file the game keeps in its data folder; give it a file of its own";
            }
        }
        foreach (var (name, path) in outputs)
        {
            try
            {
                OutputPath.CheckWritable(path, Purpose[name]);
            }
            catch (IOException e)
            {
                return e.Message;
            }
        }
        return null;
    }

    private static bool KeptByTheGame(string path, string dataFolder)
    {
        var resolved = ResolvedPath.Of(path);
        if (Path.GetDirectoryName(resolved) is not { } folder || !ResolvedPath.Same(folder, dataFolder))
        {
            return false;
        }
        var name = Path.GetFileName(resolved);
        for (var i = 0; i < DataFolderFiles.Length; i++)
        {
            if (name == DataFolderFiles[i] || (i < FilesWithKinFiles && IsKin(name, DataFolderFiles[i])))
            {
                return true;
            }
        }
        return false;
    }

    // "settings.json.corrupt", "settings.json.corrupt2", "settings.json.1234-0badf00d.tmp".
    private static bool IsKin(string name, string of) =>
        name.StartsWith(of + ".", StringComparison.Ordinal)
        && (name.AsSpan(of.Length + 1).TrimEnd("0123456789") is "corrupt" || name.EndsWith(".tmp", StringComparison.Ordinal));

    private static void Add(List<(string, string)> list, string name, string? path)
    {
        if (path is not null)
        {
            list.Add((name, path));
        }
    }
}
