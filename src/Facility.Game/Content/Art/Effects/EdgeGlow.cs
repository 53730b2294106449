using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>
/// A glow creeping in from the screen's edges, strongest when its object is switched on and fading over
/// <see cref="FadeSeconds"/>: red when the player is hit, green when a medkit takes.
/// </summary>
public sealed class EdgeGlow : Effect
{
    public Color Tint { get; set; } = Palette.EmergencyRed;

    public float FadeSeconds { get; set; } = 0.4f;

    /// <summary>How far in the glow reaches, canvas pixels.</summary>
    public float Depth { get; set; } = 150f;

    /// <summary>Steps of the gradient; a deep glow wants more, or the steps show.</summary>
    public int Bands { get; set; } = 6;

    /// <summary>Roughly how opaque the glow is at the very edge, at full strength.</summary>
    public float EdgeOpacity { get; set; } = 0.66f;

    public EdgeGlow() => SortOrder = SortOrders.ScreenEffects;

    protected override void Paint(Painter p)
    {
        var strength = 1f - Math.Clamp(Age / MathF.Max(FadeSeconds, 0.01f), 0f, 1f) * 0.75f;
        var canvas = UiSystem.CanvasRect;
        for (var i = 1; i <= Bands; i++)
        {
            // Nested bands of equal faint alpha pile up towards the edge into a soft gradient.
            var inset = Depth * i / Bands;
            var color = Tint.WithAlpha(EdgeOpacity / Bands * strength);
            Band(p.List, new Vector2(canvas.Centre.X, inset / 2f), new Vector2(canvas.Width, inset), color);
            Band(p.List, new Vector2(canvas.Centre.X, canvas.Height - inset / 2f), new Vector2(canvas.Width, inset), color);
            Band(p.List, new Vector2(inset / 2f, canvas.Centre.Y), new Vector2(inset, canvas.Height - 2f * inset), color);
            Band(p.List, new Vector2(canvas.Width - inset / 2f, canvas.Centre.Y), new Vector2(inset, canvas.Height - 2f * inset), color);
        }
    }

    private static void Band(DrawList list, Vector2 centre, Vector2 size, Color color) =>
        list.Rect(DrawSpace.Screen, centre, size, color);
}
