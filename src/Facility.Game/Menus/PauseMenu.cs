using Facility.Engine.Core;
using Facility.Game.GameScene.Scripts;
using Facility.Game.MainMenu;

namespace Facility.Game.Menus;

/// <summary>
/// The pause menu's pages: the menu itself, a question before leaving the level (restart, main menu) and
/// the options. One page shows at a time, so only its entries answer the menu keys.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    public SceneObject? menuPage;
    public SceneObject? confirmPage;
    public SceneObject? optionsPage;
    public Engine.UI.TextLabel? confirmQuestion;

    /// <summary>The level's player, whose pause ends as the level is left: the time scale it stopped stays
    /// stopped in a scene with no player to start it again.</summary>
    public PlayerController? player;

    public LevelLoader? restartLoader;
    public LevelLoader? mainMenuLoader;
    private Action? confirmed;

    public void AskRestart() => Ask("Restart the level from its start?", RestartLevel);

    public void AskMainMenu() => Ask("Leave for the main menu?", LoadMainMenu);

    public void Confirm()
    {
        var then = confirmed;
        ShowMenu();
        then?.Invoke();
    }

    public void ShowMenu() => Show(menuPage);

    public void ShowOptions() => Show(optionsPage);

    /// <summary>Loads the level from its start; the death screen's retry is the one that keeps a checkpoint.</summary>
    public void RestartLevel()
    {
        player?.ResumeGame();
        restartLoader?.OnButtonClick();
    }

    public void LoadMainMenu()
    {
        player?.ResumeGame();
        mainMenuLoader?.OnButtonClick();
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
