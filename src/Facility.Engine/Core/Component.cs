namespace Facility.Engine.Core;

/// <summary>Something attached to a scene object. Engine components hook the object's life here.</summary>
public abstract class Component
{
    public SceneObject Object { get; private set; } = null!;

    public Transform Transform => Object.Transform;

    public GameEngine Engine => Object.Engine;

    public bool IsDestroyed => Object.IsDestroyed;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    internal void Attach(SceneObject owner) => Object = owner;

    /// <summary>The object's layer changed (colliders refilter).</summary>
    internal virtual void LayerChanged() { }

    /// <summary>The object was moved under another parent (colliders rebind to their body).</summary>
    internal virtual void ParentChanged() { }

    /// <summary>A copy of this component as it stands, kept to put a pooled copy back as built.</summary>
    internal Component AsBuilt() => (Component)MemberwiseClone();

    /// <summary>A pooled copy is taken again: the engine's own state goes back to <paramref name="asBuilt"/>.</summary>
    internal virtual void Reuse(Component asBuilt) { }

    /// <summary>Lets go of what was kept for a return (a body parked in the physics world).</summary>
    internal virtual void LetGo() { }
}
