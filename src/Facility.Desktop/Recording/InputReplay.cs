using System.Globalization;

namespace Facility.Desktop.Recording;

/// <summary>A recording read back: the seed and scene to start from and every frame to run.</summary>
public sealed class InputReplay
{
    private InputReplay(ulong seed, string scene, string? settings, IReadOnlyList<RecordedFrame> frames)
    {
        Seed = seed;
        Scene = scene;
        Settings = settings;
        Frames = frames;
    }

    public ulong Seed { get; }

    public string Scene { get; }

    /// <summary>The settings the recorded run started from, as JSON; null when it had none.</summary>
    public string? Settings { get; }

    public IReadOnlyList<RecordedFrame> Frames { get; }

    /// <summary>Reads a recording file; anything wrong with it is an <see cref="InvalidDataException"/> that names the line.</summary>
    public static InputReplay Load(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new InvalidDataException($"cannot read recording {path}: {e.Message}", e);
        }
        return Parse(lines, path);
    }

    public static InputReplay Parse(IReadOnlyList<string> lines, string source)
    {
        var number = 0;
        try
        {
            var magic = Words(lines, number++);
            if (magic is not [RecordingFormat.Magic, var version] || RecordingFormat.Int(version) != RecordingFormat.Version)
            {
                throw new FormatException($"not a version {RecordingFormat.Version} Facility recording");
            }
            var seedWords = Words(lines, number++);
            var seed = seedWords is ["seed", var s] && ulong.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) ? parsed : throw new FormatException("expected 'seed N'");
            var sceneLine = number < lines.Count ? lines[number++] : "";
            var scene = sceneLine.StartsWith("scene ", StringComparison.Ordinal) ? sceneLine[6..].Trim() : throw new FormatException("expected 'scene NAME'");
            string? settings = null;
            if (number < lines.Count && lines[number].StartsWith(RecordingFormat.SettingsPrefix, StringComparison.Ordinal))
            {
                settings = lines[number++][RecordingFormat.SettingsPrefix.Length..].Trim();
            }
            var frames = new List<RecordedFrame>();
            List<InputEvent>? events = null;
            while (number < lines.Count)
            {
                var words = Words(lines, number++);
                if (words.Length == 0)
                {
                    continue;
                }
                if (words is ["frame", var dt])
                {
                    events = [];
                    frames.Add(new RecordedFrame(RecordingFormat.Float(dt), events));
                }
                else
                {
                    (events ?? throw new FormatException("input before the first frame")).Add(RecordingFormat.ParseEvent(lines[number - 1]));
                }
            }
            return new InputReplay(seed, scene, settings, frames);
        }
        catch (FormatException e)
        {
            throw new InvalidDataException($"{source} line {number}: {e.Message}", e);
        }
    }

    private static string[] Words(IReadOnlyList<string> lines, int index) =>
        index < lines.Count
            ? lines[index].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : throw new FormatException("the recording ends early");
}
