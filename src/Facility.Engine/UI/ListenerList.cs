using Facility.Engine.Diagnostics;

namespace Facility.Engine.UI;

/// <summary>
/// Listeners of one UI event. A listener may add or remove listeners while it runs (the call goes on over
/// the list as it was), and one that throws is logged without keeping the others from being called.
/// </summary>
internal sealed class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> _items = [];

    public int Count => _items.Count;

    public void Add(TListener? listener)
    {
        if (listener is not null)
        {
            _items.Add(listener);
        }
    }

    public void Remove(TListener? listener)
    {
        if (listener is not null)
        {
            _items.Remove(listener);
        }
    }

    public void Clear() => _items.Clear();

    public void Invoke<TArg>(TArg arg, Action<TListener, TArg> call, DebugLog log, string owner)
    {
        if (_items.Count == 0)
        {
            return;
        }
        foreach (var listener in _items.ToArray())
        {
            try
            {
                call(listener, arg);
            }
            catch (Exception ex)
            {
                log.Error($"A listener of '{owner}' failed: {ex}");
            }
        }
    }
}
