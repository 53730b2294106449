using Facility.Engine.Core;
using Facility.Game.MainMenu;

namespace Facility.Game.Content.Prefabs.Menus;

/// <summary>The ways out of a level that its HUD's menus call on: the restart (from the level's start, past
/// any checkpoint: the death screen's retry is the one that keeps it) and the main menu, each a loader of no
/// delay, and the layer the death screen comes up on.</summary>
public sealed record SceneExitParts(SceneObject Root, SceneObject Curtain, LevelLoader Restart, LevelLoader MainMenu);

/// <summary>
/// The ways out of a level, placed at the scene's root and never under the player: a level may take the
/// player and its HUD out of play (a cutscene, the game over), and the death screen, the restart key and
/// the loads they start must stay. The level reloads itself by its own build index.
/// </summary>
public static class SceneExits
{
    public static SceneExitParts Create(GameEngine engine)
    {
        var root = new SceneObject(engine, "GameOver");
        var curtain = SceneLinks.LoadingScreen(engine);
        curtain.SetParent(root);
        var restart = Loader(engine, root, "RestartLoader", engine.Scenes.ActiveSceneIndex, curtain);
        restart.fromTheStart = true;
        var menu = Loader(engine, root, "MainMenuLoader", SceneLinks.MainMenuIndex, curtain);
        return new SceneExitParts(root, curtain, restart, menu);
    }

    // No delay: the pause menu's restart and the restart key are instant; the curtain still covers the
    // controls for the frame until the load.
    private static LevelLoader Loader(GameEngine engine, SceneObject root, string name, int buildIndex, SceneObject curtain) =>
        new SceneObject(engine, name, root).AddComponent(new LevelLoader
        {
            levelIndex = buildIndex,
            delayBeforeLoading = 0f,
            loadingScreen = curtain,
        });
}
