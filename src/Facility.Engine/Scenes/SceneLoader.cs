using Facility.Engine.Core;

namespace Facility.Engine.Scenes;

// Placeholder: replaced by the scene work.
public sealed class SceneLoader
{
    public SceneLoader(GameEngine engine) { _ = engine; }

    internal void ApplyPendingLoad() { }
}
