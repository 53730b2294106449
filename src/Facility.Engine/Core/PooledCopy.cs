using System.Numerics;

namespace Facility.Engine.Core;

/// <summary>
/// A copy of a pooled template, with what its build left it as: the tree of its objects (names, tags,
/// layers, activation, local poses) and each component's settings. Destroyed intact, it waits in its
/// engine's pool; taken again, it is put back as built and heard of as a new copy.
/// </summary>
internal sealed class PooledCopy
{
    private readonly SceneObject[] _objects;
    private readonly ObjectState[] _states;
    private readonly Component[] _components;
    private readonly Component[] _asBuilt;

    private PooledCopy(Template template, SceneObject[] objects)
    {
        Template = template;
        _objects = objects;
        _states = [.. objects.Select(o => ObjectState.Of(o, Array.IndexOf(objects, o.Parent)))];
        _components = [.. objects.SelectMany(o => o.Components)];
        _asBuilt = [.. _components.Select(c => c.AsBuilt())];
    }

    public Template Template { get; }

    public SceneObject Root => _objects[0];

    public static PooledCopy Capture(Template template, SceneObject root)
    {
        var objects = new List<SceneObject>();
        Collect(root, objects);
        var copy = new PooledCopy(template, [.. objects]);
        root.Copy = copy;
        return copy;
    }

    /// <summary>Still the tree it was built as: nothing of it destroyed on its own, moved out, added or attached.</summary>
    public bool IsIntact()
    {
        for (var i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i];
            var state = _states[i];
            if (o.IsDestroyed || o.Children.Count != state.Children || o.Components.Count != state.Components
                || (i > 0 && o.Parent != _objects[state.Parent]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Marks the whole copy as going back to the pool rather than away for good.</summary>
    public void Retire()
    {
        foreach (var o in _objects)
        {
            o.Retiring = true;
        }
    }

    public void Revive(Lifecycle lifecycle)
    {
        for (var i = 0; i < _objects.Length; i++)
        {
            var state = _states[i];
            _objects[i].Revive(state.Name, state.Tag, state.Layer, state.ActiveSelf, i == 0 ? null : _objects[state.Parent]);
            var t = _objects[i].Transform;
            t.LocalPosition = state.LocalPosition;
            t.LocalRotation = state.LocalRotation;
            t.LocalScale = state.LocalScale;
        }
        foreach (var o in _objects)
        {
            lifecycle.Created(o);
        }
        for (var i = 0; i < _components.Length; i++)
        {
            var c = _components[i];
            ComponentSettings.Copy(_asBuilt[i], c);
            c.Reuse(_asBuilt[i]);
            lifecycle.ComponentAdded(c);
        }
    }

    /// <summary>Lets go of what the copy kept for its return (bodies parked in the physics world).</summary>
    public void Discard()
    {
        foreach (var c in _components)
        {
            c.LetGo();
        }
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Children)
        {
            Collect(child, into);
        }
    }

    private readonly record struct ObjectState(
        int Parent, string Name, string Tag, int Layer, bool ActiveSelf, Vector2 LocalPosition, Quaternion LocalRotation, Vector2 LocalScale, int Children, int Components)
    {
        public static ObjectState Of(SceneObject o, int parent) => new(
            parent, o.Name, o.Tag, o.Layer, o.ActiveSelf, o.Transform.LocalPosition, o.Transform.LocalRotation, o.Transform.LocalScale, o.Children.Count, o.Components.Count);
    }
}
