using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Props;

namespace Facility.Game.Content.Prefabs.Level;

/// <summary>Text standing in the level: door signs, warnings, notices.</summary>
public static class WorldLabels
{
    /// <summary>A centred line <paramref name="height"/> metres tall at <paramref name="offset"/> from its parent
    /// (from the world's origin without one).</summary>
    public static TextLabel Create(GameEngine engine, SceneObject? parent, string text, Vector2 offset, float height, Color color, string name = "Text")
    {
        var obj = new SceneObject(engine, name, parent);
        obj.Transform.LocalPosition = offset;
        var label = obj.AddComponent<TextLabel>();
        label.WorldSpace = true;
        label.Text = text;
        label.FontSize = height;
        label.Align = TextAlign.Center;
        label.Color = color;
        if (parent?.GetComponent<NoticePlate>() is not null)
        {
            label.SortOrder = SortOrders.Plates;
        }
        return label;
    }
}
