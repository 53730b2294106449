using Facility.Desktop.Startup;
using Facility.Engine.Diagnostics;

namespace Facility.Desktop.Host;

/// <summary>
/// Where the debug log goes outside the game: every line to the --log file when there is one, and
/// warnings and errors to stderr as well, so a player running from a terminal sees what went wrong.
/// A log file that can no longer be written (a full disk) is closed with one line on stderr.
/// </summary>
public sealed class LogSink : IDisposable
{
    private readonly OutputFile? _file;
    private readonly TextWriter _errors;

    private LogSink(string? path, TextWriter? file, TextWriter errors)
    {
        _errors = errors;
        _file = file is null ? null : new OutputFile(file, reason => Say($"the log {path} cannot be written any more ({reason}); it is closed and the game goes on"));
    }

    /// <summary>Opens the log file (replacing an old one); an unusable path is an <see cref="IOException"/>.</summary>
    public static LogSink Open(string? path, TextWriter errors)
    {
        if (path is null)
        {
            return new LogSink(null, null, errors);
        }
        var file = OutputPath.CreateText(path, "the log");
        file.AutoFlush = true;
        return new LogSink(path, file, errors);
    }

    public static string Format(LogLine line) => line.Level switch
    {
        LogLevel.Warning => $"warning: {line.Text}",
        LogLevel.Error => $"error: {line.Text}",
        _ => line.Text,
    };

    /// <summary>Follows <paramref name="log"/>, starting with what it said before (the settings loaded with the engine).</summary>
    public void Attach(DebugLog log)
    {
        foreach (var line in log.Lines)
        {
            Write(line);
        }
        log.LineWritten += Write;
    }

    public void Write(LogLine line)
    {
        var text = Format(line);
        _file?.WriteLine(text);
        if (line.Level != LogLevel.Info)
        {
            Say(text);
        }
    }

    public void Dispose() => _file?.Dispose();

    private void Say(string text)
    {
        try
        {
            _errors.WriteLine($"Facility: {text}");
        }
        catch (IOException)
        {
            // No terminal to tell either.
        }
    }
}
