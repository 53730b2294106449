using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The dimmed screen shown while the game is paused, with its resume button. Starts hidden.</summary>
public static class PausePanel
{
    private const int OverHud = UiRect.DefaultSortOrder + 500;

    public static (SceneObject Panel, Button Resume) Create(GameEngine engine, SceneObject parent)
    {
        var panel = new SceneObject(engine, "PausePanel", parent);
        var rect = panel.AddComponent<UiRect>();
        rect.StretchToParent = true;
        rect.SortOrder = OverHud;
        panel.AddComponent(new UiPanel { Color = Palette.UiPanel.WithAlpha(0.7f) });

        var title = new SceneObject(engine, "PausedTitle", panel);
        var titleRect = title.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(600f, 90f));
        titleRect.BlocksPointer = false;
        var label = title.AddComponent<TextLabel>();
        label.Text = "PAUSED";
        label.FontSize = 72f;
        label.Align = TextAlign.Center;
        label.Color = Palette.UiHint;

        var resume = TouchButtons.Create(engine, panel, "ResumeButton", InputActions.Resume, ButtonIcon.Resume, new Vector2(0.5f, 0.58f), Vector2.Zero, 130f);
        panel.SetActive(false);
        return (panel, resume);
    }
}
