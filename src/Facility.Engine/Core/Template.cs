using System.Numerics;

namespace Facility.Engine.Core;

/// <summary>
/// A stored object that is spawned as a copy. The builder makes every copy afresh, children and wiring
/// included, so no copy shares state with another.
/// </summary>
public sealed class Template
{
    private readonly Func<GameEngine, SceneObject> _build;

    public Template(string name, Func<GameEngine, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public SceneObject Spawn(GameEngine engine, Vector2 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = _build(engine);
        if (parent is not null)
        {
            copy.SetParent(parent, keepWorldPose: false);
        }
        copy.Transform.SetPositionAndRotation(position, rotation);
        engine.FlushCreated();
        return copy;
    }

    public SceneObject Spawn(GameEngine engine, Vector2 position) => Spawn(engine, position, Quaternion.Identity);
}
