using System.Numerics;
using Facility.Engine.Core;

namespace Facility.Engine.Cameras;

/// <summary>
/// A stretch of built space, metres: while a <see cref="FollowCamera"/>'s target stands inside it, the view
/// keeps within its left and right edges, so nothing past them shows.
/// </summary>
public sealed class CameraArea : Component
{
    public float Left { get; set; }

    public float Right { get; set; }

    public float Bottom { get; set; }

    public float Top { get; set; }

    public bool Holds(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;
}
