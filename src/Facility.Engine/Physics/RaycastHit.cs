using System.Numerics;

namespace Facility.Engine.Physics;

/// <summary>The first solid collider a ray met: where (metres), its surface normal and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
