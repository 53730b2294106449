namespace Facility.Desktop.Input;

/// <summary>
/// Turns "which actions are held this frame" into presses and releases, so an action held by two keys
/// (or a key and a pad) is pressed once and released when the last of them lets go. A tap that came and went
/// between two frames is pressed and released in the same frame, and a held action let go and pressed again
/// between two frames is released and pressed, so a quick key press is never lost.
/// </summary>
public sealed class HeldActions
{
    private readonly List<string> _held = [];

    public IReadOnlyList<string> Held => _held;

    // Concrete sets: walking them through an interface would box an enumerator every frame.
    public void Update(HashSet<string> heldNow, HashSet<string> tappedNow, HashSet<string> pressedAgain, IInputSink sink)
    {
        foreach (var action in pressedAgain)
        {
            if (_held.Contains(action) && heldNow.Contains(action))
            {
                sink.ReleaseShortcut(action);
                sink.PressShortcut(action);
            }
        }
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            if (!heldNow.Contains(_held[i]))
            {
                var action = _held[i];
                _held.RemoveAt(i);
                sink.ReleaseShortcut(action);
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
        foreach (var action in tappedNow)
        {
            if (!_held.Contains(action))
            {
                sink.PressShortcut(action);
                sink.ReleaseShortcut(action);
            }
        }
    }
}
