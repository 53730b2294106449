using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Drawing;
using Facility.Game.Content.Art.Props;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Content.Art.Events;

/// <summary>The charge on the table: a steel case strapped with cylinders, wires to a timer whose digits run
/// down while its light is on and read SAFE once the light is out.</summary>
public sealed class BombDevice : Prop
{
    private readonly TextRunCache _digits = new();
    // Built once a second, as the reading changes, not in every frame drawn.
    private readonly TextCache<int> _readings = new(static whole => $"{whole / 60:00}:{whole % 60:00}", capacity: 2);

    /// <summary>The bomb's light; while it is off the bomb counts as disarmed.</summary>
    public SceneObject? Light { get; set; }

    /// <summary>Seconds on the timer when the level began.</summary>
    public float Countdown { get; set; } = 299f;

    /// <summary>The game's clock as the level was built: the timer runs from there, not from the game's start
    /// nor from when the bomb is first drawn.</summary>
    public float LevelBeganAt { get; set; }

    private float? _headStart;

    /// <summary>Seconds left. A retry from a checkpoint finds the timer where a straight run to it leaves it:
    /// no refill for the stretch skipped, and no remainder run down by a slow attempt before.</summary>
    public float Remaining => MathF.Max(0f, Countdown - (_headStart ??= Checkpoint.HeadStart(Engine)) - (Time - LevelBeganAt));

    public BombDevice() => Size = new Vector2(0.9f, 0.45f);

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(Vector2.Zero, h * 2f, Palette.BlueGreyDark);
        p.Rect(new Vector2(0f, h.Y - 0.03f), new Vector2(h.X * 2f, 0.06f), Palette.Steel);
        for (var i = 0; i < 3; i++)
        {
            var x = -h.X * 0.65f + i * 0.16f;
            p.Capsule(new Vector2(x, -h.Y * 0.55f), new Vector2(x, h.Y * 0.45f), 0.065f, Palette.Shade(Palette.GuardJumpsuit, -0.35f));
        }
        p.Rect(new Vector2(-h.X * 0.35f, 0f), new Vector2(h.X * 0.9f, 0.05f), Palette.HazardBlack);
        var screen = new Vector2(h.X * 0.45f, 0f);
        p.Rect(screen, new Vector2(0.36f, 0.18f), Palette.HazardBlack);
        var armed = Light is null || Light.ActiveInHierarchy;
        var text = armed ? Reading : "SAFE";
        var color = armed ? Palette.EmergencyRed : Palette.StatusGreen;
        Stencil(p, screen, text, 0.12f, color);
        p.Line(new Vector2(-h.X * 0.2f, h.Y), new Vector2(screen.X - 0.1f, h.Y + 0.12f), 0.02f, Palette.EmergencyRed);
        p.Line(new Vector2(-h.X * 0.1f, h.Y), new Vector2(screen.X, h.Y + 0.16f), 0.02f, Palette.MonitorTeal);
        p.Line(new Vector2(screen.X - 0.1f, h.Y + 0.12f), new Vector2(screen.X + 0.05f, h.Y), 0.02f, Palette.EmergencyRed);
    }

    /// <summary>Minutes and seconds left, as the timer shows them: rounded up, so it reads its full time as it
    /// starts and 00:00 only when none is left.</summary>
    internal string Reading => _readings.For((int)MathF.Ceiling(Remaining));
}

/// <summary>The bomb's warning light: a red lamp that flashes once a second with the ticking, glow and all.</summary>
public sealed class BombLamp : Prop
{
    public BombLamp()
    {
        Size = new Vector2(0.1f, 0.1f);
        SortOrder = SortOrders.Effects;
    }

    protected override Vector2? Reach(Vector2 half) => Vector2.Max(half, new Vector2(1.4f)) + new Vector2(1f);

    protected override void Paint(Painter p, Vector2 h)
    {
        var beat = Time % 1f;
        var on = beat < 0.25f ? 1f : 0.25f;
        p.Circle(Vector2.Zero, 1.4f, Palette.EmergencyRed.WithAlpha(0.09f * on));
        p.Circle(Vector2.Zero, 0.5f, Palette.EmergencyRed.WithAlpha(0.16f * on));
        p.Circle(Vector2.Zero, h.X, Palette.Shade(Palette.EmergencyRed, 0.5f * on - 0.3f));
    }
}

/// <summary>A steel lab table: top, apron and legs.</summary>
public sealed class LabTable : Prop
{
    public LabTable() => Size = new Vector2(1.8f, 0.9f);

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(new Vector2(0f, h.Y - 0.04f), new Vector2(h.X * 2f, 0.08f), Palette.Steel);
        p.Rect(new Vector2(0f, h.Y - 0.14f), new Vector2(h.X * 1.9f, 0.12f), Palette.BlueGrey);
        foreach (var x in (ReadOnlySpan<float>)[-h.X + 0.1f, h.X - 0.1f])
        {
            p.Rect(new Vector2(x, -0.1f), new Vector2(0.07f, h.Y * 2f - 0.2f), Palette.BlueGreyLight);
        }
        p.Rect(new Vector2(0f, -h.Y * 0.45f), new Vector2(h.X * 1.8f, 0.04f), Palette.BlueGreyLight);
    }
}
