using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;

namespace Facility.Game.Content.Prefabs.Menus;

/// <summary>A full-screen dimmed panel with a title, a message line and up to two choices side by side.
/// Starts hidden.</summary>
public static class Dialog
{
    private const int OverHud = UiRect.DefaultSortOrder + 600;
    private static readonly Vector2 ChoiceSize = new(300f, 64f);

    public static (SceneObject Panel, TextLabel Message) Create(GameEngine engine, string name, string title, string message)
    {
        var panel = new SceneObject(engine, name);
        var rect = panel.AddComponent<UiRect>();
        rect.StretchToParent = true;
        rect.SortOrder = OverHud;
        panel.AddComponent(new UiPanel { Color = Palette.UiPanel.WithAlpha(0.8f) });
        Text(engine, panel, "Title", title, 0.34f, 64f, Palette.UiHint);
        var line = Text(engine, panel, "Message", message, 0.46f, 28f, Palette.UiIcon);
        panel.SetActive(false);
        return (panel, line);
    }

    /// <summary>The left choice goes on; the right one goes back (so back presses it).</summary>
    public static Button Choice(GameEngine engine, GameContent content, SceneObject panel, string name, string title, bool left, string? shortcut = null, Color? accent = null) =>
        SceneLinks.Slab(engine, content, panel, name, title, new Vector2(0.5f, 0.64f), new Vector2(left ? -170f : 170f, 0f), ChoiceSize, shortcut: shortcut, accent: accent);

    /// <summary>A centred line of text <paramref name="y"/> (0 top, 1 bottom) down its parent.</summary>
    public static TextLabel Text(GameEngine engine, SceneObject parent, string name, string text, float y, float size, Color color)
    {
        var box = new Vector2(1100f, size * 1.3f);
        var label = Hud.Label(engine, parent, name, text, size, color, Vector2.Zero, box);
        label.GetComponent<UiRect>()!.Place(new Vector2(0.5f, y), Vector2.Zero, box);
        return label;
    }

    /// <summary>A left-aligned line whose top-left corner sits at <paramref name="topLeft"/> in its parent.</summary>
    public static TextLabel Line(GameEngine engine, SceneObject parent, string name, string text, Vector2 topLeft, float size, Color color)
    {
        var label = Text(engine, parent, name, text, 0f, size, color);
        label.Align = TextAlign.Left;
        label.GetComponent<UiRect>()!.Place(Vector2.Zero, topLeft, new Vector2(1100f, size * 1.3f), Vector2.Zero);
        return label;
    }
}
