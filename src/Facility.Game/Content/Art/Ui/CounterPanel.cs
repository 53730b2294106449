using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Game.Content.Art.Ui;

/// <summary>The solid dark pill behind a counter label ("15 / 30", "x5") with its icon at the left end; the
/// label itself is a text label placed over the rest of the rect.</summary>
public sealed class CounterPanel : UiGraphic
{
    public ButtonIcon Icon { get; set; } = ButtonIcon.Bullet;

    public Color IconColor { get; set; } = Palette.HazardYellow;

    /// <summary>Where the label starts inside the rect, in heights of the pill from its left edge: the
    /// icon's room.</summary>
    public const float TextInsetPerHeight = 1.05f;

    /// <summary>The icon's centre from the pill's left edge, in heights of the pill.</summary>
    public const float IconPerHeight = 0.55f;

    public override void Draw(DrawList list)
    {
        var rect = ScreenRect;
        // Solid: a wall sign passing behind the HUD must not read through the counter.
        list.RoundedRect(DrawSpace.Screen, rect.Centre, rect.Size, 0.6f, Palette.UiPanel.WithAlpha(1f));
        list.RoundedRect(DrawSpace.Screen, rect.Centre + new Vector2(0f, -rect.Height * 0.3f), new Vector2(rect.Width - rect.Height * 0.6f, 2f), 1f, Palette.UiRim.WithAlpha(0.2f));
        var icon = new Vector2(rect.X + rect.Height * IconPerHeight, rect.Centre.Y);
        IconArt.Draw(list, Icon, icon, rect.Height * 0.6f, IconColor);
    }
}
