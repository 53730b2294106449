using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Engine.Physics;

internal enum PhysicsEventKind
{
    Contact,
    TriggerEnter,
    TriggerExit,

    /// <summary>An exit because one party left the world (disabled, deactivated or destroyed).</summary>
    RemovalExit,
}

/// <summary>One contact or trigger event between A and B, with the objects carrying their bodies then.</summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Collider A,
    Collider B,
    SceneObject? BodyObjectA,
    SceneObject? BodyObjectB,
    Vector2 Point = default,
    Vector2 NormalAToB = default,
    Vector2 VelocityA = default,
    Vector2 VelocityB = default);

/// <summary>
/// Queues contact and trigger events and hands each to every behaviour of both parties' objects (and of the
/// objects carrying their bodies), enabled or not, while those objects are active. Inside a step they wait
/// for the step's delivery; outside one they go out at once.
/// </summary>
internal sealed class PhysicsEvents
{
    private readonly GameEngine _engine;
    private readonly List<PhysicsEvent> _queue = [];
    private bool _delivering;

    public PhysicsEvents(GameEngine engine) => _engine = engine;

    /// <summary>Set for the length of a physics step.</summary>
    public bool Deferring { get; set; }

    public void Raise(in PhysicsEvent e)
    {
        _queue.Add(e);
        if (!Deferring)
        {
            DeliverQueued();
        }
    }

    /// <summary>Delivers everything queued, including events that handlers raise meanwhile.</summary>
    public void DeliverQueued()
    {
        if (_delivering)
        {
            return;
        }
        _delivering = true;
        try
        {
            for (var i = 0; i < _queue.Count; i++)
            {
                Deliver(_queue[i]);
            }
        }
        finally
        {
            _queue.Clear();
            _delivering = false;
        }
    }

    private void Deliver(in PhysicsEvent e)
    {
        switch (e.Kind)
        {
            case PhysicsEventKind.Contact:
                DeliverContact(e.A, e.B, e.BodyObjectA, -e.NormalAToB, e.VelocityB - e.VelocityA, e.Point);
                DeliverContact(e.B, e.A, e.BodyObjectB, e.NormalAToB, e.VelocityA - e.VelocityB, e.Point);
                break;
            case PhysicsEventKind.TriggerEnter:
                DeliverTrigger(e.A, e.BodyObjectA, e.B, static (b, other) => b.OnTriggerEnter(other), false);
                DeliverTrigger(e.B, e.BodyObjectB, e.A, static (b, other) => b.OnTriggerEnter(other), false);
                break;
            default:
                var removal = e.Kind == PhysicsEventKind.RemovalExit;
                DeliverTrigger(e.A, e.BodyObjectA, e.B, static (b, other) => b.OnTriggerExit(other), removal);
                DeliverTrigger(e.B, e.BodyObjectB, e.A, static (b, other) => b.OnTriggerExit(other), removal);
                break;
        }
    }

    private void DeliverContact(Collider own, Collider other, SceneObject? bodyObject, Vector2 normal, Vector2 relative, Vector2 point)
    {
        if (!Reachable(own.Object, false) && !IsOtherReachable(own.Object, bodyObject, false))
        {
            return;
        }
        var contact = new Contact(own, other, point, normal, relative);
        DeliverTo(own.Object, bodyObject, contact, static (b, c) => b.OnContact(c), false);
        if (own.BoundBody?.ReportsTo is { } listener && listener != own.Object && listener != bodyObject && Reachable(listener, false))
        {
            DeliverToObject(listener, contact, static (b, c) => b.OnContact(c));
        }
    }

    private void DeliverTrigger(Collider own, SceneObject? bodyObject, Collider other, Action<Behaviour, Collider> hook, bool removal) =>
        DeliverTo(own.Object, bodyObject, other, hook, removal);

    private void DeliverTo<T>(SceneObject own, SceneObject? bodyObject, T argument, Action<Behaviour, T> hook, bool removal)
    {
        if (Reachable(own, removal))
        {
            DeliverToObject(own, argument, hook);
        }
        if (IsOtherReachable(own, bodyObject, removal))
        {
            DeliverToObject(bodyObject!, argument, hook);
        }
    }

    private void DeliverToObject<T>(SceneObject obj, T argument, Action<Behaviour, T> hook)
    {
        var components = obj.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                _engine.Lifecycle.Guard(b, argument, hook);
            }
        }
    }

    private static bool IsOtherReachable(SceneObject own, SceneObject? bodyObject, bool removal) =>
        bodyObject is not null && bodyObject != own && Reachable(bodyObject, removal);

    // An object being torn down hears nothing of the exits its own teardown causes.
    private static bool Reachable(SceneObject obj, bool removal) =>
        obj.ActiveInHierarchy && !obj.IsDestroyed && !(removal && obj.DestroyQueued);
}
