/*
 * Keeps drawables sorted by SortOrder, then by when they were added, and draws them into a
 * DrawList. Add only appends and marks the list; the next Draw rereads each SortOrder and sorts if
 * needed before drawing. Destroyed entries are passed over while drawing but stay listed until
 * RemoveDestroyed runs.
 */
using Facility.Engine.Core;

namespace Facility.Engine.Rendering;

/// <summary>Every drawable component of the engine, kept in drawing order.</summary>
internal sealed class Drawables
{
    private readonly List<Entry> _entries = [];
    /// <summary>
    /// List.Sort is not stable, so Sequence settles ties: two drawables of order 5, added as 0 and
    /// 1, keep that order.
    /// </summary>
    private readonly Comparison<Entry> _order = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
    private long _sequence;
    private bool _unsorted;

    public void Add(IDrawable drawable)
    {
        // The cast throws for a drawable that is not a Component, before anything is added.
        _entries.Add(new Entry(drawable, (Component)drawable, _sequence++, drawable.SortOrder));
        _unsorted = true;
    }

    /// <summary>
    /// RemoveAll keeps the survivors' relative order, so this needs no new sort.
    /// </summary>
    public void RemoveDestroyed() => _entries.RemoveAll(static e => e.Component.IsDestroyed);

    public void Draw(DrawList list)
    {
        SortIfChanged();
        var entries = _entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var c = entry.Component;
            if (!c.Object.ActiveInHierarchy || c.IsDestroyed || (c is Behaviour b && !b.Enabled))
            {
                continue;
            }
            // Without a view or known bounds, the drawable is drawn.
            if (list.View is not null && entry.Drawable.TryGetBounds(out var min, out var max) && !list.Shows(min, max))
            {
                list.SkipDrawable();
                continue;
            }
            entry.Drawable.Draw(list);
        }
    }

    // Entries keep the order they were sorted by; one whose drawable changed its order since marks the list.
    private void SortIfChanged()
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            var order = entry.Drawable.SortOrder;
            if (order != entry.Order)
            {
                // Sorting compares this stored copy, so SortOrder is not read again mid-sort.
                _entries[i] = entry with { Order = order };
                _unsorted = true;
            }
        }
        if (_unsorted)
        {
            _entries.Sort(_order);
            _unsorted = false;
        }
    }

    private readonly record struct Entry(IDrawable Drawable, Component Component, long Sequence, int Order);
}
