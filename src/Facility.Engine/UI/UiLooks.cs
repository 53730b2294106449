using System.Numerics;

namespace Facility.Engine.UI;

/// <summary>
/// What the host tells the UI only so it can look right: where the mouse hovers and which device was used
/// last. Nothing that plays reads it, so a replay ends the same whatever it says.
/// </summary>
public sealed class UiLooks
{
    /// <summary>The mouse on the canvas, or null while it is away or hidden.</summary>
    public Vector2? Hover { get; set; }

    public InputDevice LastDevice { get; set; } = InputDevice.Pointer;

    /// <summary>The key and pad labels of each action, as the host has them bound; null draws the game's defaults.</summary>
    public IKeyHintSource? Hints { get; set; }
}

/// <summary>The label of the key or pad button bound to an action.</summary>
public interface IKeyHintSource
{
    string Keyboard(string action);

    string Gamepad(string action);
}
