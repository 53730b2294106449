using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>The screen going dark from the moment its object is switched on, over <see cref="FadeSeconds"/>,
/// then held black.</summary>
public sealed class ScreenFade : Effect
{
    public float FadeSeconds { get; set; } = 1f;

    public Color Tint { get; set; } = Palette.Outline;

    protected override void Paint(Painter p)
    {
        var t = Math.Clamp(Age / MathF.Max(FadeSeconds, 0.01f), 0f, 1f);
        var canvas = UiSystem.CanvasRect;
        p.List.Rect(DrawSpace.Screen, canvas.Centre, canvas.Size, Tint.WithAlpha(t * t * (3f - 2f * t)));
    }
}
