using Facility.Engine.Core;

namespace Facility.Game.Menus;

/// <summary>
/// The pause menu's pages: the menu itself, a question before leaving the level (restart, main menu) and
/// the options. One page shows at a time, so only its entries answer the menu keys.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    /// <summary>The main menu's place in the build list.</summary>
    public const int MainMenuBuildIndex = 0;

    public SceneObject? menuPage;
    public SceneObject? confirmPage;
    public SceneObject? optionsPage;
    public Engine.UI.TextLabel? confirmQuestion;
    private Action? confirmed;

    public void AskRestart() => Ask("Restart the level?", RestartLevel);

    public void AskMainMenu() => Ask("Leave for the main menu?", LoadMainMenu);

    public void Confirm()
    {
        var then = confirmed;
        ShowMenu();
        then?.Invoke();
    }

    public void ShowMenu() => Show(menuPage);

    public void ShowOptions() => Show(optionsPage);

    /// <summary>Loads the level afresh, as the death screen's retry does.</summary>
    public void RestartLevel()
    {
        if (Engine.Scenes.ActiveSceneName is { } level)
        {
            Engine.Scenes.LoadScene(level);
        }
    }

    /// <summary>The main menu; a build without one (the test range alone) starts its level again.</summary>
    public void LoadMainMenu()
    {
        if (Engine.Scenes.List.Get(MainMenuBuildIndex) is not null)
        {
            Engine.Scenes.LoadScene(MainMenuBuildIndex);
        }
        else
        {
            RestartLevel();
        }
    }

    public void QuitGame() => Engine.Quit();

    protected override void OnEnable() => ShowMenu();

    private void Ask(string question, Action then)
    {
        confirmed = then;
        if (confirmQuestion is not null)
        {
            confirmQuestion.Text = question;
        }
        Show(confirmPage);
    }

    private void Show(SceneObject? page)
    {
        if (page != confirmPage)
        {
            confirmed = null;
        }
        menuPage?.SetActive(page == menuPage);
        confirmPage?.SetActive(page == confirmPage);
        optionsPage?.SetActive(page == optionsPage);
    }
}
