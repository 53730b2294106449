namespace Facility.Desktop.Host;

/// <summary>
/// A file the game writes as it runs (the log, a recording). The first write that fails (a full disk,
/// a device that refuses) closes it and says why, once; the game goes on without it.
/// </summary>
public sealed class OutputFile(TextWriter writer, Action<string> failed) : IDisposable
{
    private TextWriter? _writer = writer;

    public void WriteLine(string line) => Guard(w => w.WriteLine(line));

    public void Flush() => Guard(w => w.Flush());

    public void Dispose()
    {
        Flush();
        Close();
    }

    private void Guard(Action<TextWriter> write)
    {
        if (_writer is null)
        {
            return;
        }
        try
        {
            write(_writer);
        }
        catch (IOException e)
        {
            Close();
            failed(e.Message);
        }
    }

    private void Close()
    {
        var closing = _writer;
        _writer = null;
        try
        {
            closing?.Dispose();
        }
        catch (IOException)
        {
            // What could not be flushed is lost with the disk that refused it; the reason was told already.
        }
    }
}
