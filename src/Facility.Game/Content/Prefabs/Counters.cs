using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Ui;

namespace Facility.Game.Content.Prefabs;

/// <summary>A HUD counter: a dark pill with an icon and the label that a behaviour rewrites.</summary>
public static class Counters
{
    public static readonly Vector2 Size = new(190f, 52f);

    /// <summary>Canvas heights of the two rows of counters along the top of the screen, and where they end.</summary>
    public const float FirstRowY = 28f;
    public const float SecondRowY = 92f;
    public static float RowsBottom => SecondRowY + Size.Y;

    /// <param name="width">The pill's width in pixels; <see cref="Size"/>'s unless a label needs more room.</param>
    public static TextLabel Create(GameEngine engine, SceneObject parent, string name, ButtonIcon icon, Vector2 topLeft, float? width = null)
    {
        var size = Size with { X = width ?? Size.X };
        var pill = new SceneObject(engine, name + "Panel", parent);
        pill.AddComponent<UiRect>().Place(Vector2.Zero, topLeft, size, Vector2.Zero);
        pill.AddComponent(new CounterPanel { Icon = icon });

        var text = new SceneObject(engine, name, pill);
        var rect = text.AddComponent<UiRect>();
        var inset = size.Y * CounterPanel.TextInsetPerHeight;
        rect.Place(Vector2.Zero, new Vector2(inset, 0f), new Vector2(size.X - inset, size.Y), Vector2.Zero);
        rect.BlocksPointer = false;
        var label = text.AddComponent<TextLabel>();
        label.FontSize = 30f;
        label.Color = Color.White;
        label.Align = TextAlign.Left;
        return label;
    }
}
