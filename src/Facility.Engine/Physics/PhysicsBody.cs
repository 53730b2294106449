using System.Numerics;
using Facility.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Facility.Engine.Physics;

/// <summary>
/// A rigid body driven by the physics step. Its pose is written back into the object's transform after
/// every step; a script that writes the transform moves the body. Velocities are m/s, impulses N·s.
/// </summary>
public sealed class PhysicsBody : Behaviour, ISlotted
{
    private BodyConstraints _constraints;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private bool _isKinematic;
    private Vector2 _velocity;
    private float _angularVelocity;
    private int _collisionGroup;

    internal AetherBody? Native;

    /// <summary>The Aether body kept, switched off, while this one is off (see PhysicsWorld.Parking).</summary>
    internal AetherBody? Parked;
    internal readonly List<Collider> Colliders = [];
    internal int PoseSignature;

    /// <summary>Where the next step's path starts, when it is not where the body stands (see <see cref="SweepFrom"/>).</summary>
    internal Vector2? LaunchOrigin;

    /// <summary>On the world's list of bodies whose mass is spread again at the next sync.</summary>
    internal bool MassDirty;

    int ISlotted.Slot { get; set; } = -1;

    public Vector2 Velocity
    {
        get => Native is { } n ? n.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            if (!Movable || !IsFinite(value, "velocity"))
            {
                return;
            }
            _velocity = value;
            if (Native is not null)
            {
                Native.LinearVelocity = value.ToAether();
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Native is { } n ? n.AngularVelocity * (180f / MathF.PI) : _angularVelocity;
        set
        {
            if (!Movable || !IsFinite(value, "angular velocity"))
            {
                return;
            }
            _angularVelocity = value;
            if (Native is not null)
            {
                Native.AngularVelocity = AetherConvert.ToRadians(value);
            }
        }
    }

    public BodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            if (_constraints != value)
            {
                _constraints = value;
                ApplyMotion();
            }
        }
    }

    /// <summary>Kilograms, spread over the solid colliders of the body.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Engine.Log.Error($"PhysicsBody on '{Object.Name}' cannot take a mass of {value}; it stays {_mass}.");
                return;
            }
            _mass = value;
            if (Native is not null)
            {
                Engine.Physics.ApplyMass(this);
            }
        }
    }

    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = float.IsFinite(value) ? value : 1f;
            if (Native is not null)
            {
                Native.IgnoreGravity = _gravityScale != 1f;
            }
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic != value)
            {
                _isKinematic = value;
                ApplyMotion();
            }
        }
    }

    /// <summary>
    /// Swept against everything it could pass through in one step (continuous collision). Only bullets are,
    /// and only in a step they move farther than half their own thickness: Aether sweeps with a fresh vertex
    /// array for each shape of a pair in every step, and a walking figure, or a limb lying still, moves far
    /// less in a step than it or a floor is thick.
    /// </summary>
    public bool IsBullet { get; set; }

    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            if (!IsFinite(value, "linear damping"))
            {
                return;
            }
            _linearDamping = MathF.Max(0f, value);
            if (Native is not null)
            {
                Native.LinearDamping = _linearDamping;
            }
        }
    }

    /// <summary>An object whose behaviours also hear this body's contacts: a ragdoll limb reports to its
    /// character's root, where the hit counter sits.</summary>
    public SceneObject? ReportsTo { get; set; }

    /// <summary>Bodies sharing a group above 0 never collide with one another (the limbs of one ragdoll);
    /// 0 is no group. Take a fresh one from <see cref="PhysicsWorld.NewCollisionGroup"/>.</summary>
    public int CollisionGroup
    {
        get => _collisionGroup;
        set
        {
            _collisionGroup = Math.Clamp(value, 0, short.MaxValue);
            foreach (var c in Colliders)
            {
                Engine.Physics.Refilter(c);
            }
        }
    }

    /// <summary>Held bodies and kinematic ones are posed by scripts, so they follow their whole parent chain.</summary>
    internal bool FollowsParents => _constraints == BodyConstraints.FreezeAll || _isKinematic;

    private bool Movable => _constraints != BodyConstraints.FreezeAll;

    private BodyType NativeType => FollowsParents ? BodyType.Kinematic : BodyType.Dynamic;

    /// <summary>
    /// Makes a bullet's next step start from <paramref name="point"/> rather than from where it was put: a
    /// round fired from a muzzle that stands inside or beyond something (a creature on top of the shooter)
    /// meets whatever stands between the shooter and the muzzle, solid or zone.
    /// </summary>
    public void SweepFrom(Vector2 point)
    {
        if (IsFinite(point, "sweep origin"))
        {
            LaunchOrigin = point;
        }
    }

    public void AddImpulse(Vector2 impulse) => Push(impulse, null);

    public void AddImpulseAtPoint(Vector2 impulse, Vector2 worldPoint) => Push(impulse, worldPoint);

    private void Push(Vector2 impulse, Vector2? worldPoint)
    {
        if (!Movable || _isKinematic || !IsFinite(impulse, "impulse") || (worldPoint is { } p && !IsFinite(p, "impulse point")))
        {
            return;
        }
        if (Native is null)
        {
            _velocity += impulse / _mass;
            return;
        }
        Engine.Physics.Sync();
        if (worldPoint is { } point)
        {
            Native.ApplyLinearImpulse(impulse.ToAether(), point.ToAether());
        }
        else
        {
            Native.ApplyLinearImpulse(impulse.ToAether());
        }
    }

    internal int CurrentPoseSignature() =>
        FollowsParents ? Transform.WorldVersion : Transform.Version;

    internal void Configure(AetherBody native)
    {
        Native = native;
        native.Tag = this;
        native.BodyType = NativeType;
        native.FixedRotation = _constraints != BodyConstraints.None;
        // Each step decides whether it is swept in that step.
        native.IsBullet = false;
        native.IgnoreCCD = true;
        native.LinearDamping = _linearDamping;
        native.IgnoreGravity = _gravityScale != 1f;
        native.SleepingAllowed = true;
        if (Movable)
        {
            native.LinearVelocity = _velocity.ToAether();
            native.AngularVelocity = AetherConvert.ToRadians(_angularVelocity);
        }
    }

    /// <summary>Keeps the last velocity so that a body enabled again moves on.</summary>
    internal void Release()
    {
        if (Native is not null && Movable)
        {
            _velocity = Native.LinearVelocity.ToNumerics();
            _angularVelocity = Native.AngularVelocity * (180f / MathF.PI);
        }
        Native = null;
    }

    protected internal override void OnEnable() => Engine.Physics.AddBody(this);

    protected internal override void OnDisable() => Engine.Physics.RemoveBody(this);

    protected internal override void OnDestroyed()
    {
        if (!Object.Retiring)
        {
            LetGo();
        }
    }

    internal override void LetGo() => Engine.Physics.Discard(this);

    /// <summary>Back as built: its settings, and at rest.</summary>
    internal override void Reuse(Component asBuilt)
    {
        base.Reuse(asBuilt);
        var built = (PhysicsBody)asBuilt;
        _constraints = built._constraints;
        _mass = built._mass;
        _gravityScale = built._gravityScale;
        _linearDamping = built._linearDamping;
        _isKinematic = built._isKinematic;
        IsBullet = built.IsBullet;
        LaunchOrigin = null;
        _velocity = built._velocity;
        _angularVelocity = built._angularVelocity;
        _collisionGroup = built._collisionGroup;
    }

    internal override void ParentChanged() => PoseSignature = int.MinValue;

    /// <summary>The width of its thinnest solid shape in metres, kept by the world whenever its shapes change.</summary>
    internal float Thickness;

    // Aether sweeps a pair when one side is a bullet, or is static or kinematic and not told otherwise. A
    // held body is posed, not flung, so it is not swept even when it will fly as a bullet once let go.
    internal void DecideSweep(float stepSeconds)
    {
        var native = Native!;
        SetSwept(IsBullet && !FollowsParents && native.LinearVelocity.Length() * stepSeconds > Thickness * 0.5f);
    }

    /// <summary>Whether Aether sweeps it in this step.</summary>
    internal void SetSwept(bool swept)
    {
        var native = Native!;
        if (native.IsBullet != swept)
        {
            native.IsBullet = swept;
            native.IgnoreCCD = !swept;
        }
    }

    private bool IsFinite(float value, string what) => float.IsFinite(value) || Refuse(what, value);

    private bool IsFinite(Vector2 value, string what) => (float.IsFinite(value.X) && float.IsFinite(value.Y)) || Refuse(what, value);

    private bool Refuse(string what, object value)
    {
        Engine.Log.Error($"PhysicsBody on '{Object.Name}' cannot take the {what} {value}; it is ignored.");
        return false;
    }

    private void ApplyMotion()
    {
        if (!Movable)
        {
            _velocity = Vector2.Zero;
            _angularVelocity = 0f;
        }
        if (Native is null)
        {
            return;
        }
        Native.BodyType = NativeType;
        Native.FixedRotation = _constraints != BodyConstraints.None;
        if (!Movable)
        {
            Native.LinearVelocity = default;
            Native.AngularVelocity = 0f;
        }
        Native.Awake = true;
        PoseSignature = int.MinValue;
        Engine.Physics.ApplyMass(this);
    }
}
