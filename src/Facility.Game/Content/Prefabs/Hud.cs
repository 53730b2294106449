using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Game.Content.Prefabs;

/// <summary>Small pieces HUD panels are put together from.</summary>
public static class Hud
{
    /// <summary>A label filling its parent rect, or placed at <paramref name="offset"/> from the parent's top
    /// centre with <paramref name="size"/>; it lets presses through to what is under it.</summary>
    public static TextLabel Label(GameEngine engine, SceneObject parent, string name, string text, float fontSize, Color color,
        Vector2? offset = null, Vector2? size = null)
    {
        var obj = new SceneObject(engine, name, parent);
        var rect = obj.AddComponent<UiRect>();
        if (offset is { } at)
        {
            rect.Place(new Vector2(0.5f, 0f), at, size ?? new Vector2(600f, fontSize * 1.4f), new Vector2(0.5f, 0f));
        }
        else
        {
            rect.StretchToParent = true;
        }
        rect.BlocksPointer = false;
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Align = TextAlign.Center;
        return label;
    }
}
