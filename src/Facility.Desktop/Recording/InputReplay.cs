using System.Globalization;
using System.Text;

namespace Facility.Desktop.Recording;

/// <summary>
/// A recording read back: the seed and scene to start from, then its frames one at a time, straight from
/// the file, so a long recording costs no more memory than a short one and a short run reads only its
/// frames. The header and the first frame are read at once, so a file that is no recording fails before
/// the game starts.
/// </summary>
public sealed class InputReplay : IDisposable
{
    private readonly RecordingLines _lines;
    private readonly string _source;
    private string? _pending;
    private RecordedFrame? _first;
    private bool _cutInInput;

    private InputReplay(RecordingLines lines, string source)
    {
        _lines = lines;
        _source = source;
        Guarded(ReadHeader);
        _first = NextFrame();
    }

    public ulong Seed { get; private set; }

    public string Scene { get; private set; } = "";

    /// <summary>The settings the recorded run started from, as JSON; null when it had none.</summary>
    public string? Settings => Run.Settings;

    /// <summary>What the header says about the run beyond its seed and scene.</summary>
    public RunHeader Run { get; private set; } = new();

    /// <summary>Set at the end when the last line was cut short (a crash, a full disk): its frame is left out.</summary>
    public string? CutWarning { get; private set; }

    /// <summary>Opens a recording file; anything wrong with it is an <see cref="InvalidDataException"/> that names the line.</summary>
    public static InputReplay Load(string path)
    {
        FileStream stream;
        try
        {
            if (Directory.Exists(path))
            {
                throw new IOException("it is a folder");
            }
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new InvalidDataException($"cannot read recording {path}: {e.Message}", e);
        }
        return Open(stream, path);
    }

    /// <summary>A recording held in a string, as tests write them.</summary>
    public static InputReplay Parse(string text, string source) => Open(new MemoryStream(Encoding.UTF8.GetBytes(text)), source);

    /// <summary>A recording read from any stream (a pipe, say), closed with the replay.</summary>
    public static InputReplay Open(Stream stream, string source)
    {
        var lines = new RecordingLines(stream);
        try
        {
            return new InputReplay(lines, source);
        }
        catch
        {
            lines.Dispose();
            throw;
        }
    }

    /// <summary>The next frame, or null when there are no more.</summary>
    /// <exception cref="InvalidDataException">A line of it is broken; the message names the line.</exception>
    public RecordedFrame? NextFrame()
    {
        if (_first is { } first)
        {
            _first = null;
            return first;
        }
        return Guarded(ReadFrame);
    }

    /// <summary>Every frame left, read as it is asked for.</summary>
    public IEnumerable<RecordedFrame> ReadFrames()
    {
        while (NextFrame() is { } frame)
        {
            yield return frame;
        }
    }

    public void Dispose() => _lines.Dispose();

    private bool ReadHeader()
    {
        var magic = Words(_lines.Next() ?? "");
        if (magic is not [RecordingFormat.Magic, var version])
        {
            throw new FormatException("not a Facility recording");
        }
        var found = RecordingFormat.Int(version);
        if (found is < RecordingFormat.OldestVersion or > RecordingFormat.Version)
        {
            throw new FormatException($"made by recording version {found}; this game plays version {RecordingFormat.Version} (and back to {RecordingFormat.OldestVersion})");
        }
        Seed = Words(Required()) is ["seed", var s] && ulong.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : throw new FormatException("expected 'seed N'");
        var sceneLine = Required();
        Scene = sceneLine.StartsWith("scene ", StringComparison.Ordinal) ? sceneLine[6..].Trim() : throw new FormatException("expected 'scene NAME'");
        var run = new RunHeader();
        while ((_pending = Next()) is { } line && RecordingFormat.HeaderLine(line, run) is { } read)
        {
            run = read;
        }
        Run = run;
        return true;
    }

    private RecordedFrame? ReadFrame()
    {
        var line = _pending ?? Next();
        _pending = null;
        if (line is null)
        {
            return null;
        }
        if (Words(line) is not ["frame", var dt])
        {
            throw new FormatException("input before the first frame");
        }
        var events = new List<InputEvent>();
        var frame = new RecordedFrame(RecordingFormat.Float(dt), events);
        while ((line = Next()) is not null)
        {
            if (Words(line) is ["frame", _])
            {
                _pending = line;
                return frame;
            }
            events.Add(RecordingFormat.ParseEvent(line));
        }
        // Input cut short: what the frame was handed is not known whole, so it is not played.
        return _cutInInput ? null : frame;
    }

    // The next line that is not blank; null at the end, and at a last line cut short, which is dropped.
    private string? Next()
    {
        string? line;
        do
        {
            line = _lines.Next();
        }
        while (line is not null && string.IsNullOrWhiteSpace(line));
        if (line is not null && _lines.LastWasCut)
        {
            CutWarning = $"{_source} was cut off in line {_lines.Number}; the replay ends with the last whole frame before it";
            _cutInInput = !IsFrame(line);
            return null;
        }
        return line;
    }

    private string Required() =>
        _lines.Next() is { } line && !_lines.LastWasCut ? line : throw new FormatException("the recording ends early");

    private static bool IsFrame(string line) => line.AsSpan().TrimStart().StartsWith("frame", StringComparison.Ordinal);

    private T? Guarded<T>(Func<T?> read)
    {
        try
        {
            return read();
        }
        catch (FormatException e)
        {
            throw new InvalidDataException($"{_source} line {_lines.Number}: {e.Message}", e);
        }
    }

    private static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
