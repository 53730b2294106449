using System.Numerics;

namespace Facility.Engine.UI;

/// <summary>A pointer event on the 1280×720 canvas (pixels, y down). <see cref="ByKey"/> marks the click of a
/// key, which went down on the button it clicks whether or not it is still held.</summary>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, bool ByKey = false);
