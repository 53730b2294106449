namespace Facility.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The game's debug log: every line goes to the host's sink, and the latest lines stay in memory (tests and a
/// sink attached late read them). A failure that repeats is written in full once and then counted, so a
/// behaviour failing every frame neither fills the memory nor the file.
/// </summary>
public sealed class DebugLog
{
    public const int DefaultKeptLines = 4096;
    private const int MaxFailuresTracked = 256;

    private readonly LineTail _lines;
    private readonly Dictionary<string, long> _failures = new(StringComparer.Ordinal);

    public DebugLog(int keptLines = DefaultKeptLines) => _lines = new LineTail(keptLines);

    /// <summary>Called for every line as it is written; the desktop host prints or files them.</summary>
    public event Action<LogLine>? LineWritten;

    /// <summary>The latest lines, oldest first (at most the number kept).</summary>
    public IReadOnlyList<LogLine> Lines => _lines;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// "<paramref name="what"/> failed: trace" the first time; the same failure again (same place, same trace)
    /// is only counted, with a short line at the 2nd, 10th, 100th... time.
    /// </summary>
    public void Failure(string what, Exception exception)
    {
        var text = $"{what} failed: {exception}";
        if (!_failures.TryGetValue(text, out var times))
        {
            if (_failures.Count >= MaxFailuresTracked)
            {
                _failures.Clear();
            }
            _failures[text] = 1;
            Error(text);
            return;
        }
        _failures[text] = ++times;
        if (times == 2 || IsPowerOfTen(times))
        {
            Error($"{what} failed again: {exception.GetType().Name}: {exception.Message} ({times} times so far)");
        }
    }

    public bool Contains(string fragment)
    {
        for (var i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Text.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    public int Count(LogLevel level)
    {
        var count = 0;
        for (var i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Level == level)
            {
                count++;
            }
        }
        return count;
    }

    private static bool IsPowerOfTen(long n)
    {
        while (n >= 10 && n % 10 == 0)
        {
            n /= 10;
        }
        return n == 1;
    }

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        _lines.Add(line);
        LineWritten?.Invoke(line);
    }
}
