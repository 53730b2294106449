using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Game.Content.Art.Ui;

/// <summary>A HUD panel: dark rounded glass with a coloured rim and a bright strip along its top.</summary>
public sealed class PanelFrame : UiGraphic
{
    public Color Rim { get; set; } = Palette.MonitorTeal;

    public override void Draw(DrawList list)
    {
        var rect = ScreenRect;
        list.RoundedRect(DrawSpace.Screen, rect.Centre, rect.Size + new System.Numerics.Vector2(6f), 0.12f, Rim.WithAlpha(0.85f));
        list.RoundedRect(DrawSpace.Screen, rect.Centre, rect.Size, 0.12f, Palette.UiPanel.WithAlpha(0.95f));
        list.Rect(DrawSpace.Screen, new System.Numerics.Vector2(rect.Centre.X, rect.Y + 6f), new System.Numerics.Vector2(rect.Width - 40f, 3f), Rim.WithAlpha(0.5f));
    }
}
