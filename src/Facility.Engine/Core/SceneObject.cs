using System.Buffers;

namespace Facility.Engine.Core;

/// <summary>
/// A node of the scene: name, tag, layer, activation, parent and children, and attached components.
/// Its behaviours hear of it once the build that created it is flushed (see <see cref="GameEngine.FlushCreated"/>).
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private SceneObject? _parent;
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;

    public SceneObject(GameEngine engine, string name = "Object", SceneObject? parent = null)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Parent = parent;
            parent._children.Add(this);
            _layer = parent._layer;
        }
        ActiveInHierarchy = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        engine.Lifecycle.Created(this);
    }

    public GameEngine Engine { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public SceneObject? Parent
    {
        get => _parent;
        private set
        {
            _parent = value;
            // Moves every pose below it as surely as a write.
            Engine.PoseWrites++;
            Transform.MarkStale();
        }
    }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Destroyed, or to be at the end of this frame: what was taken this frame is not there to take again.</summary>
    public bool IsDestroying => IsDestroyed || DestroyQueued || Parent is { IsDestroying: true };

    internal bool Flushed { get; set; }

    /// <summary>Set on the root of a pooled template's copy.</summary>
    internal PooledCopy? Copy { get; set; }

    /// <summary>Going back to its template's pool rather than away for good.</summary>
    internal bool Retiring { get; set; }

    /// <summary>Collision layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            var clamped = Math.Clamp(value, 0, 31);
            if (clamped == _layer)
            {
                return;
            }
            _layer = clamped;
            foreach (var c in _components)
            {
                c.LayerChanged();
            }
        }
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Engine.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    /// <summary>The first component of that kind on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The first component of that kind on this object or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The direct child of that name, or a descendant when the name is a path ("Arm/Hand").</summary>
    public SceneObject? FindChild(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath))
        {
            return null;
        }
        // Walked in place: animators look up the limbs a rig lacks every frame.
        var node = this;
        var rest = nameOrPath.AsSpan();
        while (node is not null)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            node = node.ChildNamed(part);
            if (slash < 0)
            {
                return node;
            }
            rest = rest[(slash + 1)..];
        }
        return null;
    }

    private SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            if (name.SequenceEqual(_children[i].Name))
            {
                return _children[i];
            }
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || parent == this || (parent is not null && parent.IsDescendantOf(this)))
        {
            return;
        }
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldPose)
        {
            Transform.SetPositionAndRotation(position, rotation);
        }
        foreach (var c in _components)
        {
            c.ParentChanged();
        }
        RefreshActiveInHierarchy();
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var o = Parent; o is not null; o = o.Parent)
        {
            if (o == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);

    public override string ToString() => $"{Name} ({Tag})";

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>A pooled copy's object comes back as built, not yet heard of by its behaviours.</summary>
    internal void Revive(string name, string tag, int layer, bool activeSelf, SceneObject? parent)
    {
        IsDestroyed = false;
        DestroyQueued = false;
        Flushed = false;
        Retiring = false;
        Name = name;
        Tag = tag;
        Layer = layer;
        _activeSelf = activeSelf;
        Parent = parent;
        parent?._children.Add(this);
        ActiveInHierarchy = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
    }

    /// <summary>Drops every child still here; they are being torn down with this object.</summary>
    internal void ReleaseChildren()
    {
        foreach (var child in _children)
        {
            child.Parent = null;
        }
        _children.Clear();
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        found.AddRange(_components.OfType<T>());
        foreach (var child in _children)
        {
            child.CollectInChildren(found, includeInactive);
        }
    }

    private void RefreshActiveInHierarchy()
    {
        var now = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        Engine.Lifecycle.ActiveChanged(this);
        if (_children.Count == 0)
        {
            return;
        }
        // A copy, borrowed rather than made (a muzzle flash is switched on and off at every shot): behaviours
        // hearing of the change may re-parent children.
        var count = _children.Count;
        var children = ArrayPool<SceneObject>.Shared.Rent(count);
        _children.CopyTo(children);
        try
        {
            for (var i = 0; i < count; i++)
            {
                children[i].RefreshActiveInHierarchy();
            }
        }
        finally
        {
            ArrayPool<SceneObject>.Shared.Return(children, clearArray: true);
        }
    }
}
