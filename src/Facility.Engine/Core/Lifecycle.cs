using Facility.Engine.Rendering;

namespace Facility.Engine.Core;

/// <summary>
/// Keeps every behaviour's place in the call order: loads, enables, starts, the per-frame hook lists and
/// end-of-frame destruction. Adds and removes are applied at fixed points of the frame, never mid-list.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameEngine _engine;
    private readonly List<SceneObject> _objects = [];
    private readonly List<SceneObject> _unflushed = [];
    private readonly List<Behaviour> _pendingStarts = [];
    private readonly List<Behaviour> _fixedUpdates = [];
    private readonly List<Behaviour> _updates = [];
    private readonly List<Behaviour> _lateUpdates = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly List<PooledCopy> _returning = [];
    private readonly Stack<List<SceneObject>> _batches = new();
    private readonly Action<Behaviour> _loadIfLive;
    private readonly Action<Behaviour> _enableIfDue;
    private readonly Action<Behaviour> _deactivate;
    private readonly Action<Behaviour> _tearDown;
    private bool _needsCompact;
    private bool _sceneGoing;

    public Lifecycle(GameEngine engine)
    {
        _engine = engine;
        _loadIfLive = LoadIfLive;
        _enableIfDue = EnableIfDue;
        _deactivate = Deactivate;
        _tearDown = TearDownBehaviour;
    }

    public IReadOnlyList<SceneObject> Objects => _objects;

    public void Created(SceneObject obj)
    {
        _objects.Add(obj);
        _unflushed.Add(obj);
    }

    public void ComponentAdded(Component component)
    {
        if (component is IDrawable drawable)
        {
            _engine.Drawables.Add(drawable);
        }
        if (component is not Behaviour b)
        {
            return;
        }
        b.Hooks = HookDetection.For(b.GetType());
        if ((b.Hooks & HookMask.FixedUpdate) != 0)
        {
            _fixedUpdates.Add(b);
        }
        if ((b.Hooks & HookMask.Update) != 0)
        {
            _updates.Add(b);
        }
        if ((b.Hooks & HookMask.LateUpdate) != 0)
        {
            _lateUpdates.Add(b);
        }
        if (b.Object.Flushed && b.Object.ActiveInHierarchy && !b.IsDestroyed)
        {
            Load(b);
            if (b.Enabled)
            {
                Enable(b);
            }
        }
    }

    /// <summary>Delivers on-load, then on-enable, to everything built since the last flush.</summary>
    public void Flush()
    {
        while (_unflushed.Count > 0)
        {
            // Moved out first, into a list kept for the next flush: a load may spawn, which flushes again.
            var batch = _batches.Count > 0 ? _batches.Pop() : [];
            batch.AddRange(_unflushed);
            _unflushed.Clear();
            foreach (var obj in batch)
            {
                obj.Flushed = true;
            }
            // One destroyed before its build was flushed never comes to life.
            foreach (var obj in batch)
            {
                ForEachBehaviour(obj, _loadIfLive);
            }
            foreach (var obj in batch)
            {
                ForEachBehaviour(obj, _enableIfDue);
            }
            batch.Clear();
            _batches.Push(batch);
        }
    }

    public void EnabledChanged(Behaviour b)
    {
        if (!b.Object.Flushed || !b.Object.ActiveInHierarchy)
        {
            return;
        }
        if (b.Enabled)
        {
            Load(b);
            Enable(b);
        }
        else if (b.EnableNotified)
        {
            Disable(b);
        }
    }

    public void ActiveChanged(SceneObject obj)
    {
        if (!obj.Flushed || obj.IsDestroyed)
        {
            return;
        }
        if (obj.ActiveInHierarchy)
        {
            ForEachBehaviour(obj, _loadIfLive);
            ForEachBehaviour(obj, _enableIfDue);
        }
        else
        {
            ForEachBehaviour(obj, _deactivate);
        }
    }

    public void RunStarts()
    {
        Flush();
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            b.StartQueued = false;
            if (!b.Started && b.IsActiveAndEnabled)
            {
                b.Started = true;
                Guard(b, static x => x.OnStart());
            }
        }
        _pendingStarts.Clear();
    }

    public void RunFixedUpdates() => Run(_fixedUpdates, static b => b.OnFixedUpdate());

    public void RunUpdates() => Run(_updates, static b => b.OnUpdate());

    public void RunLateUpdates() => Run(_lateUpdates, static b => b.OnLateUpdate());

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyQueued)
        {
            return;
        }
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>A pooled copy just built goes to its pool at the end of the frame, never having come to life.</summary>
    public void Stock(PooledCopy copy) => DestroyNow(copy.Root);

    /// <summary>Removes what was destroyed during the frame, children with their parents.</summary>
    public void ProcessDestroyed()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyNow(_destroyQueue[i]);
        }
        _destroyQueue.Clear();
        if (_needsCompact)
        {
            _needsCompact = false;
            _objects.RemoveAll(static o => o.IsDestroyed);
            _fixedUpdates.RemoveAll(static b => b.IsDestroyed);
            _updates.RemoveAll(static b => b.IsDestroyed);
            _lateUpdates.RemoveAll(static b => b.IsDestroyed);
            _engine.Drawables.RemoveDestroyed();
        }
        // Only once out of every list, so a copy taken again is never in one twice.
        foreach (var copy in _returning)
        {
            _engine.Pools.Keep(copy);
        }
        _returning.Clear();
    }

    /// <summary>Destroys every object at once (a scene change).</summary>
    public void DestroyAll()
    {
        foreach (var obj in _objects)
        {
            obj.DestroyQueued = true;
        }
        foreach (var obj in _objects.ToArray())
        {
            if (obj.Parent is null && !obj.IsDestroyed)
            {
                _destroyQueue.Add(obj);
            }
        }
        _engine.Physics.BeginSceneTeardown();
        _sceneGoing = true;
        try
        {
            ProcessDestroyed();
            _engine.Pools.Clear();
        }
        finally
        {
            _sceneGoing = false;
            _engine.Physics.EndSceneTeardown();
        }
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        // The whole subtree counts as going before any of it is torn down, so no part of it hears of the
        // rest leaving (trigger exits among its own colliders).
        MarkGoing(obj);
        var pooled = !_sceneGoing && obj.Copy is { } copy && copy.IsIntact() ? copy : null;
        pooled?.Retire();
        TearDown(obj);
        if (pooled is not null)
        {
            _returning.Add(pooled);
        }
    }

    private static void MarkGoing(SceneObject obj)
    {
        obj.DestroyQueued = true;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            MarkGoing(children[i]);
        }
    }

    private void TearDown(SceneObject obj, SceneObject? goingParent = null)
    {
        if (obj.Children.Count > 0)
        {
            foreach (var child in obj.Children.ToArray())
            {
                TearDown(child, obj);
            }
            // Let go of at once: taking a thousand children out one by one shifts the list a thousand times.
            obj.ReleaseChildren();
        }
        ForEachBehaviour(obj, _tearDown);
        obj.IsDestroyed = true;
        if (obj.Parent != goingParent)
        {
            obj.DetachFromParent();
        }
        _needsCompact = true;
    }

    // Zones pulse on and off all game long: these run on every activation, so they are made once.
    private void LoadIfLive(Behaviour b)
    {
        if (b.Object.ActiveInHierarchy && !b.Object.IsDestroyed)
        {
            Load(b);
        }
    }

    private void EnableIfDue(Behaviour b)
    {
        if (b.IsActiveAndEnabled && !b.EnableNotified)
        {
            Enable(b);
        }
    }

    private void Deactivate(Behaviour b)
    {
        if (b.EnableNotified)
        {
            Disable(b);
        }
        _engine.Routines.StopAll(b);
    }

    private void TearDownBehaviour(Behaviour b)
    {
        Deactivate(b);
        if (b.Object.Retiring)
        {
            // What it asked to be called later belongs to this life, not the copy's next.
            _engine.DelayedCalls.Cancel(b, null);
        }
        if (b.Loaded)
        {
            Guard(b, static x => x.OnDestroyed());
        }
    }

    private void Load(Behaviour b)
    {
        if (b.Loaded)
        {
            return;
        }
        b.Loaded = true;
        Guard(b, static x => x.OnLoad());
    }

    private void Enable(Behaviour b)
    {
        b.EnableNotified = true;
        Guard(b, static x => x.OnEnable());
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _pendingStarts.Add(b);
        }
    }

    private void Disable(Behaviour b)
    {
        b.EnableNotified = false;
        Guard(b, static x => x.OnDisable());
    }

    private void Run(List<Behaviour> list, Action<Behaviour> call)
    {
        // Behaviours added meanwhile are appended; they have not started, so they wait for their start.
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.Started && b.IsActiveAndEnabled)
            {
                Guard(b, call);
            }
        }
    }

    private static void ForEachBehaviour(SceneObject obj, Action<Behaviour> action)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                action(b);
            }
        }
    }

    /// <summary>A failing behaviour is logged and skipped; the frame goes on.</summary>
    internal void Guard(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception ex)
        {
            _engine.Log.Failure($"{b.GetType().Name} on '{b.Object.Name}'", ex);
        }
    }

    /// <summary>The same with an argument, so that event delivery needs no closure per call.</summary>
    internal void Guard<T>(Behaviour b, T argument, Action<Behaviour, T> call)
    {
        try
        {
            call(b, argument);
        }
        catch (Exception ex)
        {
            _engine.Log.Failure($"{b.GetType().Name} on '{b.Object.Name}'", ex);
        }
    }
}
