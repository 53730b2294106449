using System.Globalization;
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;

namespace Facility.Engine.Diagnostics;

/// <summary>
/// The level designer's view over play: every collider, trigger zone and hinge, the aids behaviours describe
/// in <see cref="Behaviour.OnDrawGizmos"/>, and a panel with the frame's cost. It is only drawn, never
/// stepped, so play is the same with it on or off.
/// </summary>
public sealed class DebugOverlay
{
    private static readonly Color PanelColor = Color.FromHex(0x05070a, 200);
    private static readonly Color TextColor = Color.FromHex(0xe8edf2);
    private static readonly Color DimText = Color.FromHex(0x9aa7b4);
    private static readonly Vector2 PanelSize = new(268f, 132f);
    // Clear of the top right corner, where a HUD keeps its own buttons.
    private static readonly Vector2 PanelTopRight = new(1150f, 12f);

    private readonly GameEngine _engine;
    private readonly Gizmos _gizmos = new();

    internal DebugOverlay(GameEngine engine) => _engine = engine;

    public bool Enabled { get; set; }

    /// <summary>What the last frame cost the host, milliseconds of real time, update and drawing together.
    /// The host measures it; the game never reads it.</summary>
    public float FrameMilliseconds { get; set; }

    internal void Draw(DrawList list)
    {
        _gizmos.Begin(list, _engine.MainCamera);
        _engine.Physics.DrawGizmos(_gizmos);
        foreach (var obj in _engine.Objects)
        {
            if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            {
                continue;
            }
            foreach (var component in obj.Components)
            {
                if (component is Behaviour { DrawsGizmos: true, Enabled: true } b)
                {
                    b.OnDrawGizmos(_gizmos);
                }
            }
        }
        DrawPanel(list.Count);
    }

    private void DrawPanel(int pictureCommands)
    {
        var topLeft = PanelTopRight - new Vector2(PanelSize.X, 0f);
        _gizmos.ScreenPanel(topLeft + PanelSize / 2f, PanelSize, PanelColor);
        var x = topLeft.X + 12f;
        var y = topLeft.Y + 16f;
        _gizmos.ScreenText(new Vector2(x, y), "DEBUG OVERLAY", TextColor, 15f);
        _gizmos.ScreenText(new Vector2(topLeft.X + PanelSize.X - 12f, y), "F3", DimText, 13f, TextAlign.Right);
        var active = 0;
        foreach (var obj in _engine.Objects)
        {
            active += obj.ActiveInHierarchy && !obj.IsDestroyed ? 1 : 0;
        }
        Row(x, y += 22f, "frame", Number(FrameMilliseconds, "0.00") + " ms");
        Row(x, y += 18f, "objects active", $"{active} of {_engine.Objects.Count}");
        Row(x, y += 18f, "bodies / colliders", $"{_engine.Physics.BodyCount} / {_engine.Physics.ColliderCount}");
        Row(x, y += 18f, "draw commands", Number(pictureCommands, "0"));
        Legend(x, y + 20f);
    }

    private void Row(float x, float y, string name, string value)
    {
        _gizmos.ScreenText(new Vector2(x, y), name, DimText, 13f);
        _gizmos.ScreenText(new Vector2(x + PanelSize.X - 24f, y), value, TextColor, 13f, TextAlign.Right);
    }

    private void Legend(float x, float y)
    {
        (string Name, Color Color)[] keys =
        [
            ("solid", PhysicsWorld.SolidColor),
            ("body", PhysicsWorld.BodyColor),
            ("trigger", PhysicsWorld.TriggerColor),
            ("hinge", PhysicsWorld.HingeColor),
        ];
        foreach (var (name, color) in keys)
        {
            _gizmos.ScreenPanel(new Vector2(x + 4f, y), new Vector2(8f, 8f), color);
            _gizmos.ScreenText(new Vector2(x + 12f, y), name, DimText, 12f);
            x += 62f;
        }
    }

    private static string Number(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
