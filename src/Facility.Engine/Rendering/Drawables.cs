/*
 * Keeps the drawables in a list that is re-sorted only when a draw finds it out of order, then
 * draws those active and enabled. Destroyed ones are skipped at once but stay listed until
 * RemoveDestroyed drops them.
 */
using Facility.Engine.Core;

namespace Facility.Engine.Rendering;

/// <summary>Every drawable component of the engine, kept in drawing order.</summary>
internal sealed class Drawables
{
    private readonly List<Entry> _entries = [];
    /// <summary>
    /// List.Sort is not stable, so the sequence number keeps equal sort orders in the order they
    /// were added.
    /// </summary>
    private readonly Comparison<Entry> _order = static (a, b) =>
        a.Drawable.SortOrder != b.Drawable.SortOrder
            ? a.Drawable.SortOrder.CompareTo(b.Drawable.SortOrder)
            : a.Sequence.CompareTo(b.Sequence);
    private long _sequence;

    /// <summary>
    /// The cast throws for a drawable that is not a Component.
    /// </summary>
    public void Add(IDrawable drawable) => _entries.Add(new Entry(drawable, (Component)drawable, _sequence++));

    public void RemoveDestroyed() => _entries.RemoveAll(static e => e.Component.IsDestroyed);

    public void Draw(DrawList list)
    {
        // Checked on each draw, since a SortOrder may differ from what it was at the last sort.
        if (!IsSorted())
        {
            _entries.Sort(_order);
        }
        foreach (var entry in _entries)
        {
            var c = entry.Component;
            if (!c.Object.ActiveInHierarchy || c.IsDestroyed || (c is Behaviour b && !b.Enabled))
            {
                continue;
            }
            entry.Drawable.Draw(list);
        }
    }

    private bool IsSorted()
    {
        for (var i = 1; i < _entries.Count; i++)
        {
            if (_order(_entries[i - 1], _entries[i]) > 0)
            {
                return false;
            }
        }
        return true;
    }

    private readonly record struct Entry(IDrawable Drawable, Component Component, long Sequence);
}
