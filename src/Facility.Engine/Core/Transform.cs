using System.Numerics;

namespace Facility.Engine.Core;

/// <summary>
/// Position (metres), rotation about the axis into the screen (a quaternion) and scale of a scene object,
/// local to its parent. World values are kept once composed; a write marks them stale here and below.
/// </summary>
public sealed class Transform
{
    private Vector2 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector2 _localScale = Vector2.One;
    private Vector2 _worldPosition;
    private Quaternion _worldRotation;
    private Vector2 _worldScale;
    private bool _worldStale = true;
    private int _worldVersion;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    /// <summary>Grows on every write, so physics can tell a script's move from its own.</summary>
    internal int Version { get; private set; }

    /// <summary>Grows whenever the world pose may have moved since it was last read: a write here or above, or
    /// a new parent. Read, it composes the pose, so a later change above is sure to find it clean and mark it.</summary>
    internal int WorldVersion
    {
        get
        {
            Compose();
            return _worldVersion;
        }
    }

    public Transform? Parent => Object.Parent?.Transform;

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (IsFinite(value, "position"))
            {
                _localPosition = value;
                Written();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // A zero quaternion normalises to NaN as surely as a NaN angle does.
            var unit = Quaternion.Normalize(value);
            if (float.IsFinite(unit.LengthSquared()) || Refuse("rotation", value))
            {
                _localRotation = unit;
                Written();
            }
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            if (IsFinite(value, "scale"))
            {
                _localScale = value;
                Written();
            }
        }
    }

    /// <summary>Local rotation as an angle in degrees, counter-clockwise.</summary>
    public float LocalAngle
    {
        get => AngleOf(_localRotation);
        set => LocalRotation = FromAngle(value);
    }

    public Vector2 Position
    {
        get
        {
            Compose();
            return _worldPosition;
        }
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    /// <summary>World rotation. Under a mirrored parent (negative x or y scale) a local turn runs the other
    /// way, so a flipped figure's limbs mirror instead of bending backwards.</summary>
    public Quaternion Rotation
    {
        get
        {
            Compose();
            return _worldRotation;
        }
        set => LocalRotation = Parent is { } p ? Mirror(p, Quaternion.Inverse(p.Rotation) * value) : value;
    }

    public bool IsMirrored
    {
        get
        {
            var s = LossyScale;
            return s.X * s.Y < 0f;
        }
    }

    /// <summary>World rotation as an angle in degrees, counter-clockwise from world +x.</summary>
    public float Angle
    {
        get => AngleOf(Rotation);
        set => Rotation = FromAngle(value);
    }

    public Vector2 LossyScale
    {
        get
        {
            Compose();
            return _worldScale;
        }
    }

    /// <summary>The object's +x axis in world space, a unit vector.</summary>
    public Vector2 Right => Rotate(Rotation, Vector2.UnitX);

    public Vector2 Up => Rotate(Rotation, Vector2.UnitY);

    public void SetPositionAndRotation(Vector2 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector2 TransformPoint(Vector2 local)
    {
        Compose();
        return _worldPosition + Rotate(_worldRotation, local * _worldScale);
    }

    /// <summary>Marks this world pose and every one below it to be composed again when next read. A stale
    /// transform's children are stale already, so a figure posed limb by limb is walked once.</summary>
    internal void MarkStale()
    {
        if (_worldStale)
        {
            return;
        }
        _worldStale = true;
        _worldVersion++;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.MarkStale();
        }
    }

    private void Written()
    {
        Version++;
        Object.Engine.PoseWrites++;
        MarkStale();
    }

    /// <summary>World position, rotation and scale, composed from the parent's kept ones: every sync, query
    /// and draw reads a limb's pose, and a limb deep in a figure would walk all its parents each time.</summary>
    private void Compose()
    {
        if (!_worldStale)
        {
            return;
        }
        if (Parent is not { } p)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            p.Compose();
            var parentScale = p._worldScale;
            _worldPosition = p._worldPosition + Rotate(p._worldRotation, _localPosition * parentScale);
            // Under a mirrored parent a local turn runs the other way (see Rotation).
            var local = parentScale.X * parentScale.Y < 0f ? Quaternion.Conjugate(_localRotation) : _localRotation;
            _worldRotation = Quaternion.Normalize(p._worldRotation * local);
            _worldScale = parentScale * _localScale;
        }
        _worldStale = false;
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var unrotated = Rotate(Quaternion.Inverse(Rotation), world - Position);
        var scale = LossyScale;
        return new Vector2(scale.X == 0 ? 0 : unrotated.X / scale.X, scale.Y == 0 ? 0 : unrotated.Y / scale.Y);
    }

    public void Translate(Vector2 delta) => Position += delta;

    // A NaN would reach the physics world and every child; the object keeps its last good pose instead.
    private bool IsFinite(Vector2 value, string what) => (float.IsFinite(value.X) && float.IsFinite(value.Y)) || Refuse(what, value);

    private bool Refuse(string what, object value)
    {
        Object.Engine.Log.Error($"'{Object.Name}' cannot take the {what} {value}; it keeps its last one.");
        return false;
    }

    private static Quaternion Mirror(Transform parent, Quaternion q) => parent.IsMirrored ? Quaternion.Conjugate(q) : q;

    public static Quaternion FromAngle(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    public static float AngleOf(Quaternion q)
    {
        // Rotation about z only: the angle is twice the angle of (w, z).
        var radians = 2f * MathF.Atan2(q.Z, q.W);
        var degrees = radians * (180f / MathF.PI);
        if (degrees > 180f)
        {
            degrees -= 360f;
        }
        else if (degrees <= -180f)
        {
            degrees += 360f;
        }
        return degrees;
    }

    public static Vector2 Rotate(Quaternion q, Vector2 v)
    {
        var r = Vector3.Transform(new Vector3(v, 0f), q);
        return new Vector2(r.X, r.Y);
    }
}
