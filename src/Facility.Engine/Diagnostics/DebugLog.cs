namespace Facility.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The game's debug log: every line is kept in memory (tests read them) and handed to the host's sink.
/// </summary>
public sealed class DebugLog
{
    private readonly List<LogLine> _lines = [];

    /// <summary>Called for every line as it is written; the desktop host prints or files them.</summary>
    public event Action<LogLine>? LineWritten;

    public IReadOnlyList<LogLine> Lines => _lines;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string fragment) => _lines.Exists(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public int Count(LogLevel level) => _lines.Count(l => l.Level == level);

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        _lines.Add(line);
        LineWritten?.Invoke(line);
    }
}
