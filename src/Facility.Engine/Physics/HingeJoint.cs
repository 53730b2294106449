using System.Numerics;
using Facility.Engine.Core;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Facility.Engine.Physics;

/// <summary>
/// Pins this object's body to <see cref="ConnectedBody"/> (or to the world when there is none) at
/// <see cref="Anchor"/>, letting them turn about it. Made as soon as both bodies are in the world.
/// </summary>
public sealed class HingeJoint : Behaviour, ISlotted
{
    private PhysicsBody? _connectedBody;
    private bool _useLimits;
    private float _lowerAngle;
    private float _upperAngle;

    internal RevoluteJoint? Native;

    int ISlotted.Slot { get; set; } = -1;

    public PhysicsBody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (_connectedBody != value)
            {
                _connectedBody = value;
                Engine.Physics.RemakeHinge(this);
            }
        }
    }

    /// <summary>The pivot in this object's local space.</summary>
    public Vector2 Anchor { get; set; }

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; ApplyLimits(); }
    }

    /// <summary>Degrees the connected body may turn below its starting angle relative to this one.</summary>
    public float LowerAngle
    {
        get => _lowerAngle;
        set { _lowerAngle = value; ApplyLimits(); }
    }

    public float UpperAngle
    {
        get => _upperAngle;
        set { _upperAngle = value; ApplyLimits(); }
    }

    internal PhysicsBody? OwnBody => PhysicsWorld.FindLiveBody(Object);

    internal void ApplyLimits()
    {
        if (Native is null)
        {
            return;
        }
        var lower = MathF.Min(_lowerAngle, _upperAngle);
        var upper = MathF.Max(_lowerAngle, _upperAngle);
        Native.SetLimits(AetherConvert.ToRadians(lower), AetherConvert.ToRadians(upper));
        Native.LimitEnabled = _useLimits;
    }

    protected internal override void OnEnable() => Engine.Physics.AddHinge(this);

    protected internal override void OnDisable() => Engine.Physics.RemoveHinge(this);
}
