using System.Globalization;
using System.Numerics;

namespace Facility.Desktop.Recording;

/// <summary>
/// The line format of recordings, version 3 (version 1 was played with input dispatched before the
/// physics steps, so its runs do not replay; version 2 is version 3 without the run lines). A header
/// (magic line, seed, start scene; then, when known, the date it was made, where the engine stood as the
/// scene began, how the run ended, the settings and options it started from), then one "frame DT" line
/// per frame, each followed by the input calls made before that frame ran:
/// <code>
/// facility-recording 4
/// seed 7
/// scene test-range
/// made 2027-01-02T11:20:17.0000000+00:00
/// start 12.5 13 740 0.016666668 0.016666668 1 0.02 0.333 88172645463325252 0.004 0 -9.81 0 0 … (32 layer rows)
/// outcome died 41.25
/// settings {"ints":{"unlocked":2},"floats":{}}
/// options {"ints":{},"floats":{}}
/// frame 0.016666668
/// down 0 640 360
/// press shoot
/// type 4 2
/// submit
/// begin aim 1 700.5 300
/// </code>
/// Numbers are invariant-culture and round-trip exactly, so a replay takes the very same steps.
/// </summary>
public static class RecordingFormat
{
    public const string Magic = "facility-recording";
    public const int Version = 4;

    /// <summary>The oldest version this one plays: it differs only in the header lines it lacks.</summary>
    public const int OldestVersion = 2;

    public const string SettingsPrefix = "settings ";
    public const string OptionsPrefix = "options ";

    public static string Header(ulong seed, string scene, string? settings, string? options = null) =>
        RunHeaderText(seed, scene, new RunHeader { Settings = settings, Options = options });

    public static string RunHeaderText(ulong seed, string scene, RunHeader run) =>
        $"{Magic} {Version}\nseed {seed.ToString(CultureInfo.InvariantCulture)}\nscene {scene}" + RunHeaderLines.Write(run);

    /// <summary>The run header line <paramref name="line"/> adds to <paramref name="run"/>, or null when it is none.</summary>
    public static RunHeader? HeaderLine(string line, RunHeader run) => RunHeaderLines.Read(line, run);

    public static string Frame(float deltaSeconds) => $"frame {Number(deltaSeconds)}";

    public static string Event(InputEvent e) => e.Kind switch
    {
        InputKind.Down => $"down {e.Id} {Point(e.Position)}",
        InputKind.Move => $"move {e.Id} {Point(e.Position)}",
        InputKind.Up => $"up {e.Id} {Point(e.Position)}",
        InputKind.Press => $"press {e.Action}",
        InputKind.Release => $"release {e.Action}",
        InputKind.Begin => $"begin {e.Action} {e.Id} {Point(e.Position)}",
        InputKind.Type => $"type {e.Action}",
        InputKind.Submit => "submit",
        InputKind.EndTyping => "end-typing",
        _ => "backspace",
    };

    /// <summary>Reads one event line, or explains why it is not one.</summary>
    public static InputEvent ParseEvent(string line)
    {
        if (line.StartsWith("type ", StringComparison.Ordinal))
        {
            // Typed text is the rest of the line, spaces and all.
            return new InputEvent(InputKind.Type, Action: line[5..]);
        }
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return words[0] switch
        {
            "backspace" when words.Length == 1 => new InputEvent(InputKind.Backspace),
            "submit" when words.Length == 1 => new InputEvent(InputKind.Submit),
            "end-typing" when words.Length == 1 => new InputEvent(InputKind.EndTyping),
            "down" => Pointer(InputKind.Down, words),
            "move" => Pointer(InputKind.Move, words),
            "up" => Pointer(InputKind.Up, words),
            "press" when words.Length == 2 => new InputEvent(InputKind.Press, Action: words[1]),
            "release" when words.Length == 2 => new InputEvent(InputKind.Release, Action: words[1]),
            "begin" when words.Length == 5 => new InputEvent(InputKind.Begin, Int(words[2]), new Vector2(Float(words[3]), Float(words[4])), words[1]),
            _ => throw new FormatException($"'{string.Join(' ', words)}' is not an input line"),
        };
    }

    public static float Float(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"'{text}' is not a number");

    public static int Int(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"'{text}' is not a whole number");

    private static InputEvent Pointer(InputKind kind, string[] words) =>
        words.Length == 4
            ? new InputEvent(kind, Int(words[1]), new Vector2(Float(words[2]), Float(words[3])))
            : throw new FormatException($"'{words[0]}' needs an id, x and y");

    private static string Point(Vector2 p) => $"{Number(p.X)} {Number(p.Y)}";

    internal static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
