/*
 * Picks a job by the first argument: table goes to ClipTable, firefight to Firefight, and the exit
 * code is whatever they return. Anything else prints the usage to stderr and returns 2. Options
 * are found by name, so their order is free and unknown ones are ignored.
 */
using System.Globalization;
using Facility.SoundTable;

// The game's sounds as a sound designer checks them: every clip measured and written out, and a
// firefight mixed to a file.
if (args is ["table", ..])
{
    return ClipTable.Run(Option(args, "--readme") ?? "src/Facility.Game/Content/Sounds/README.md", Folder(Option(args, "--clips")));
}
if (args is ["firefight", ..])
{
    return Firefight.Run(Option(args, "--out") ?? "firefight.wav", Number(args, "--seconds", 10f), Number(args, "--player-x", 16f));
}
Console.Error.WriteLine("""
    Usage: Facility.SoundTable table [--readme FILE] [--clips DIR]   measure every clip into the table of FILE
                                                                     (the sounds' README), and write each as a WAV
           Facility.SoundTable firefight [--out FILE] [--seconds S] [--player-x X]
                                                                     mix S seconds (10) of the guard range, heard
                                                                     from x (16, among the guards), to a WAV
    """);
return 2;

static string? Option(string[] args, string name)
{
    // A name given last has no value after it, so it counts as absent and the caller's default
    // applies.
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

// Text that does not parse gives the fallback, with no message.
static float Number(string[] args, string name, float fallback) =>
    Option(args, name) is { } text && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;

static string? Folder(string? path)
{
    if (path is not null)
    {
        Directory.CreateDirectory(path);
    }
    return path;
}
