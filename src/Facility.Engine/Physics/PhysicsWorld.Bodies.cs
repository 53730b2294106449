using Facility.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Facility.Engine.Physics;

/// <summary>Bodies and colliders entering and leaving the world, and poses passed between transforms and bodies.</summary>
public sealed partial class PhysicsWorld
{
    private readonly SlotList<PhysicsBody> _bodies = new();
    private readonly SlotList<Collider> _colliders = new();
    private readonly List<Collider> _dirty = [];
    private readonly List<PhysicsBody> _massDirty = [];
    private int _nextColliderId;
    private int _lastCollisionGroup;

    /// <summary>The nearest body in the world on this object or above it.</summary>
    internal static PhysicsBody? FindLiveBody(SceneObject start)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is PhysicsBody { Native: not null } body)
                {
                    return body;
                }
            }
        }
        return null;
    }

    /// <summary>Grows whenever a transform between the object and <paramref name="stopAt"/> (excluded) is written.</summary>
    internal static int VersionSum(SceneObject from, SceneObject? stopAt)
    {
        var sum = 0;
        for (var o = from; o is not null && o != stopAt; o = o.Parent)
        {
            sum = unchecked(sum + o.Transform.Version);
        }
        return sum;
    }

    internal void AddBody(PhysicsBody body)
    {
        var t = body.Transform;
        body.Configure(Unpark(body) ?? _world.CreateBody(t.Position.ToAether(), AetherConvert.ToRadians(t.Angle), BodyType.Dynamic));
        body.PoseSignature = body.CurrentPoseSignature();
        _bodies.Add(body);
        _queriedAtWrites = NoQuery;
        MarkSubtreeDirty(body.Object);
        MarkMassDirty(body);
        _hingesPending = true;
    }

    internal void RemoveBody(PhysicsBody body)
    {
        if (body.Native is not { } native)
        {
            return;
        }
        var parks = Parks(body);
        for (var i = body.Colliders.Count - 1; i >= 0; i--)
        {
            var c = body.Colliders[i];
            if (parks && KeepsFixtureOn(c, body))
            {
                continue;
            }
            // The colliders find another body, or stand alone, at the next sync.
            if (parks)
            {
                native.Remove(c.Fixture!);
            }
            c.Fixture = null;
            c.BoundBody = null;
            MarkDirty(c, newFixture: true);
            body.Colliders.RemoveAt(i);
        }
        DropHingesOn(native);
        if (parks)
        {
            Park(body, native);
        }
        else
        {
            // The fixtures go with the body.
            body.Colliders.Clear();
            RemoveNative(native);
        }
        body.Release();
        // Left on the mass list, if it is there: the next sync passes over a body that has left.
        _bodies.Remove(body);
        _queriedAtWrites = NoQuery;
    }

    internal void Register(Collider c)
    {
        if (c.Id == 0)
        {
            c.Id = ++_nextColliderId;
        }
        c.Registered = true;
        _colliders.Add(c);
        _queriedAtWrites = NoQuery;
        MarkDirty(c, newFixture: !IsOnItsBody(c));
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered)
        {
            return;
        }
        c.Registered = false;
        _colliders.Remove(c);
        _index.Remove(c);
        _queriedAtWrites = NoQuery;
        ForgetOverlaps(c);
        if (IsParkedWithItsBody(c))
        {
            return;
        }
        if (c.OwnBody is { } own && c.Fixture is not null && _leaving is null)
        {
            // Zones pulse on and off all game long: a switched-off one keeps its body and fixture out of the
            // world instead of rebuilding them at every return.
            own.Enabled = false;
            c.ParkedBody = own;
            c.OwnBody = null;
            c.Fixture = null;
            c.BoundBody = null;
            return;
        }
        Unbind(c);
    }

    /// <summary>Lets go of what a destroyed collider kept for its return.</summary>
    internal void Discard(Collider c)
    {
        if (c.ParkedBody is { } parked)
        {
            RemoveNative(parked);
            c.ParkedBody = null;
        }
    }

    internal void MarkDirty(Collider c, bool newFixture)
    {
        c.NeedsNewFixture |= newFixture;
        if (!c.Dirty)
        {
            c.Dirty = true;
            _dirty.Add(c);
        }
    }

    internal void Refilter(Collider c)
    {
        // The layer index files it under its new layer before the next query.
        _queriedAtWrites = NoQuery;
        c.IndexStale = true;
        if (c.Fixture is { } fixture)
        {
            var layer = c.Object.Layer;
            fixture.CollisionCategories = LayerMatrix.CategoryOf(layer);
            fixture.CollidesWith = _layers.MaskOf(layer);
            // Aether never lets fixtures of one negative group meet.
            fixture.CollisionGroup = (short)-(c.BoundBody?.CollisionGroup ?? 0);
        }
    }

    /// <summary>A collision group no body has yet, for one ragdoll's limbs.</summary>
    public int NewCollisionGroup() => ++_lastCollisionGroup;

    /// <summary>Gives the body its mass, spread by area over its solid colliders.</summary>
    internal void ApplyMass(PhysicsBody body)
    {
        if (body.Native is not { } native)
        {
            return;
        }
        var area = 0f;
        var thickness = float.PositiveInfinity;
        foreach (var c in body.Colliders)
        {
            if (!c.IsTrigger)
            {
                area += c.AreaOf(c.Fixture!.Shape);
                thickness = MathF.Min(thickness, c.ThicknessOf(c.Fixture.Shape));
            }
        }
        body.Thickness = float.IsFinite(thickness) ? thickness : 0f;
        var density = area > 0f ? body.Mass / area : 0f;
        foreach (var c in body.Colliders)
        {
            c.Fixture!.Shape.Density = c.IsTrigger ? 0f : density;
        }
        native.ResetMassData();
        if (area <= 0f && native.BodyType == BodyType.Dynamic)
        {
            native.Mass = body.Mass;
        }
    }

    /// <summary>Brings the world up to date with the scene: poses written by scripts, colliders to (re)build, joints.</summary>
    internal void Sync()
    {
        DropStrandedFixtures();
        PushPoses();
        for (var i = 0; i < _dirty.Count; i++)
        {
            var c = _dirty[i];
            c.Dirty = false;
            if (c.Registered)
            {
                Rebind(c);
            }
        }
        _dirty.Clear();
        for (var i = 0; i < _massDirty.Count; i++)
        {
            _massDirty[i].MassDirty = false;
            ApplyMass(_massDirty[i]);
        }
        _massDirty.Clear();
        if (_hingesPending)
        {
            MakeHinges();
        }
    }

    private void Rebind(Collider c)
    {
        var body = FindLiveBody(c.Object);
        if (c.Fixture is null || c.NeedsNewFixture || body != c.BoundBody)
        {
            Unbind(c);
            Bind(c, body);
        }
        else
        {
            Reshape(c);
        }
        c.NeedsNewFixture = false;
    }

    private void Bind(Collider c, PhysicsBody? body)
    {
        c.IndexStale = true;
        if (body is null && c.ParkedBody is not null)
        {
            Unpark(c);
            return;
        }
        Discard(c);
        AetherBody native;
        if (body is null)
        {
            var t = c.Transform;
            native = _world.CreateBody(t.Position.ToAether(), AetherConvert.ToRadians(t.Angle), BodyType.Static);
            native.IgnoreCCD = true;
            c.OwnBody = native;
        }
        else
        {
            native = body.Native!;
            body.Colliders.Add(c);
            MarkMassDirty(body);
        }
        var fixture = native.CreateFixture(c.CreateShape(FrameFor(c, native)));
        fixture.Tag = c;
        c.Fixture = fixture;
        c.BoundBody = body;
        ApplySurface(c);
        c.PoseSignature = VersionSum(c.Object, body?.Object);
        c.ScaleSignature = c.Transform.LossyScale;
        c.ShapeSignature = c.ShapeVersion;
    }

    private void Unpark(Collider c)
    {
        c.IndexStale = true;
        var parked = c.ParkedBody!;
        c.ParkedBody = null;
        parked.Enabled = true;
        c.OwnBody = parked;
        c.Fixture = parked.FixtureList[0];
        c.BoundBody = null;
        ApplySurface(c);
        Reshape(c);
    }

    // What may have changed while the collider had no fixture to carry it.
    private void ApplySurface(Collider c)
    {
        var fixture = c.Fixture!;
        fixture.IsSensor = c.IsTrigger;
        fixture.Friction = c.Friction;
        fixture.Restitution = c.Bounciness;
        Refilter(c);
    }

    private void Unbind(Collider c)
    {
        c.IndexStale = true;
        if (c.Fixture is not { } fixture)
        {
            return;
        }
        if (c.OwnBody is { } own)
        {
            RemoveNative(own);
            c.OwnBody = null;
        }
        else if (c.BoundBody is { } body)
        {
            RemoveNative(fixture.Body, fixture);
            body.Colliders.Remove(c);
            MarkMassDirty(body);
        }
        c.Fixture = null;
        c.BoundBody = null;
    }

    private void Reshape(Collider c)
    {
        c.IndexStale = true;
        var fixture = c.Fixture!;
        var native = fixture.Body;
        var ownBody = c.OwnBody is not null;
        if (ownBody)
        {
            var t = c.Transform;
            var position = t.Position.ToAether();
            var radians = AetherConvert.ToRadians(t.Angle);
            // A zone under a figure is reshaped whenever anything above it is written, mostly to where it
            // stands; moving it there again would cost Aether a search for new contacts all the same.
            if (native.Position != position || native.Rotation != radians)
            {
                native.SetTransform(position, radians);
            }
        }
        var pose = VersionSum(c.Object, c.BoundBody?.Object);
        var scale = c.Transform.LossyScale;
        // A body of its own carries the collider's whole pose, so there only a new size or scale changes the
        // shape. Setting a polygon's vertices allocates; pulsing and walking zones would pay it every frame.
        var shapeKept = c.ShapeSignature == c.ShapeVersion && scale == c.ScaleSignature && (ownBody || pose == c.PoseSignature);
        if (!shapeKept)
        {
            c.UpdateShape(fixture.Shape, FrameFor(c, native));
            c.ShapeSignature = c.ShapeVersion;
            c.ShapeEdits++;
            // Moving the body onto its own pose refreshes the broad-phase boxes of the new shape.
            native.SetTransform(native.Position, native.Rotation);
            if (c.BoundBody is { } body)
            {
                MarkMassDirty(body);
            }
        }
        c.PoseSignature = pose;
        c.ScaleSignature = scale;
    }

    private static ShapeFrame FrameFor(Collider c, AetherBody native) =>
        new(c.Transform, native.Position.ToNumerics(), native.Rotation);

    private void MarkMassDirty(PhysicsBody body)
    {
        if (!body.MassDirty)
        {
            body.MassDirty = true;
            _massDirty.Add(body);
        }
    }

    private void MarkSubtreeDirty(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Registered: true } c)
            {
                MarkDirty(c, newFixture: false);
            }
        }
        // Indexed: a foreach over the read-only list would box an enumerator for every object of every body added.
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            MarkSubtreeDirty(children[i]);
        }
    }
}
