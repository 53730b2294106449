using System.Numerics;

namespace Facility.Desktop.Input;

/// <summary>
/// Where the host hands its input to the game, in canvas pixels. The UI takes it in play; the recorder
/// sits in front of the UI to write it down.
/// </summary>
public interface IInputSink
{
    void PointerDown(int id, Vector2 position);

    void PointerMove(int id, Vector2 position);

    void PointerUp(int id, Vector2 position);

    void PressShortcut(string action);

    void ReleaseShortcut(string action);

    void BeginPressOn(string action, int id, Vector2 position);

    /// <summary>Text typed into the focused input field.</summary>
    void TypeText(string text);

    void Backspace();

    /// <summary>Enter in the focused input field.</summary>
    void Submit();

    /// <summary>Lets go of the focused input field (Escape).</summary>
    void EndTyping();
}
