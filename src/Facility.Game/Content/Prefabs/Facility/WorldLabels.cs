using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;

namespace Facility.Game.Content.Prefabs.Facility;

/// <summary>Text standing in the level: door signs, warnings, notices.</summary>
public static class WorldLabels
{
    /// <summary>A centred line <paramref name="height"/> metres tall at <paramref name="offset"/> from its parent.</summary>
    public static TextLabel Create(GameEngine engine, SceneObject parent, string text, Vector2 offset, float height, Color color)
    {
        var obj = new SceneObject(engine, "Text", parent);
        obj.Transform.LocalPosition = offset;
        var label = obj.AddComponent<TextLabel>();
        label.WorldSpace = true;
        label.Text = text;
        label.FontSize = height;
        label.Align = TextAlign.Center;
        label.Color = color;
        return label;
    }
}
