using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>A menu page: a card with its title, entries stacked down it, and the menu keys wired to its navigator.</summary>
public sealed class MenuPage(SceneObject card, MenuNavigator navigator, float width, float top)
{
    public const float EntryGap = 6f;

    private float _next = top;

    public SceneObject Card { get; } = card;

    public MenuNavigator Navigator { get; } = navigator;

    /// <summary>A card of <paramref name="size"/> in the middle of its parent, its title at the top.</summary>
    public static MenuPage Create(GameEngine engine, SceneObject parent, string name, string title, Vector2 size, int sortOrder)
    {
        var card = new SceneObject(engine, name, parent);
        var rect = card.AddComponent<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, size);
        rect.SortOrder = sortOrder;
        card.AddComponent(new UiPanel { Color = Palette.UiPanel.WithAlpha(1f), Shape = UiShape.Rounded, Roundness = 0.08f });
        var heading = new SceneObject(engine, name + "Title", card);
        heading.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(size.X - 40f, 60f)).BlocksPointer = false;
        var label = heading.AddComponent<TextLabel>();
        label.Text = title;
        label.FontSize = 44f;
        label.Align = TextAlign.Center;
        label.Color = Palette.UiHint;

        var navigator = MenuKeys.Navigate(card, 0);
        return new MenuPage(card, navigator, size.X - 60f, 86f);
    }

    /// <summary>A dimmed screen over everything below <paramref name="sortOrder"/>, taking every press, that a menu's pages stand on.</summary>
    public static SceneObject Backdrop(GameEngine engine, SceneObject parent, string name, int sortOrder)
    {
        var screen = new SceneObject(engine, name, parent);
        var rect = screen.AddComponent<UiRect>();
        rect.StretchToParent = true;
        rect.SortOrder = sortOrder;
        screen.AddComponent(new UiPanel { Color = Palette.UiPanel.WithAlpha(0.7f) });
        return screen;
    }

    /// <summary>The next entry down the page, clicking <paramref name="chosen"/>.</summary>
    public MenuEntry Entry(string label, Action? chosen, float height = 46f, string? shortcut = null, string? name = null)
    {
        var engine = Card.Engine;
        var obj = new SceneObject(engine, name ?? label.Replace(" ", "", StringComparison.Ordinal) + "Entry", Card);
        obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, _next + height / 2f), new Vector2(width, height));
        _next += height + EntryGap;
        var button = obj.AddComponent<Button>();
        button.Shortcut = shortcut;
        if (chosen is not null)
        {
            button.AddClickListener(chosen);
        }
        Navigator.Entries.Add(button);
        return obj.AddComponent(new MenuEntry { Label = label, FontSize = height * 0.52f });
    }

    /// <summary>A text line down the page that takes no press.</summary>
    public TextLabel Line(string text, float height = 40f)
    {
        var obj = new SceneObject(Card.Engine, "Line", Card);
        obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(0f, _next + height / 2f), new Vector2(width, height)).BlocksPointer = false;
        _next += height + EntryGap;
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = height * 0.6f;
        label.Align = TextAlign.Center;
        label.Color = Palette.UiIcon;
        return label;
    }

    /// <summary>Titles over columns that share the page's width from <paramref name="from"/> to <paramref name="to"/> (fractions of it).</summary>
    public void Columns(float from, float to, float height, params string[] titles)
    {
        var cell = (to - from) * width / titles.Length;
        for (var i = 0; i < titles.Length; i++)
        {
            var obj = new SceneObject(Card.Engine, "Column" + titles[i], Card);
            var x = -width / 2f + from * width + cell * (i + 0.5f);
            obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(x, _next + height / 2f), new Vector2(cell, height)).BlocksPointer = false;
            var label = obj.AddComponent<TextLabel>();
            label.Text = titles[i];
            label.FontSize = height * 0.7f;
            label.Align = TextAlign.Center;
            label.Color = Palette.UiHint;
        }
        _next += height + EntryGap;
    }
}
