using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Drawing;

namespace Facility.Game.Content.Art.Effects;

/// <summary>The flashbang's white-out: the whole screen white, held, then fading back to the scene.</summary>
public sealed class FlashbangWhiteout : Effect
{
    /// <summary>Share of the lifetime the screen stays fully white.</summary>
    public float Hold { get; set; } = 0.25f;

    public FlashbangWhiteout()
    {
        Lifetime = 2.5f;
        SortOrder = SortOrders.ScreenEffects;
    }

    protected override void Paint(Painter p)
    {
        var t = Progress <= Hold ? 0f : (Progress - Hold) / (1f - Hold);
        var alpha = (1f - t * t * (3f - 2f * t)) * Menus.PlayerOptions.Of(Engine).FlashStrength;
        var canvas = UiSystem.CanvasRect;
        p.List.Rect(DrawSpace.Screen, canvas.Centre, canvas.Size, Color.White.WithAlpha(alpha));
    }
}
