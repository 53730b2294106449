using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Props;

/// <summary>A wall-mounted lever box: a steel housing with a slot and a hazard-striped face plate. The
/// handle is its own object so the animator can swing it.</summary>
public sealed class LeverBox : Prop
{
    public LeverBox() => Size = new Vector2(0.5f, 0.7f);

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(Vector2.Zero, h * 2f, Palette.Outline);
        p.Rect(Vector2.Zero, h * 2f - new Vector2(0.05f), Palette.Steel);
        HazardBand.Paint(p, new Vector2(0f, -h.Y + 0.1f), new Vector2(h.X * 2f - 0.05f, 0.12f), 0.07f);
        p.RoundedRect(new Vector2(0.05f, 0.02f), new Vector2(0.08f, h.Y * 1.3f), 1f, Palette.HazardBlack);
        p.Circle(new Vector2(-h.X + 0.09f, h.Y - 0.09f), 0.025f, Palette.ConcreteLight);
        p.Circle(new Vector2(h.X - 0.09f, h.Y - 0.09f), 0.025f, Palette.ConcreteLight);
    }
}

/// <summary>The lever's handle: a rod along local +y from its pivot with a red knob.</summary>
public sealed class LeverHandle : Prop
{
    public const float Length = 0.5f;

    public LeverHandle()
    {
        Size = new Vector2(0.2f, Length * 2f);
        SortOrder = SortOrders.Props + 1;
    }

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Capsule(Vector2.Zero, new Vector2(0f, Length), 0.045f, Palette.Outline);
        p.Capsule(Vector2.Zero, new Vector2(0f, Length), 0.03f, Palette.ConcreteLight);
        p.Circle(new Vector2(0f, Length), 0.1f, Palette.Outline);
        p.Circle(new Vector2(0f, Length), 0.08f, Palette.EmergencyRed);
        p.Circle(new Vector2(-0.025f, Length + 0.025f), 0.025f, Palette.Shade(Palette.EmergencyRed, 0.5f));
        p.Circle(Vector2.Zero, 0.06f, Palette.HazardBlack);
    }
}

/// <summary>A curtain of red laser beams across a corridor, from floor to ceiling emitters, with a haze.</summary>
public sealed class LaserBeams : Prop
{
    public int Beams { get; set; } = 6;

    protected override void Paint(Painter p, Vector2 h)
    {
        var flicker = 0.85f + 0.15f * MathF.Sin(Time * 31f);
        p.Rect(Vector2.Zero, new Vector2(h.X * 2f + 0.3f, h.Y * 2f), Palette.EmergencyRed.WithAlpha(0.08f * flicker));
        for (var i = 0; i < Beams; i++)
        {
            var x = Beams == 1 ? 0f : -h.X + i * (h.X * 2f / (Beams - 1));
            p.Line(new Vector2(x, -h.Y), new Vector2(x, h.Y), 0.09f, Palette.EmergencyRed.WithAlpha(0.3f * flicker));
            p.Line(new Vector2(x, -h.Y), new Vector2(x, h.Y), 0.025f, Palette.Shade(Palette.EmergencyRed, 0.4f).WithAlpha(flicker));
        }
    }
}

/// <summary>The housings a laser curtain or tesla gate runs between: a block on the floor and one under the
/// ceiling, <see cref="Prop.Size"/> apart in height.</summary>
public sealed class EmitterPair : Prop
{
    public Color Lens { get; set; } = Palette.EmergencyRed;

    protected override void Paint(Painter p, Vector2 h)
    {
        for (var end = 0; end < 2; end++)
        {
            var sign = end == 0 ? -1f : 1f;
            var at = new Vector2(0f, sign * (h.Y - 0.15f));
            p.Rect(at, new Vector2(h.X * 2f + 0.2f, 0.3f), Palette.Outline);
            p.Rect(at, new Vector2(h.X * 2f + 0.14f, 0.24f), Palette.Concrete);
            HazardBand.Paint(p, at + new Vector2(0f, -sign * 0.06f), new Vector2(h.X * 2f + 0.14f, 0.06f), 0.06f);
            p.Rect(at + new Vector2(0f, -sign * 0.14f), new Vector2(h.X * 2f, 0.04f), Lens);
        }
    }
}

/// <summary>A tesla pylon: a dark column with copper windings and a steel crown, standing on the floor or
/// hanging from the ceiling (negative y scale).</summary>
public sealed class TeslaCoil : Prop
{
    public TeslaCoil() => Size = new Vector2(0.5f, 1.1f);

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(new Vector2(0f, -h.Y + 0.08f), new Vector2(h.X * 2f, 0.16f), Palette.Outline);
        p.Rect(Vector2.Zero, new Vector2(h.X, h.Y * 2f - 0.2f), Palette.HazardBlack);
        for (var y = -h.Y + 0.25f; y < h.Y - 0.25f; y += 0.09f)
        {
            p.Rect(new Vector2(0f, y), new Vector2(h.X * 1.3f, 0.05f), Palette.Copper);
            p.Line(new Vector2(-h.X * 0.6f, y + 0.015f), new Vector2(h.X * 0.6f, y + 0.015f), 0.012f, Palette.Shade(Palette.Copper, 0.35f));
        }
        p.Circle(new Vector2(0f, h.Y - 0.12f), 0.16f, Palette.Outline);
        p.Circle(new Vector2(0f, h.Y - 0.12f), 0.13f, Palette.Steel);
        p.Circle(new Vector2(-0.04f, h.Y - 0.08f), 0.04f, Palette.Shade(Palette.Steel, 0.5f));
    }
}

/// <summary>The bluish glow of a live tesla gate and the crackling column between its coils.</summary>
public sealed class TeslaField : Prop
{
    public TeslaField() => SortOrder = SortOrders.Effects - 1;

    protected override void Paint(Painter p, Vector2 h)
    {
        var pulse = 0.7f + 0.3f * MathF.Sin(Time * 9f) * MathF.Sin(Time * 23f);
        p.Rect(Vector2.Zero, new Vector2(h.X * 6f, h.Y * 2f), Palette.TeslaBlue.WithAlpha(0.05f * pulse));
        p.Rect(Vector2.Zero, new Vector2(h.X * 2f, h.Y * 2f), Palette.TeslaBlue.WithAlpha(0.12f * pulse));
    }
}

/// <summary>The operative's kit laid out in the locker: a plate carrier, a holstered pistol and two
/// magazines, with a slow teal shimmer that marks it as something to take.</summary>
public sealed class GearBundle : Prop
{
    public GearBundle()
    {
        Size = new Vector2(0.9f, 0.8f);
        SortOrder = SortOrders.Pickups;
    }

    protected override void Paint(Painter p, Vector2 h)
    {
        var shimmer = 0.5f + 0.5f * MathF.Sin(Time * 3f);
        p.RoundedRect(Vector2.Zero, h * 2.3f, 0.4f, Palette.MonitorTeal.WithAlpha(0.06f + 0.08f * shimmer));
        // Plate carrier.
        p.RoundedRect(new Vector2(-0.12f, 0.02f), new Vector2(0.52f, 0.62f), 0.25f, Palette.Outline);
        p.RoundedRect(new Vector2(-0.12f, 0.02f), new Vector2(0.46f, 0.56f), 0.25f, Palette.PlayerGear);
        p.Rect(new Vector2(-0.12f, -0.08f), new Vector2(0.4f, 0.08f), Palette.PlayerSuitDark);
        p.Rect(new Vector2(-0.12f, 0.1f), new Vector2(0.3f, 0.14f), Palette.PlayerSuit);
        p.Rect(new Vector2(-0.12f, 0.1f), new Vector2(0.14f, 0.05f), Palette.PlayerVisor);
        // Holstered pistol.
        p.Rect(new Vector2(0.26f, -0.1f), new Vector2(0.2f, 0.3f), Palette.Outline, -8f);
        p.Rect(new Vector2(0.26f, -0.1f), new Vector2(0.16f, 0.26f), Palette.HazardBlack, -8f);
        p.Rect(new Vector2(0.3f, 0.07f), new Vector2(0.1f, 0.12f), Palette.GunMetal, -8f);
        // Spare magazines.
        for (var i = 0; i < 2; i++)
        {
            var at = new Vector2(0.18f + i * 0.1f, -0.33f);
            p.Rect(at, new Vector2(0.07f, 0.16f), Palette.Outline);
            p.Rect(at + new Vector2(0f, 0.05f), new Vector2(0.05f, 0.03f), Palette.BulletHot);
        }
    }
}

/// <summary>An open equipment locker: steel cabinet with a shelf, its door swung aside.</summary>
public sealed class GearLocker : Prop
{
    public GearLocker() => Size = new Vector2(1.2f, 2f);

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(Vector2.Zero, h * 2f, Palette.Outline);
        p.Rect(Vector2.Zero, h * 2f - new Vector2(0.06f), Palette.BlueGreyLight);
        p.Rect(new Vector2(0f, -0.03f), h * 2f - new Vector2(0.2f, 0.26f), Palette.BlueGreyDark);
        p.Rect(new Vector2(0f, -0.1f), new Vector2(h.X * 2f - 0.2f, 0.05f), Palette.Steel);
        for (var i = 0; i < 4; i++)
        {
            p.Line(new Vector2(-h.X + 0.25f + i * 0.1f, h.Y - 0.06f), new Vector2(-h.X + 0.25f + i * 0.1f, h.Y - 0.02f), 0.02f, Palette.Outline);
        }
        // The door, swung open to the left and seen edge-on.
        p.Rect(new Vector2(-h.X - 0.1f, 0f), new Vector2(0.14f, h.Y * 2f), Palette.Outline);
        p.Rect(new Vector2(-h.X - 0.1f, 0f), new Vector2(0.1f, h.Y * 2f - 0.04f), Palette.Steel);
        Stencil(p, new Vector2(0f, h.Y - 0.22f), "ARMOURY", 0.14f, Palette.HazardYellow);
    }
}

/// <summary>A steel floor grate over a service duct.</summary>
public sealed class FloorGrate : Prop
{
    public FloorGrate() => Size = new Vector2(1.4f, 0.06f);

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(Vector2.Zero, h * 2f, Palette.Outline);
        for (var x = -h.X + 0.08f; x < h.X; x += 0.12f)
        {
            p.Line(new Vector2(x, -h.Y), new Vector2(x, h.Y), 0.045f, Palette.Steel);
        }
        p.Line(new Vector2(-h.X, h.Y), new Vector2(h.X, h.Y), 0.02f, Palette.ConcreteLight);
    }
}

/// <summary>A dark plate behind world-space text: a notice, a terminal read-out, a warning. It is drawn with
/// the world's texts, after all of them but its own lines, so no sign or stencil shows through it.</summary>
public sealed class NoticePlate : Prop
{
    public Color Rim { get; set; } = Palette.MonitorTeal;

    public NoticePlate() => SortOrder = SortOrders.Plates;

    protected override void Paint(Painter p, Vector2 h)
    {
        p.RoundedRect(Vector2.Zero, h * 2f + new Vector2(0.06f), 0.15f, Rim.WithAlpha(0.8f), DrawSpace.WorldText);
        p.RoundedRect(Vector2.Zero, h * 2f, 0.15f, Palette.Night.WithAlpha(0.92f), DrawSpace.WorldText);
    }
}

/// <summary>A bobbing chevron above something to go to.</summary>
public sealed class ObjectiveMarker : Prop
{
    public ObjectiveMarker()
    {
        Size = new Vector2(0.36f, 0.3f);
        SortOrder = SortOrders.Effects;
    }

    protected override void Paint(Painter p, Vector2 h)
    {
        var bob = new Vector2(0f, 0.08f * MathF.Sin(Time * 4f));
        p.Triangle(bob + new Vector2(-h.X, h.Y), bob + new Vector2(h.X, h.Y), bob + new Vector2(0f, -h.Y), Palette.Outline);
        p.Triangle(bob + new Vector2(-h.X + 0.06f, h.Y - 0.04f), bob + new Vector2(h.X - 0.06f, h.Y - 0.04f), bob + new Vector2(0f, -h.Y + 0.07f), Palette.MonitorTeal);
    }
}
