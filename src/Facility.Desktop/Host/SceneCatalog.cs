using Facility.Engine.Scenes;
using Facility.Game.Content.Scenes;

namespace Facility.Desktop.Host;

/// <summary>The scenes the executable knows: the game's build list.</summary>
public static class SceneCatalog
{
    public static SceneList Create() => BuildList.Create();
}
