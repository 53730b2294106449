using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Engine.Physics;

/// <summary>
/// The start of a collision, as one party sees it. <see cref="Normal"/> points from the other party towards
/// this one; <see cref="RelativeVelocity"/> is the other party's velocity minus this one's at the point (m/s).
/// A value: a busy fight delivers hundreds a second, and none of them should be garbage.
/// </summary>
public readonly struct Contact
{
    internal Contact(Collider own, Collider other, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        OwnCollider = own;
        Collider = other;
        Other = other.Object;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other party's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other party's scene object (the one carrying its collider).</summary>
    public SceneObject Other { get; }

    public Collider OwnCollider { get; }

    public Vector2 Point { get; }

    public Vector2 Normal { get; }

    public Vector2 RelativeVelocity { get; }
}
