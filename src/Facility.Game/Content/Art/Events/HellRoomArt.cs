using System.Numerics;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Drawing;
using Facility.Game.Content.Art.Props;

namespace Facility.Game.Content.Art.Events;

/// <summary>The hell room's fire: the walls glowing red in slow pulses, a burnt sigil on the floor and
/// embers rising. It goes when the room's scene ends.</summary>
public sealed class Hellfire : Prop
{
    public Hellfire() => SortOrder = SortOrders.LightPools;

    // The glow's rings grow to the box's width round a point below its middle.
    protected override Vector2? Reach(Vector2 half) => new Vector2(half.X * 1.1f, half.Y * 0.6f + half.X * 1.1f) + half + new Vector2(1f);

    protected override void Paint(Painter p, Vector2 h)
    {
        var pulse = 0.6f + 0.4f * MathF.Sin(Time * 2.1f) * MathF.Sin(Time * 0.7f + 1f);
        var red = Palette.EmergencyRed;
        p.Rect(Vector2.Zero, h * 2f, Palette.Shade(red, -0.75f).WithAlpha(0.55f));
        for (var i = 0; i < 4; i++)
        {
            p.Circle(new Vector2(0f, -h.Y * 0.6f), h.X * (0.35f + 0.22f * i), red.WithAlpha(0.08f * pulse));
        }
        var floor = new Vector2(0f, -h.Y + 0.05f);
        p.Rect(floor, new Vector2(h.X * 1.4f, 0.06f), Palette.Shade(red, 0.2f).WithAlpha(0.5f * pulse));
        p.Ring(floor + new Vector2(0f, 0.02f), 0.9f, 0.05f, Palette.Shade(red, 0.3f).WithAlpha(0.6f * pulse));
        for (var i = 0; i < 14; i++)
        {
            var rise = (Time * (0.3f + i % 4 * 0.1f) + i * 0.37f) % 1f;
            var x = ((i * 53) % 100 / 100f * 2f - 1f) * h.X * 0.9f + MathF.Sin(Time + i) * 0.15f;
            p.Circle(new Vector2(x, -h.Y + rise * h.Y * 1.8f), 0.03f, Palette.MuzzleYellow.WithAlpha(0.8f * (1f - rise)));
        }
    }
}

/// <summary>A steel shutter that fills its box while its collider blocks and rolls up into its top once
/// the collider is only a zone.</summary>
public sealed class Shutter : Prop
{
    protected override void Paint(Painter p, Vector2 h)
    {
        var open = GetComponent<BoxCollider>() is { IsTrigger: true };
        var height = open ? 0.35f : h.Y * 2f;
        var centre = new Vector2(0f, h.Y - height / 2f);
        p.Rect(centre, new Vector2(h.X * 2f, height), Palette.Steel);
        for (var y = h.Y - 0.12f; y > h.Y - height; y -= 0.18f)
        {
            p.Rect(new Vector2(0f, y), new Vector2(h.X * 2f, 0.03f), Palette.BlueGreyDark);
        }
        p.Rect(new Vector2(0f, h.Y - height + 0.06f), new Vector2(h.X * 2f, 0.12f), Palette.HazardYellow);
    }
}
