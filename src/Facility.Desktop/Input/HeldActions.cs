namespace Facility.Desktop.Input;

/// <summary>
/// Turns "which actions are held this frame" into presses and releases, so an action held by two keys
/// (or a key and a pad) is pressed once and released when the last of them lets go. Presses that came and
/// went between two frames are not lost: each tap is pressed and released in the frame, and each time a
/// held action was let go and pressed again it is released and pressed.
/// </summary>
public sealed class HeldActions
{
    private readonly List<string> _held = [];

    public IReadOnlyList<string> Held => _held;

    // Concrete collections: walking them through an interface would box an enumerator every frame.
    public void Update(HashSet<string> heldNow, List<string> tapped, List<string> pressedAgain, IInputSink sink)
    {
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            if (!heldNow.Contains(_held[i]))
            {
                var action = _held[i];
                _held.RemoveAt(i);
                sink.ReleaseShortcut(action);
            }
        }
        // A tap of an action held since last frame by another key would press what is already down.
        foreach (var action in tapped)
        {
            if (!_held.Contains(action))
            {
                sink.PressShortcut(action);
                sink.ReleaseShortcut(action);
            }
        }
        foreach (var action in pressedAgain)
        {
            if (_held.Contains(action))
            {
                sink.ReleaseShortcut(action);
                sink.PressShortcut(action);
            }
        }
        foreach (var action in heldNow)
        {
            if (!_held.Contains(action))
            {
                _held.Add(action);
                sink.PressShortcut(action);
            }
        }
    }
}
