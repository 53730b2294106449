using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Props;

/// <summary>A wall-mounted training turret: bracket, body with a hazard band and a barrel along +x, its
/// red eye brightening as the next shot nears.</summary>
public sealed class TurretArt : Prop
{
    /// <summary>0 just after a shot, 1 when the next is due.</summary>
    public Func<float>? Charge { get; set; }

    public TurretArt() => Size = new Vector2(0.9f, 0.5f);

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(new Vector2(-h.X + 0.08f, 0f), new Vector2(0.16f, h.Y * 2.2f), Palette.HazardBlack);
        p.Rect(new Vector2(-h.X * 0.3f, 0f), new Vector2(h.X * 1.2f + 0.04f, h.Y * 1.4f + 0.04f), Palette.Outline);
        p.Rect(new Vector2(-h.X * 0.3f, 0f), new Vector2(h.X * 1.2f, h.Y * 1.4f), Palette.Steel);
        HazardBand.Paint(p, new Vector2(-h.X * 0.3f, -h.Y * 0.45f), new Vector2(h.X * 1.2f, h.Y * 0.35f), 0.08f);
        p.Rect(new Vector2(h.X * 0.55f, 0f), new Vector2(h.X * 0.9f, 0.1f), Palette.Outline);
        p.Rect(new Vector2(h.X * 0.55f, 0f), new Vector2(h.X * 0.9f - 0.03f, 0.06f), Palette.Shade(Palette.Steel, -0.3f));
        var charge = Math.Clamp(Charge?.Invoke() ?? 0f, 0f, 1f);
        var eye = new Vector2(-h.X * 0.05f, h.Y * 0.25f);
        p.Circle(eye, 0.09f + 0.05f * charge, Palette.EmergencyRed.WithAlpha(0.15f + 0.35f * charge));
        p.Circle(eye, 0.04f, Palette.Shade(Palette.EmergencyRed, 0.5f * charge));
    }
}

/// <summary>A waist-high concrete barrier with a striped top: a cover spot, drawn in front of whoever
/// crouches behind it.</summary>
public sealed class CoverBarrier : Prop
{
    public CoverBarrier()
    {
        Size = new Vector2(1.1f, 1.2f);
        SortOrder = SortOrders.Player + SortOrders.FigureBand + 1;
    }

    protected override void Paint(Painter p, Vector2 h)
    {
        // A jersey barrier: wide foot, sloped faces, a narrow top.
        var foot = h.X;
        var waist = h.X * 0.62f;
        var top = h.X * 0.42f;
        var knee = -h.Y + h.Y * 0.35f;
        p.Quad(new Vector2(-foot - 0.03f, -h.Y), new Vector2(foot + 0.03f, -h.Y), new Vector2(waist + 0.03f, knee), new Vector2(-waist - 0.03f, knee), Palette.Outline);
        p.Quad(new Vector2(-waist - 0.03f, knee), new Vector2(waist + 0.03f, knee), new Vector2(top + 0.03f, h.Y + 0.03f), new Vector2(-top - 0.03f, h.Y + 0.03f), Palette.Outline);
        p.Quad(new Vector2(-foot, -h.Y), new Vector2(foot, -h.Y), new Vector2(waist, knee), new Vector2(-waist, knee), Palette.Concrete);
        p.Quad(new Vector2(-waist, knee), new Vector2(waist, knee), new Vector2(top, h.Y), new Vector2(-top, h.Y), Palette.ConcreteLight);
        HazardBand.Paint(p, new Vector2(0f, h.Y - 0.09f), new Vector2(top * 2f, 0.16f), 0.1f);
        Stencil(p, new Vector2(0f, -h.Y * 0.1f), "COVER", 0.14f, Palette.HazardYellow);
    }
}

/// <summary>A first-aid kit on the floor: white case, red cross, a soft pulse so it reads as a pick-up.</summary>
public sealed class MedkitBox : Prop
{
    public MedkitBox()
    {
        Size = new Vector2(0.5f, 0.34f);
        SortOrder = SortOrders.Pickups;
    }

    protected override void Paint(Painter p, Vector2 h)
    {
        PickupPulse(p, h, Palette.StatusGreen);
        p.Rect(Vector2.Zero, h * 2f + new Vector2(0.04f), Palette.Outline);
        p.Rect(Vector2.Zero, h * 2f, Palette.ScientistCoat);
        p.Rect(new Vector2(0f, -h.Y * 0.8f), new Vector2(h.X * 2f, h.Y * 0.4f), Palette.ScientistCoatShade);
        p.Rect(new Vector2(0f, h.Y * 0.05f), new Vector2(h.X * 0.36f, h.Y * 1.2f), Palette.EmergencyRed);
        p.Rect(new Vector2(0f, h.Y * 0.05f), new Vector2(h.X * 1.0f, h.Y * 0.42f), Palette.EmergencyRed);
        p.Capsule(new Vector2(-h.X * 0.35f, h.Y + 0.03f), new Vector2(h.X * 0.35f, h.Y + 0.03f), 0.022f, Palette.Outline);
    }
}

/// <summary>A small red laser dot: where the gun is pointing, trailing the aim.</summary>
public sealed class AimMarker : Prop
{
    public AimMarker()
    {
        Size = new Vector2(0.1f);
        SortOrder = SortOrders.Effects;
    }

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Circle(Vector2.Zero, h.X * 2.2f, Palette.EmergencyRed.WithAlpha(0.18f));
        p.Circle(Vector2.Zero, h.X * 0.8f, Palette.EmergencyRed);
        p.Circle(Vector2.Zero, h.X * 0.35f, Palette.MuzzleCore);
    }
}
