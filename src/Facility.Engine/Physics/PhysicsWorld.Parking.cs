using Facility.Engine.Core;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Facility.Engine.Physics;

/// <summary>
/// A body switched off with its object keeps its Aether body, switched off too, with the fixtures of the
/// colliders going with it, so that switching back on (a copy taken again from a pool, a character shown
/// again) builds nothing. Bodies that are destroyed, or leave with their scene, are let go.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsBody> _unparked = [];

    /// <summary>
    /// Builds, parked, the bodies and fixtures of what a scene's build left switched off (figures that wait off
    /// until play reaches them), as if each had been on for a sync and then switched off: switching it on in play
    /// then builds nothing. For a scene just built and flushed.
    /// </summary>
    internal void BuildSwitchedOff(IReadOnlyList<SceneObject> objects)
    {
        var bodies = new List<PhysicsBody>();
        var colliders = new List<Collider>();
        foreach (var obj in objects)
        {
            if (obj.ActiveInHierarchy || obj.IsDestroyed)
            {
                continue;
            }
            foreach (var component in obj.Components)
            {
                switch (component)
                {
                    case PhysicsBody { Enabled: true, Native: null, Parked: null } body:
                        bodies.Add(body);
                        break;
                    case Collider { Enabled: true, Registered: false } collider:
                        colliders.Add(collider);
                        break;
                }
            }
        }
        if (bodies.Count == 0 && colliders.Count == 0)
        {
            return;
        }
        bodies.ForEach(AddBody);
        colliders.ForEach(Register);
        Sync();
        // Bodies first: each keeps the fixtures of its switched-off colliders, which then leave parked with it.
        bodies.ForEach(RemoveBody);
        colliders.ForEach(Unregister);
    }

    /// <summary>Lets go of what a destroyed body kept for its return, fixtures included.</summary>
    internal void Discard(PhysicsBody body)
    {
        if (body.Parked is not { } parked)
        {
            return;
        }
        foreach (var c in body.Colliders)
        {
            c.Fixture = null;
            c.BoundBody = null;
        }
        body.Colliders.Clear();
        body.Parked = null;
        RemoveNative(parked);
    }

    // Only a body that will come back is worth keeping: not one destroyed for good, nor one of a scene going.
    private bool Parks(PhysicsBody body) => _leaving is null && (!body.Object.DestroyQueued || body.Object.Retiring);

    // A collider switched off along with its body keeps its fixture there; one that stays on finds another body.
    // A limb below the body's object hears of its switching off only after the body does, but goes off with it.
    private static bool KeepsFixtureOn(Collider c, PhysicsBody body) =>
        c.Fixture?.Body == body.Native && (!c.IsActiveAndEnabled || !body.Object.ActiveInHierarchy || c.Object.DestroyQueued);

    private static bool IsParkedWithItsBody(Collider c) =>
        c.BoundBody is { Parked: { } parked } && c.Fixture?.Body == parked;

    // Still on the body it went with, back or not yet: switched on again, it needs no new fixture.
    private static bool IsOnItsBody(Collider c) =>
        c.BoundBody is { } body && c.Fixture is { } fixture && (fixture.Body == body.Parked || fixture.Body == body.Native);

    private static void Park(PhysicsBody body, AetherBody native)
    {
        native.Enabled = false;
        body.Parked = native;
    }

    private AetherBody? Unpark(PhysicsBody body)
    {
        if (body.Parked is not { } native)
        {
            return null;
        }
        body.Parked = null;
        var t = body.Transform;
        native.SetTransform(t.Position.ToAether(), AetherConvert.ToRadians(t.Angle));
        native.Enabled = true;
        foreach (var c in body.Colliders)
        {
            // Its layer or group may have changed while it was away.
            Refilter(c);
        }
        _unparked.Add(body);
        return native;
    }

    /// <summary>A collider left off while its body came back would collide unseen: its fixture goes.</summary>
    private void DropStrandedFixtures()
    {
        foreach (var body in _unparked)
        {
            for (var i = body.Colliders.Count - 1; i >= 0; i--)
            {
                if (!body.Colliders[i].Registered)
                {
                    Unbind(body.Colliders[i]);
                }
            }
        }
        _unparked.Clear();
    }
}
