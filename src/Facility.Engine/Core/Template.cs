using System.Numerics;

namespace Facility.Engine.Core;

/// <summary>
/// A stored object that is spawned as a copy. The builder makes every copy afresh, children and wiring
/// included, so no copy shares state with another.
///
/// A <see cref="Pooled"/> template's copies are used again: one destroyed whole goes back to its
/// engine's pool at the end of the frame, and a later spawn takes it out instead of building. It comes
/// back as its build left it (objects, activation, local poses, every component's public settings, bodies
/// at rest) and its behaviours hear on-load, on-enable and start again, as a new copy's would, after their
/// on-disable and on-destroyed when it went. Fields a behaviour keeps privately stay as they were, so a
/// behaviour on a pooled template sets its run-time state in those calls. A pool lasts one scene.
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

    /// <summary>Copies are kept and used again: for what is spawned many times a second (bullets, flashes, blood).</summary>
    public bool Pooled { get; init; }

    public SceneObject Spawn(GameEngine engine, Vector2 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = Pooled ? engine.Pools.Take(this) : null;
        if (copy is null)
        {
            copy = _build(engine);
            if (Pooled)
            {
                PooledCopy.Capture(this, copy);
            }
        }
        if (parent is not null)
        {
            copy.SetParent(parent, keepWorldPose: false);
        }
        copy.Transform.SetPositionAndRotation(position, rotation);
        engine.FlushCreated();
        return copy;
    }

    public SceneObject Spawn(GameEngine engine, Vector2 position) => Spawn(engine, position, Quaternion.Identity);

    /// <summary>
    /// Builds <paramref name="count"/> copies straight into the engine's pool, for a scene to build as it
    /// loads what its play would otherwise build at the first spawns. They come to life only when spawned.
    /// </summary>
    public void Stock(GameEngine engine, int count)
    {
        if (!Pooled)
        {
            throw new InvalidOperationException($"The template '{Name}' is not pooled, so it has no pool to stock.");
        }
        for (var i = 0; i < count; i++)
        {
            engine.Lifecycle.Stock(PooledCopy.Capture(this, _build(engine)));
        }
    }
}
