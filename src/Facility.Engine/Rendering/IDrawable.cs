namespace Facility.Engine.Rendering;

/// <summary>A component that shows something. Drawn while its object is active (and, for a behaviour,
/// while it is enabled), in order of <see cref="SortOrder"/>, then of attachment.</summary>
public interface IDrawable
{
    int SortOrder { get; }

    void Draw(DrawList list);
}
