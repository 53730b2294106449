using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Ui;
using Facility.Game.MainMenu;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Menus;

/// <summary>
/// The controls that change scene, and the loading screen they share: a menu slab whose click waits
/// <see cref="LoadSeconds"/> under the loading curtain and then loads its build index. Every slab ticks when clicked.
/// </summary>
public static class SceneLinks
{
    /// <summary>Long enough to see the curtain fall, short enough not to keep a player waiting.</summary>
    public const float LoadSeconds = 1.2f;

    public const int MainMenuIndex = 0;

    /// <summary>The curtain every loader of one scene shows; it starts hidden. Once down it covers every
    /// control, so a load under way is not joined by more clicks or keys.</summary>
    public static SceneObject LoadingScreen(GameEngine engine)
    {
        var screen = new SceneObject(engine, "LoadingScreen");
        var curtain = screen.AddComponent(new LoadingCurtain { Seconds = LoadSeconds });
        var cover = screen.AddComponent<UiRect>();
        cover.StretchToParent = true;
        cover.SortOrder = curtain.SortOrder;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A slab of <paramref name="size"/> pixels whose centre sits at <paramref name="offset"/> from
    /// the <paramref name="anchor"/> point of its parent.</summary>
    public static Button Slab(GameEngine engine, GameContent content, SceneObject parent, string name, string title, Vector2 anchor, Vector2 offset, Vector2 size,
        string caption = "", string? shortcut = null, Color? accent = null)
    {
        var obj = new SceneObject(engine, name, parent);
        obj.AddComponent<UiRect>().Place(anchor, offset, size, new Vector2(0.5f));
        var button = obj.AddComponent<Button>();
        button.Shortcut = shortcut;
        obj.AddComponent(new MenuButtonSkin { Title = title, Caption = caption, Accent = accent ?? Palette.HazardYellow, TitleSize = size.Y * 0.42f });
        var click = obj.AddComponent<AudioSource>();
        click.Clip = content.Clip(SoundNames.UiClick);
        button.AddClickListener(click.Play);
        return button;
    }

    /// <summary>Makes <paramref name="button"/> load the scene at <paramref name="buildIndex"/>.</summary>
    public static LevelLoader LoadOnClick(Button button, int buildIndex, SceneObject loadingScreen) =>
        button.Object.AddComponent(new LevelLoader
        {
            levelIndex = buildIndex,
            delayBeforeLoading = LoadSeconds,
            loadButton = button,
            loadingScreen = loadingScreen,
        });
}
