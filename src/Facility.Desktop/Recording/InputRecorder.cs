using Facility.Desktop.Host;
using Facility.Desktop.Input;

namespace Facility.Desktop.Recording;

/// <summary>
/// Stands in front of the UI and writes down every frame's time step and every input call, in order,
/// then passes the call on. Each frame is flushed, so a crash still leaves a usable bug report. A
/// recording that can no longer be written (a full disk) is closed and the game goes on without it.
/// </summary>
public sealed class InputRecorder : InputEventSink, IDisposable
{
    private readonly OutputFile _file;
    private readonly IInputSink _inner;

    /// <param name="settings">The settings the run starts from, as one line of JSON, if it has any.</param>
    /// <param name="failed">Told once, with the reason, when the recording stops being written.</param>
    /// <param name="options">The options that change play, as one line of JSON, if any was set.</param>
    public InputRecorder(TextWriter writer, IInputSink inner, ulong seed, string scene, string? settings, Action<string> failed, string? options = null)
    {
        _file = new OutputFile(writer, failed);
        _inner = inner;
        _file.WriteLine(RecordingFormat.Header(seed, scene, settings, options));
    }

    public void BeginFrame(float deltaSeconds)
    {
        _file.Flush();
        _file.WriteLine(RecordingFormat.Frame(deltaSeconds));
    }

    public void Dispose() => _file.Dispose();

    protected override void Pass(InputEvent e)
    {
        _file.WriteLine(RecordingFormat.Event(e));
        e.SendTo(_inner);
    }
}
