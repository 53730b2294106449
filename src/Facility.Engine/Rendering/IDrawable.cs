using System.Numerics;

namespace Facility.Engine.Rendering;

/// <summary>A component that shows something. Drawn while its object is active (and, for a behaviour,
/// while it is enabled), in order of <see cref="SortOrder"/>, then of attachment.</summary>
public interface IDrawable
{
    int SortOrder { get; }

    void Draw(DrawList list);

    /// <summary>
    /// A world box (metres) that holds every command <see cref="Draw"/> would give now, so a drawable whose
    /// box misses the view is not asked to draw at all. False when it cannot say, or draws on the screen.
    /// </summary>
    bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        return false;
    }
}
