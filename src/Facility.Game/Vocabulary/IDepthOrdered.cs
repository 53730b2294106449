namespace Facility.Game.Vocabulary;

/// <summary>A picture that can be set farther from the viewer than it was built: the world is flat, so a
/// depth is a place in the drawing order.</summary>
public interface IDepthOrdered
{
    /// <summary>Moves it back by <paramref name="depth"/> metres, away from the viewer.</summary>
    void MoveBack(float depth);
}
