using System.Numerics;
using Facility.Desktop.Input;

namespace Facility.Desktop.Recording;

public enum InputKind
{
    Down,
    Move,
    Up,
    Press,
    Release,
    Begin,
    Type,
    Backspace,
    Submit,
    EndTyping,
}

/// <summary>One call the host made on the UI, as recorded. <see cref="Action"/> is the shortcut, or the typed text.</summary>
public readonly record struct InputEvent(InputKind Kind, int Id = 0, Vector2 Position = default, string? Action = null)
{
    public void SendTo(IInputSink sink)
    {
        switch (Kind)
        {
            case InputKind.Down:
                sink.PointerDown(Id, Position);
                break;
            case InputKind.Move:
                sink.PointerMove(Id, Position);
                break;
            case InputKind.Up:
                sink.PointerUp(Id, Position);
                break;
            case InputKind.Press:
                sink.PressShortcut(Action!);
                break;
            case InputKind.Release:
                sink.ReleaseShortcut(Action!);
                break;
            case InputKind.Begin:
                sink.BeginPressOn(Action!, Id, Position);
                break;
            case InputKind.Type:
                sink.TypeText(Action!);
                break;
            case InputKind.Backspace:
                sink.Backspace();
                break;
            case InputKind.Submit:
                sink.Submit();
                break;
            case InputKind.EndTyping:
                sink.EndTyping();
                break;
        }
    }
}

/// <summary>One frame of a recording: its real time step and the input handed over before it ran.</summary>
public sealed record RecordedFrame(float DeltaSeconds, IReadOnlyList<InputEvent> Events);
