using System.Text;

namespace Facility.Desktop.Recording;

/// <summary>
/// A recording's lines, read one at a time from the stream, each no longer than any the recorder writes,
/// so a huge file or a device that never ends costs one line of memory and a clear error.
/// </summary>
internal sealed class RecordingLines(Stream stream) : IDisposable
{
    /// <summary>Room for the settings line (a settings file is at most 1 MB) and then some.</summary>
    public const int MaxLineBytes = 4 << 20;

    private readonly BufferedStream _stream = new(stream, 1 << 16);
    private readonly MemoryStream _line = new();
    private bool _atEnd;

    /// <summary>The number of the line last read, from 1.</summary>
    public int Number { get; private set; }

    /// <summary>True when the line last read ended with the file, not with a line break: the recording was cut.</summary>
    public bool LastWasCut { get; private set; }

    /// <summary>The next line without its line break, or null at the end.</summary>
    /// <exception cref="FormatException">The line is longer than any recording holds.</exception>
    public string? Next()
    {
        _line.SetLength(0);
        int b;
        while ((b = _stream.ReadByte()) is not (-1 or '\n'))
        {
            if (_line.Length == MaxLineBytes)
            {
                Number++;
                throw new FormatException($"the line is longer than {MaxLineBytes >> 20} MB; this is not a recording");
            }
            _line.WriteByte((byte)b);
        }
        if (b == -1 && _line.Length == 0)
        {
            // A line asked for past the end is the one after the last, as an error about it would say.
            if (!_atEnd)
            {
                Number++;
                _atEnd = true;
            }
            return null;
        }
        Number++;
        LastWasCut = b == -1;
        var bytes = _line.GetBuffer().AsSpan(0, (int)_line.Length);
        return Encoding.UTF8.GetString(bytes.EndsWith("\r"u8) ? bytes[..^1] : bytes);
    }

    public void Dispose() => _stream.Dispose();
}
