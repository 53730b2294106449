namespace Facility.Desktop.Input;

/// <summary>
/// The keys already held when a field took the keyboard: the walk key of a player who walked up to the
/// hacking panel. Their auto-repeat would type into the field, so nothing typed counts until each is let go.
/// </summary>
public sealed class HeldIntoTyping
{
    private readonly HashSet<int> _held = [];
    private bool _typing;

    /// <summary>Follows one frame; <paramref name="down"/> are the keys down now.</summary>
    /// <returns>Whether what was typed this frame counts.</returns>
    public bool Update(bool typing, IReadOnlyCollection<int> down)
    {
        if (!typing)
        {
            _typing = false;
            _held.Clear();
            return false;
        }
        if (!_typing)
        {
            _typing = true;
            _held.UnionWith(down);
        }
        _held.IntersectWith(down);
        return _held.Count == 0;
    }
}
