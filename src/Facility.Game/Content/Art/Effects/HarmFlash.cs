using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>The short glare of a creature's harmful zone while it is on: a claw swipe in front of a zombie,
/// a flare round the anomaly. Drawn only while its object is active, so it blinks with the zone.</summary>
public sealed class HarmFlash : Effect
{
    public Vector2 Size { get; set; } = new(0.8f, 1.2f);

    public Color Color { get; set; } = Palette.Blood;

    /// <summary>A round flare instead of the swipe.</summary>
    public bool Round { get; set; }

    protected override void Paint(Painter p)
    {
        // Bright at once, gone by the time the zone switches off.
        var fade = Math.Clamp(1f - Age / 0.1f, 0f, 1f);
        if (Round)
        {
            var r = Size.X / 2f;
            p.Ring(Vector2.Zero, r * (0.8f + 0.2f * fade), 0.06f, Color.WithAlpha(0.55f * fade));
            p.Circle(Vector2.Zero, r * 0.9f, Color.WithAlpha(0.12f * fade));
            return;
        }
        var h = Size / 2f;
        for (var i = -1; i <= 1; i++)
        {
            var y = i * h.Y * 0.35f;
            p.Line(new Vector2(-h.X * 0.6f, y + h.Y * 0.3f), new Vector2(h.X * 0.6f, y - h.Y * 0.3f), 0.035f, Color.WithAlpha(0.75f * fade));
        }
    }
}
