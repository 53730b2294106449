namespace Facility.Engine.UI;

/// <summary>
/// Label texts made from a value, kept by that value: a counter written on every shot comes back to
/// the texts it showed before, and those are not built again. Holds at most <c>capacity</c> texts and
/// starts over when full.
/// </summary>
public sealed class TextCache<TKey>(Func<TKey, string> make, int capacity = 256) where TKey : notnull
{
    private readonly Dictionary<TKey, string> _made = [];

    public string For(TKey value)
    {
        if (_made.TryGetValue(value, out var text))
        {
            return text;
        }
        if (_made.Count >= capacity)
        {
            _made.Clear();
        }
        text = make(value);
        _made[value] = text;
        return text;
    }
}
