using Facility.Engine.Diagnostics;

namespace Facility.Engine.UI;

/// <summary>
/// Listeners of one UI event. A listener may add or remove listeners while it runs (the call goes on over
/// the list as it was), and one that throws is logged without keeping the others from being called.
/// The list as it was is kept between calls, and made again only after a change.
/// </summary>
internal sealed class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> _items = [];
    private TListener[]? _snapshot;

    public int Count => _items.Count;

    public void Add(TListener? listener)
    {
        if (listener is not null)
        {
            _items.Add(listener);
            _snapshot = null;
        }
    }

    public void Remove(TListener? listener)
    {
        if (listener is not null && _items.Remove(listener))
        {
            _snapshot = null;
        }
    }

    public void Clear()
    {
        _items.Clear();
        _snapshot = null;
    }

    public void Invoke<TArg>(TArg arg, Action<TListener, TArg> call, DebugLog log, string owner)
    {
        if (_items.Count == 0)
        {
            return;
        }
        _snapshot ??= [.. _items];
        foreach (var listener in _snapshot)
        {
            try
            {
                call(listener, arg);
            }
            catch (Exception ex)
            {
                log.Failure($"A listener of '{owner}'", ex);
            }
        }
    }
}
