/*
 * Forwards each input call, unchanged and at once, to the one UiSystem it was built with, and
 * keeps no state of its own. Because it is an IInputSink, an InputRecorder can stand in front of
 * it and a recorded InputEvent can be sent to it by the same calls.
 */
using System.Numerics;
using Facility.Engine.UI;

namespace Facility.Desktop.Input;

/// <summary>The game end of the input path: every call goes straight to the engine's UI queue.</summary>
public sealed class UiInputSink(UiSystem ui) : IInputSink
{
    public void PointerDown(int id, Vector2 position) => ui.PointerDown(id, position);

    public void PointerMove(int id, Vector2 position) => ui.PointerMove(id, position);

    public void PointerUp(int id, Vector2 position) => ui.PointerUp(id, position);

    public void PressShortcut(string action) => ui.PressShortcut(action);

    public void ReleaseShortcut(string action) => ui.ReleaseShortcut(action);

    public void BeginPressOn(string action, int id, Vector2 position) => ui.BeginPressOn(action, id, position);

    public void TypeText(string text) => ui.TypeText(text);

    public void Backspace() => ui.Backspace();

    public void Submit() => ui.Submit();

    public void EndTyping() => ui.EndTyping();
}
