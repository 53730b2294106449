using Facility.Engine.Rendering;

namespace Facility.Game.GameScene.Scripts;

/// <summary>
/// The colours of the design aids the behaviours draw in the debug overlay: one hue per kind of reach,
/// apart from the overlay's own collider colours, and light enough to read on the levels' dark concrete.
/// </summary>
public static class AidColors
{
    public static readonly Color DecoyDetection = Color.FromHex(0x4f8cff);
    public static readonly Color Interaction = Color.FromHex(0xffe14d);
    public static readonly Color ShootingRange = Color.FromHex(0xff5a5a);
    public static readonly Color Notice = Color.FromHex(0xb8e62e);
    public static readonly Color Pull = Color.FromHex(0xb070ff);
    public static readonly Color Wake = Color.FromHex(0xe2c6ff);
    public static readonly Color Companion = Color.FromHex(0xff8fd0);
    public static readonly Color Yell = Color.FromHex(0xf4f4f4);
    public static readonly Color SmallRoom = Color.FromHex(0x2ee6a8);
    public static readonly Color CullingReach = Color.FromHex(0x7fdcff, 140);

    /// <summary>The box of an object the culling has switched off.</summary>
    public static readonly Color Culled = Color.FromHex(0x8a8f96, 200);

    /// <summary>An aid's colour for what is out of play at the moment (a zone switched off, a farther reach).</summary>
    public static Color Faint(Color color) => color.WithAlpha(0.45f);
}
