using Facility.Engine.Scenes;

namespace Facility.Desktop.Host;

/// <summary>The scenes the executable knows.</summary>
public static class SceneCatalog
{
    // Until the game ships its build list, a stand-in test range keeps the window and its tests honest.
    public static SceneList Create() => StandIn.StandInScenes.Create();
}
