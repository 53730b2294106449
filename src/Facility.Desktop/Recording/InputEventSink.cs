/*
 * Turns each input call into one InputEvent and hands it to the abstract Pass, so a subclass
 * handles input of every kind in a single method. InputRecorder's Pass writes the event as a line,
 * then makes the same call on the sink behind it through InputEvent.SendTo. SendTo reverses the
 * mapping made here, so the two must change together.
 */
using System.Numerics;
using Facility.Desktop.Input;

namespace Facility.Desktop.Recording;

/// <summary>An input sink that takes each call as one <see cref="InputEvent"/>: what the recorders write down and
/// hand on.</summary>
public abstract class InputEventSink : IInputSink
{
    public void PointerDown(int id, Vector2 position) => Pass(new InputEvent(InputKind.Down, id, position));

    public void PointerMove(int id, Vector2 position) => Pass(new InputEvent(InputKind.Move, id, position));

    public void PointerUp(int id, Vector2 position) => Pass(new InputEvent(InputKind.Up, id, position));

    public void PressShortcut(string action) => Pass(new InputEvent(InputKind.Press, Action: action));

    public void ReleaseShortcut(string action) => Pass(new InputEvent(InputKind.Release, Action: action));

    /// <summary>
    /// The action goes last here but second in the written line, as in "begin aim 1 700.5 300".
    /// </summary>
    public void BeginPressOn(string action, int id, Vector2 position) => Pass(new InputEvent(InputKind.Begin, id, position, action));

    public void TypeText(string text) => Pass(new InputEvent(InputKind.Type, Action: text));

    public void Backspace() => Pass(new InputEvent(InputKind.Backspace));

    public void Submit() => Pass(new InputEvent(InputKind.Submit));

    public void EndTyping() => Pass(new InputEvent(InputKind.EndTyping));

    protected abstract void Pass(InputEvent e);
}
