using Facility.Engine.Storage;

namespace Facility.Desktop.Startup;

/// <summary>
/// The files a run names, checked together before any of them is opened: no two may be the same file (a
/// log written over the recording being replayed, or over the player's settings or options), and every
/// file the run writes must be writable, so a bad one is found before another has been emptied.
/// </summary>
public static class NamedFiles
{
    private static readonly Dictionary<string, string> Purpose = new()
    {
        ["--log"] = "the log",
        ["--record"] = "the recording",
        ["--screenshot"] = "the screenshot",
    };

    /// <summary>What is wrong with the files the options name, or null when nothing is.</summary>
    public static string? Problem(LaunchOptions options)
    {
        var settings = SettingsLocation.ResolveFile(options.DataDir);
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

    private static void Add(List<(string, string)> list, string name, string? path)
    {
        if (path is not null)
        {
            list.Add((name, path));
        }
    }
}
