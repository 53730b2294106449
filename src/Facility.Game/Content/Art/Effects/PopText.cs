using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>A small "+5" that rises from a pick-up and fades, so the player sees what was taken.</summary>
public sealed class PopText : Effect
{
    // Its colour fades every frame: one run rewritten, not a cached run per shade.
    private readonly TextRunSlot _run = new();

    public string Text { get; set; } = "";

    public Color Color { get; set; } = Palette.StatusGreen;

    public PopText() => Lifetime = 0.9f;

    protected override void Paint(Painter p)
    {
        var t = Progress;
        var at = p.ToWorld(new Vector2(0f, 0.3f + 0.7f * t));
        var color = Color.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
        p.List.Text(DrawSpace.WorldText, at, _run.Get(Text, color), 0.32f, TextAlign.Center);
    }
}
