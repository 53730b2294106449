/*
 * Paints a ceiling lamp, a turning red beacon and a wall monitor from flat shapes. Each Paint
 * places its shapes from the half-size h and works out flicker, sweep or scroll afresh from Time,
 * so no animation state is kept between frames. Faint glows go down first and the solid housing
 * after them, so a fixture covers its own light.
 */
using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Props;

/// <summary>A ceiling fixture at the top of its box throwing a warm pool down to the floor at the bottom.</summary>
public sealed class CeilingLight : Prop
{
    public Color Light { get; set; } = Palette.LampWarm;

    /// <summary>Flicker amount 0..1; a failing tube stutters.</summary>
    public float Flicker { get; set; }

    public CeilingLight()
    {
        Size = new Vector2(3f, 4f);
        SortOrder = SortOrders.LightPools;
    }

    protected override void Paint(Painter p, Vector2 h)
    {
        // The lamp drops to a quarter of its light while the product of two sines exceeds 1 -
        // Flicker. At 0.3 the product must pass 0.7, so dips are brief; at 1 any positive product
        // dims it.
        var on = Flicker > 0f && MathF.Sin(Time * 23f) * MathF.Sin(Time * 7.3f) > 1f - Flicker ? 0.25f : 1f;
        var lamp = new Vector2(0f, h.Y - 0.08f);
        // Four overlapping cones, each wider and fainter: the foot's half-width grows from 0.45 to
        // 0.99 of h.X, just inside the box, as alpha falls from 0.09 to 0.036.
        for (var i = 0; i < 4; i++)
        {
            var spread = h.X * (0.45f + 0.18f * i);
            var alpha = on * (0.09f - 0.018f * i);
            p.Quad(lamp + new Vector2(-0.3f, 0f), lamp + new Vector2(0.3f, 0f), new Vector2(spread, -h.Y), new Vector2(-spread, -h.Y), Light.WithAlpha(alpha));
        }
        p.Rect(new Vector2(0f, -h.Y + 0.03f), new Vector2(h.X * 1.2f, 0.06f), Light.WithAlpha(0.12f * on));
        p.Rect(lamp + new Vector2(0f, 0.04f), new Vector2(0.8f, 0.1f), Palette.HazardBlack);
        p.Rect(lamp - new Vector2(0f, 0.02f), new Vector2(0.7f, 0.05f), Palette.Shade(Light, 0.5f).WithAlpha(on));
    }
}

/// <summary>A red rotating beacon: a dome and a beam that sweeps the wall around it.</summary>
public sealed class EmergencyLight : Prop
{
    public float TurnsPerSecond { get; set; } = 0.8f;

    public EmergencyLight()
    {
        Size = new Vector2(0.3f, 0.2f);
        SortOrder = SortOrders.LightPools;
    }

    // The turning beam's triangle, 3.1 m either side and 1.2 m down.
    protected override Vector2? Reach(Vector2 half) => Vector2.Max(half * 3f, new Vector2(3.1f, 1.2f)) + new Vector2(1f);

    protected override void Paint(Painter p, Vector2 h)
    {
        var phase = Time * TurnsPerSecond * MathF.Tau;
        var facing = MathF.Cos(phase);
        // The foot swings 2.5 m either way and is 0.6 m wide each side of that, which gives the
        // 3.1 m in Reach; change them together.
        var beam = new Vector2(MathF.Sin(phase) * 2.5f, -1.2f);
        var red = Palette.EmergencyRed;
        // The floor of 0.2 keeps a faint beam, alpha 0.024, through the half turn where facing is
        // negative.
        p.Triangle(new Vector2(0f, 0.02f), beam + new Vector2(-0.6f, 0f), beam + new Vector2(0.6f, 0.5f), red.WithAlpha(0.12f * MathF.Max(0.2f, facing)));
        p.Circle(Vector2.Zero, h.X * 3f, red.WithAlpha(0.08f + 0.1f * MathF.Max(0f, facing)));
        p.Rect(new Vector2(0f, h.Y * 0.7f), new Vector2(h.X * 2f, h.Y * 0.6f), Palette.HazardBlack);
        p.Circle(new Vector2(0f, -h.Y * 0.1f), h.X * 0.75f, Palette.Shade(red, -0.3f));
        p.Circle(new Vector2(MathF.Sin(phase) * h.X * 0.4f, -h.Y * 0.1f), h.X * 0.35f, Palette.Shade(red, 0.4f));
    }
}

/// <summary>A wall monitor: bezel, teal screen with scrolling text lines and a soft glow.</summary>
public sealed class WallMonitor : Prop
{
    public WallMonitor() => Size = new Vector2(0.8f, 0.55f);

    protected override void Paint(Painter p, Vector2 h)
    {
        var teal = Palette.MonitorTeal;
        p.Rect(Vector2.Zero, h * 2.6f, teal.WithAlpha(0.07f));
        p.Rect(Vector2.Zero, h * 2f, Palette.HazardBlack);
        var screen = h - new Vector2(0.05f);
        p.Rect(Vector2.Zero, screen * 2f, Palette.MonitorDark);
        var scroll = (int)(Time * 2f);
        for (var i = 0; i < 5; i++)
        {
            // Widths run from 0.3 to 0.84 of the line space. At scroll 0 the top lines get 0.3,
            // 0.72 and 0.54; one step later, after half a second, the top line gets 0.72, so the
            // text appears to move up.
            var width = 0.3f + 0.6f * (((scroll + i) * 37 % 10) / 10f);
            var y = screen.Y - 0.06f - i * (screen.Y * 2f - 0.08f) / 5f;
            p.Line(new Vector2(-screen.X + 0.05f, y), new Vector2(-screen.X + 0.05f + width * (screen.X * 2f - 0.1f), y), 0.025f, teal.WithAlpha(0.8f));
        }
        p.Line(new Vector2(-screen.X, -screen.Y * 0.2f), new Vector2(screen.X, -screen.Y * 0.2f), 0.01f, Palette.Shade(teal, 0.5f).WithAlpha(0.3f));
        p.Circle(new Vector2(h.X - 0.06f, -h.Y + 0.025f), 0.015f, Palette.StatusGreen);
    }
}
