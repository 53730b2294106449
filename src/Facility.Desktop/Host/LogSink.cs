using Facility.Desktop.Startup;
using Facility.Engine.Diagnostics;

namespace Facility.Desktop.Host;

/// <summary>
/// Where the debug log goes outside the game: every line to the --log file when there is one, and
/// warnings and errors to stderr as well, so a player running from a terminal sees what went wrong.
/// </summary>
public sealed class LogSink : IDisposable
{
    private readonly TextWriter? _file;
    private readonly TextWriter _errors;

    private LogSink(TextWriter? file, TextWriter errors)
    {
        _file = file;
        _errors = errors;
    }

    /// <summary>Opens the log file (replacing an old one); an unusable path is an <see cref="IOException"/>.</summary>
    public static LogSink Open(string? path, TextWriter errors)
    {
        if (path is null)
        {
            return new LogSink(null, errors);
        }
        var file = OutputPath.CreateText(path, "the log");
        file.AutoFlush = true;
        return new LogSink(file, errors);
    }

    public static string Format(LogLine line) => line.Level switch
    {
        LogLevel.Warning => $"warning: {line.Text}",
        LogLevel.Error => $"error: {line.Text}",
        _ => line.Text,
    };

    public void Attach(DebugLog log) => log.LineWritten += Write;

    public void Write(LogLine line)
    {
        var text = Format(line);
        _file?.WriteLine(text);
        if (line.Level != LogLevel.Info)
        {
            _errors.WriteLine($"Facility: {text}");
        }
    }

    public void Dispose() => _file?.Dispose();
}
