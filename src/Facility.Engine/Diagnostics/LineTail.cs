using System.Collections;

namespace Facility.Engine.Diagnostics;

/// <summary>The last lines written, in a ring of fixed size: the oldest goes when a new one comes to a full ring.</summary>
internal sealed class LineTail : IReadOnlyList<LogLine>
{
    private readonly LogLine[] _ring;
    private int _start;

    public LineTail(int capacity) => _ring = new LogLine[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public LogLine this[int index] => (uint)index < (uint)Count
        ? _ring[(_start + index) % _ring.Length]
        : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(LogLine line)
    {
        if (Count < _ring.Length)
        {
            _ring[(_start + Count++) % _ring.Length] = line;
            return;
        }
        _ring[_start] = line;
        _start = (_start + 1) % _ring.Length;
    }

    public IEnumerator<LogLine> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
