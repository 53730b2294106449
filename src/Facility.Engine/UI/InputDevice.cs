namespace Facility.Engine.UI;

/// <summary>What the player last touched: key hints and the mouse cursor follow it.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
