using System.Numerics;
using Facility.Desktop.Host;
using Facility.Desktop.Input;

namespace Facility.Desktop.Recording;

/// <summary>
/// Stands in front of the UI and writes down every frame's time step and every input call, in order,
/// then passes the call on. Each frame is flushed, so a crash still leaves a usable bug report. A
/// recording that can no longer be written (a full disk) is closed and the game goes on without it.
/// </summary>
public sealed class InputRecorder : IInputSink, IDisposable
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

    public void PointerDown(int id, Vector2 position) => Pass(new InputEvent(InputKind.Down, id, position));

    public void PointerMove(int id, Vector2 position) => Pass(new InputEvent(InputKind.Move, id, position));

    public void PointerUp(int id, Vector2 position) => Pass(new InputEvent(InputKind.Up, id, position));

    public void PressShortcut(string action) => Pass(new InputEvent(InputKind.Press, Action: action));

    public void ReleaseShortcut(string action) => Pass(new InputEvent(InputKind.Release, Action: action));

    public void BeginPressOn(string action, int id, Vector2 position) => Pass(new InputEvent(InputKind.Begin, id, position, action));

    public void TypeText(string text) => Pass(new InputEvent(InputKind.Type, Action: text));

    public void Backspace() => Pass(new InputEvent(InputKind.Backspace));

    public void Submit() => Pass(new InputEvent(InputKind.Submit));

    public void EndTyping() => Pass(new InputEvent(InputKind.EndTyping));

    public void Dispose() => _file.Dispose();

    private void Pass(InputEvent e)
    {
        _file.WriteLine(RecordingFormat.Event(e));
        e.SendTo(_inner);
    }
}
