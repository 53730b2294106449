using System.Numerics;
using Facility.Engine.Rendering;

namespace Facility.Game.Content.Art.Ui;

/// <summary>The moment of gearing up: a teal flash from the screen's edges and a banner that slides in and
/// out over a second and a half, low on the screen, clear of the notices that hang above the player.</summary>
public sealed class GearUpFlash : UiAnimation
{
    // Both lines fade in and out: runs rewritten, not a cached run per shade.
    private readonly TextRunSlot _title = new();
    private readonly TextRunSlot _detail = new();

    public string Title { get; set; } = "GEARED UP";

    public string Detail { get; set; } = "";

    public override void Draw(DrawList list)
    {
        var rect = ScreenRect;
        var t = Age;
        var flash = 1f - Ease(t, 0f, 0.6f);
        if (flash > 0f)
        {
            list.Rect(DrawSpace.Screen, rect.Centre, rect.Size, Palette.MonitorTeal.WithAlpha(0.25f * flash));
            list.RectOutline(DrawSpace.Screen, rect.Centre, rect.Size - new Vector2(12f), 24f, Palette.MonitorTeal.WithAlpha(0.6f * flash));
        }
        var shown = Ease(t, 0.05f, 0.35f) * (1f - Ease(t, 1.2f, 1.5f));
        if (shown <= 0f)
        {
            return;
        }
        var centre = new Vector2(rect.Centre.X + (1f - shown) * -160f, rect.Y + rect.Height * 0.6f);
        list.Rect(DrawSpace.Screen, centre, new Vector2(rect.Width, 110f), Palette.UiPanel.WithAlpha(0.85f * shown));
        list.Rect(DrawSpace.Screen, centre + new Vector2(0f, -55f), new Vector2(rect.Width, 3f), Palette.MonitorTeal.WithAlpha(shown));
        list.Rect(DrawSpace.Screen, centre + new Vector2(0f, 55f), new Vector2(rect.Width, 3f), Palette.MonitorTeal.WithAlpha(shown));
        list.Text(DrawSpace.Screen, centre + new Vector2(0f, -14f), _title.Get(Title, Palette.MonitorTeal.WithAlpha(shown)), 56f, TextAlign.Center);
        if (Detail.Length > 0)
        {
            list.Text(DrawSpace.Screen, centre + new Vector2(0f, 32f), _detail.Get(Detail, Palette.UiIcon.WithAlpha(shown)), 24f, TextAlign.Center);
        }
    }
}
