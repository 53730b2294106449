/*
 * Turns sink calls into a list of `InputEvent` values in call order, so a test can compare what
 * was delivered with what it expected. No state is tracked: a release without a press is noted
 * like any other call.
 */
using System.Numerics;
using Facility.Desktop.Input;
using Facility.Desktop.Recording;

namespace Facility.Desktop.Tests.Support;

/// <summary>An input sink that only writes down what it was handed.</summary>
public sealed class CallLog : IInputSink
{
    public List<InputEvent> Events { get; } = [];

    public void PointerDown(int id, Vector2 position) => Events.Add(new(InputKind.Down, id, position));

    public void PointerMove(int id, Vector2 position) => Events.Add(new(InputKind.Move, id, position));

    public void PointerUp(int id, Vector2 position) => Events.Add(new(InputKind.Up, id, position));

    /// <summary>
    /// Shortcuts have no pointer, so id and position keep their defaults.
    /// </summary>
    public void PressShortcut(string action) => Events.Add(new(InputKind.Press, Action: action));

    public void ReleaseShortcut(string action) => Events.Add(new(InputKind.Release, Action: action));

    public void BeginPressOn(string action, int id, Vector2 position) => Events.Add(new(InputKind.Begin, id, position, action));

    /// <summary>
    /// Typed text travels in the `Action` slot, told apart from an action name by its kind.
    /// </summary>
    public void TypeText(string text) => Events.Add(new(InputKind.Type, Action: text));

    public void Backspace() => Events.Add(new(InputKind.Backspace));

    public void Submit() => Events.Add(new(InputKind.Submit));

    public void EndTyping() => Events.Add(new(InputKind.EndTyping));
}
