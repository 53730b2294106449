using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.UI;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.Menus;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>
/// The dimmed screen shown while the game is paused: the pause menu (resume, restart, options, main menu,
/// quit), its question before leaving the level, and the options. Starts hidden. With the level's ways out, the
/// restart key, which stays in play wherever the panel goes.
/// </summary>
public static class PausePanel
{
    private const int OverHud = UiRect.DefaultSortOrder + 500;

    public static (SceneObject Panel, Button Resume) Create(GameEngine engine, SceneObject parent, SceneExitParts exits)
    {
        var panel = MenuPage.Backdrop(engine, parent, "PausePanel", OverHud);
        var menu = panel.AddComponent<PauseMenu>();
        menu.restartLoader = exits.Restart;
        menu.mainMenuLoader = exits.MainMenu;

        var page = MenuPage.Create(engine, panel, "PauseMenuPage", "PAUSED", new Vector2(440f, 380f), OverHud + 1);
        var resume = page.Entry("Resume", null, shortcut: InputActions.Resume, name: "ResumeButton").GetComponent<Button>()!;
        page.Entry("Restart level", menu.AskRestart);
        page.Entry("Options", menu.ShowOptions);
        page.Entry("Main menu", menu.AskMainMenu);
        page.Entry("Quit", menu.QuitGame);

        var confirm = MenuPage.Create(engine, panel, "ConfirmPage", "SURE?", new Vector2(520f, 300f), OverHud + 1);
        menu.confirmQuestion = confirm.Line("");
        confirm.Entry("Yes", menu.Confirm);
        confirm.Entry("No", menu.ShowMenu, shortcut: InputActions.Back);
        confirm.Navigator.FirstSelected = 1;
        confirm.Navigator.ResetOnShow = true;

        var options = OptionsPanel.Create(engine, panel, OverHud + 1);
        options.Closed = menu.ShowMenu;

        menu.menuPage = page.Card;
        menu.confirmPage = confirm.Card;
        menu.optionsPage = options.Object;
        RestartKey(engine, exits.Root, menu);
        panel.SetActive(false);
        return (panel, resume);
    }

    // The restart key answers during play and in the pause menu alike, without asking.
    private static void RestartKey(GameEngine engine, SceneObject parent, PauseMenu menu)
    {
        var key = new SceneObject(engine, "RestartKey", parent);
        var button = key.AddComponent<Button>();
        button.Shortcut = InputActions.Restart;
        button.AddClickListener(menu.RestartLevel);
    }
}
