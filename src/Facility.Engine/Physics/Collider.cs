using System.Numerics;
using Facility.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Facility.Engine.Physics;

/// <summary>
/// A collision shape. It belongs to the body on its own object or the nearest ancestor's; with no body above
/// it, it gets a static body of its own, which turns kinematic once a script moves it. Sizes follow the
/// object's lossy scale.
/// </summary>
public abstract class Collider : Behaviour, ISlotted
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _bounciness;

    internal int Id;
    internal bool Registered;
    internal bool Dirty;
    internal bool NeedsNewFixture;
    internal Fixture? Fixture;
    internal PhysicsBody? BoundBody;
    internal AetherBody? OwnBody;

    /// <summary>The own body of a switched-off body-less collider, kept asleep for when it comes back.</summary>
    internal AetherBody? ParkedBody;
    internal int PoseSignature;
    internal Vector2 ScaleSignature;

    /// <summary>Grows with every change of size or offset; the world compares it with the version its
    /// fixture's shape was made from.</summary>
    internal int ShapeVersion;
    internal int ShapeSignature;

    /// <summary>Grows whenever its fixture's shape is changed in place.</summary>
    internal int ShapeEdits;

    /// <summary>Where the world's layer index files it: its proxy there (-1 while not filed), the layer of that
    /// tree, and the fixture, pose and shape its box was made from.</summary>
    internal int IndexProxy = -1;
    internal int IndexLayer;
    internal Fixture? IndexedFixture;
    internal nkast.Aether.Physics2D.Common.Transform IndexedPose;
    internal int IndexedShape;

    /// <summary>Filed from a static body of its own, which moves only when the world reshapes or rebinds it,
    /// and then marks it stale: a still one is passed over without reading its pose.</summary>
    internal bool IndexStill;
    internal bool IndexStale;

    int ISlotted.Slot { get; set; } = -1;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                Rebuild(newFixture: true);
            }
        }
    }

    /// <summary>Centre of the shape in the object's local space (scaled with it).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; Rebuild(); }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0f, value);
            if (Fixture is not null)
            {
                Fixture.Friction = _friction;
            }
        }
    }

    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            if (Fixture is not null)
            {
                Fixture.Restitution = _bounciness;
            }
        }
    }

    /// <summary>The body this collider moves with; null when it is static.</summary>
    public PhysicsBody? AttachedBody => BoundBody ?? PhysicsWorld.FindLiveBody(Object) ?? Object.GetComponentInParent<PhysicsBody>();

    /// <summary>A new Aether shape in body space.</summary>
    internal abstract Shape CreateShape(in ShapeFrame frame);

    /// <summary>Reshapes in place, so contacts under way survive a scale flip or an animated child.</summary>
    internal abstract void UpdateShape(Shape shape, in ShapeFrame frame);

    internal abstract float AreaOf(Shape shape);

    /// <summary>The shape's narrowest width, metres.</summary>
    internal abstract float ThicknessOf(Shape shape);

    protected internal override void OnEnable() => Engine.Physics.Register(this);

    protected internal override void OnDisable() => Engine.Physics.Unregister(this);

    protected internal override void OnDestroyed()
    {
        if (!Object.Retiring)
        {
            LetGo();
        }
    }

    internal override void LetGo() => Engine.Physics.Discard(this);

    internal override void LayerChanged() => Engine.Physics.Refilter(this);

    internal override void ParentChanged() => Rebuild(newFixture: true);

    /// <summary>Asks for the shape to be rebuilt before the next step or query.</summary>
    protected void Rebuild(bool newFixture = false)
    {
        ShapeVersion++;
        if (Registered)
        {
            Engine.Physics.MarkDirty(this, newFixture);
        }
    }

    /// <summary>A size that would make a degenerate shape is logged and replaced by a tiny one.</summary>
    protected float Guarded(float extent, string what)
    {
        const float Smallest = 0.001f;
        if (float.IsFinite(extent) && MathF.Abs(extent) >= Smallest)
        {
            return MathF.Abs(extent);
        }
        Engine.Log.Error($"{GetType().Name} on '{Object.Name}' has an unusable {what} ({extent}); using {Smallest} m.");
        return Smallest;
    }
}
