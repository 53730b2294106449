namespace Facility.Desktop.Input;

/// <summary>Pointer ids the host hands the UI: the mouse is the first finger, aiming has its own, touches follow.</summary>
public static class PointerIds
{
    public const int Mouse = 0;
    public const int MouseAim = 1;
    public const int StickAim = 2;

    /// <summary>The finger the game itself sweeps for the aim keys.</summary>
    public const int KeyAim = Facility.Game.GameScene.Scripts.KeyAim.PointerId;
    public const int FirstTouch = 10;
}
