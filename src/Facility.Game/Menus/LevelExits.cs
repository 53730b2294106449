using Facility.Engine.Core;

namespace Facility.Game.Menus;

/// <summary>The ways out of a level that its menus offer (the pause menu, the death screen): its start again, or the main menu.</summary>
public static class LevelExits
{
    /// <summary>The main menu's place in the build list.</summary>
    public const int MainMenuBuildIndex = 0;

    public static void Restart(GameEngine engine)
    {
        if (engine.Scenes.ActiveSceneName is { } level)
        {
            engine.Scenes.LoadScene(level);
        }
    }

    public static void ToMainMenu(GameEngine engine) => engine.Scenes.LoadScene(MainMenuBuildIndex);
}
