using System.Numerics;

namespace Facility.Engine.UI;

/// <summary>A pointer event on the 1280×720 canvas (pixels, y down).</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position);
