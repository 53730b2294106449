using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Props;

/// <summary>A steel security door in its frame, with a keycard reader beside it whose light shows red while
/// locked and green once unlocked. Its two leaves slide apart into the frame as <see cref="Openness"/> goes
/// from 0 (shut) to 1 (open), showing the lit passage behind.</summary>
public sealed class KeycardDoor : Prop
{
    public bool Unlocked { get; set; }

    /// <summary>0 shut to 1 open.</summary>
    public float Openness { get; set; }

    private int _requiredLevel = 1;

    /// <summary>The clearance printed on the door; 0 for a plain door without one.</summary>
    public int RequiredLevel
    {
        get => _requiredLevel;
        set
        {
            _requiredLevel = value;
            LevelMarking = $"L{value}";
        }
    }

    private string LevelMarking { get; set; } = "L1";

    public KeycardDoor() => Size = new Vector2(1.3f, 2.3f);

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(Vector2.Zero, h * 2f, Palette.Outline);
        var leaf = h - new Vector2(0.08f, 0.08f);
        var centre = new Vector2(0f, -0.04f);
        PaintPassage(p, centre, leaf);
        var half = leaf.X * (1f - Math.Clamp(Openness, 0f, 1f));
        if (half > 0.005f)
        {
            PaintLeaf(p, centre + new Vector2(-leaf.X + half / 2f, 0f), new Vector2(half, leaf.Y * 2f));
            PaintLeaf(p, centre + new Vector2(leaf.X - half / 2f, 0f), new Vector2(half, leaf.Y * 2f));
        }
        if (Openness <= 0f)
        {
            var window = new Vector2(-leaf.X * 0.45f, h.Y * 0.45f);
            p.Rect(window, new Vector2(0.22f, 0.5f), Palette.Outline);
            p.Rect(window, new Vector2(0.16f, 0.44f), Palette.MonitorDark);
            if (RequiredLevel > 0)
            {
                Stencil(p, new Vector2(-leaf.X * 0.45f, -h.Y * 0.15f), LevelMarking, 0.2f, Palette.HazardYellow);
            }
        }
        HazardBand.Paint(p, new Vector2(0f, h.Y - 0.04f), new Vector2(h.X * 2f, 0.08f), 0.08f);
        PaintReader(p, new Vector2(h.X + 0.16f, 0.05f));
    }

    private static void PaintPassage(Painter p, Vector2 centre, Vector2 leaf)
    {
        p.Rect(centre, leaf * 2f, Palette.Night);
        // The lit corridor beyond: a pale floor and a lamp's glow from above.
        p.Rect(centre + new Vector2(0f, -leaf.Y + 0.12f), new Vector2(leaf.X * 2f, 0.24f), Palette.ConcreteDark);
        p.Rect(centre + new Vector2(0f, leaf.Y * 0.3f), new Vector2(leaf.X * 1.4f, leaf.Y * 1.2f), Palette.LampWarm.WithAlpha(0.08f));
    }

    private static void PaintLeaf(Painter p, Vector2 centre, Vector2 size)
    {
        p.Rect(centre, size, Palette.Steel);
        p.Rect(centre + new Vector2(size.X * 0.15f, 0f), new Vector2(size.X * 0.4f, size.Y), Palette.Shade(Palette.Steel, 0.1f));
        var shadow = Palette.Shade(Palette.Steel, -0.45f);
        p.Line(centre + new Vector2(size.X / 2f, -size.Y / 2f), centre + new Vector2(size.X / 2f, size.Y / 2f), 0.025f, shadow);
        p.Line(centre + new Vector2(-size.X / 2f, -size.Y / 2f), centre + new Vector2(-size.X / 2f, size.Y / 2f), 0.025f, shadow);
    }

    private void PaintReader(Painter p, Vector2 reader)
    {
        p.Rect(reader, new Vector2(0.18f, 0.32f), Palette.Outline);
        p.Rect(reader, new Vector2(0.14f, 0.28f), Palette.HazardBlack);
        p.Rect(reader + new Vector2(0f, -0.05f), new Vector2(0.1f, 0.04f), Palette.ConcreteLight);
        var light = Unlocked ? Palette.StatusGreen : Palette.EmergencyRed;
        var glow = 0.75f + 0.25f * MathF.Sin(Time * 5f);
        p.Circle(reader + new Vector2(0f, 0.08f), 0.09f, light.WithAlpha(0.25f * glow));
        p.Circle(reader + new Vector2(0f, 0.08f), 0.035f, light);
    }
}

/// <summary>A steel door frame around a dark opening, with a striped lintel: where a door stands, or
/// stood.</summary>
public sealed class DoorFrame : Prop
{
    /// <summary>Wide and tall enough for a door leaf (<see cref="KeycardDoor"/>) to fill.</summary>
    public static readonly Vector2 FrameSize = new(1.5f, 2.45f);

    public DoorFrame()
    {
        Size = FrameSize;
        SortOrder = SortOrders.Props - 2;
    }

    protected override void Paint(Painter p, Vector2 h)
    {
        p.Rect(Vector2.Zero, h * 2f, Palette.Outline);
        var jamb = 0.09f;
        p.Rect(new Vector2(0f, -0.01f), new Vector2(h.X * 2f - 0.04f, h.Y * 2f - 0.04f), Palette.Shade(Palette.Steel, -0.25f));
        var opening = new Vector2(h.X - jamb, h.Y - jamb * 1.6f);
        p.Rect(new Vector2(0f, -h.Y + opening.Y), opening * 2f, Palette.Night);
        // Light from the room spills a little way into the dark doorway.
        p.Rect(new Vector2(0f, -h.Y + 0.04f), new Vector2(opening.X * 2f, 0.08f), Palette.ConcreteDark);
        HazardBand.Paint(p, new Vector2(0f, h.Y - jamb * 0.8f), new Vector2(h.X * 2f - 0.06f, jamb * 1.2f), 0.08f);
        p.Line(new Vector2(-h.X + 0.02f, -h.Y), new Vector2(-h.X + 0.02f, h.Y - 0.02f), 0.02f, Palette.Shade(Palette.Steel, 0.2f));
    }
}
