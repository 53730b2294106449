using Facility.Engine.Scenes;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.Replays;

namespace Facility.Desktop.Host;

/// <summary>The scenes the executable knows: the game's build list.</summary>
public static class SceneCatalog
{
    /// <summary>The build list; with <paramref name="warmSounds"/> its clips start being made at once, on
    /// other threads, so they are ready by the time the window is open and the first scene is built.</summary>
    public static SceneList Create(bool warmSounds = false) => Create(Content(warmSounds));

    public static SceneList Create(GameContent content) => BuildList.Create(content);

    /// <summary>The build list of a game that keeps its runs at <paramref name="desk"/>, and one for replaying them
    /// (whose desk does nothing), sharing the clips.</summary>
    public static (SceneList Live, SceneList Replays) WithReplays(GameContent content, IReplayDesk desk) =>
        (Create(content.KeepingRunsAt(desk)), Create(content));

    /// <summary>The content of one running game; see <see cref="Create"/> for <paramref name="warmSounds"/>.</summary>
    public static GameContent Content(bool warmSounds)
    {
        var content = new GameContent();
        if (warmSounds)
        {
            content.WarmSounds();
        }
        return content;
    }
}
