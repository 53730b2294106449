using System.Globalization;
using System.Numerics;

namespace Facility.Desktop.Recording;

/// <summary>
/// The line format of recordings, version 2 (version 1 was played with input dispatched before the
/// physics steps, so its runs do not replay). A header (magic line, seed, start scene, and the settings
/// the run started from when it had any), then one "frame DT" line per frame, each followed by the input
/// calls made before that frame ran:
/// <code>
/// facility-recording 2
/// seed 7
/// scene test-range
/// settings {"ints":{"unlocked":2},"floats":{}}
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
    public const int Version = 2;

    public const string SettingsPrefix = "settings ";

    public static string Header(ulong seed, string scene, string? settings) =>
        $"{Magic} {Version}\nseed {seed.ToString(CultureInfo.InvariantCulture)}\nscene {scene}" +
        (settings is null ? "" : $"\n{SettingsPrefix}{settings}");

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

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
