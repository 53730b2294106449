using System.Numerics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Game.Content.Art.Ui;

/// <summary>The title screen's shade: the left of the picture darkens toward the edge so the title and the
/// slabs read over the night, and a thin hazard rule runs under the title.</summary>
public sealed class MenuShade : UiGraphic
{
    private const int Bands = 16;

    public MenuShade() => SortOrder = UiRect.DefaultSortOrder - 10;

    public override void Draw(DrawList list)
    {
        var canvas = UiSystem.CanvasRect;
        var width = canvas.Width * 0.55f;
        for (var i = 0; i < Bands; i++)
        {
            var band = width / Bands;
            var alpha = 0.62f * (1f - i / (float)Bands);
            list.Rect(DrawSpace.Screen, new Vector2(band * (i + 0.5f), canvas.Centre.Y), new Vector2(band + 1f, canvas.Height), Palette.Night.WithAlpha(alpha));
        }
        list.Rect(DrawSpace.Screen, new Vector2(canvas.Centre.X, canvas.Bottom - 45f), new Vector2(canvas.Width, 90f), Palette.Night.WithAlpha(0.5f));
        for (var i = 0; i < 12; i++)
        {
            var x = 80f + i * 26f;
            list.Triangle(DrawSpace.Screen, new Vector2(x, 238f), new Vector2(x + 13f, 238f), new Vector2(x + 5f, 246f), Palette.HazardYellow);
            list.Triangle(DrawSpace.Screen, new Vector2(x + 13f, 238f), new Vector2(x + 5f, 246f), new Vector2(x + 18f, 246f), Palette.HazardYellow);
        }
    }
}
