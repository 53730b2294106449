using System.Numerics;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>
/// A run's path, frame by frame in the order of the run clock: where the runner stood, which way it faced
/// and each limb's angle. Kept in flat lists, so recording a frame allocates nothing but the lists' growth.
/// </summary>
public sealed class GhostPath
{
    private readonly List<float> _times;
    private readonly List<Vector2> _positions;
    private readonly List<bool> _facingLeft;
    private readonly List<float> _angles;

    /// <param name="frames">Room made at once for that many frames, so the lists need not grow meanwhile.</param>
    public GhostPath(int limbCount, int frames = 0)
    {
        LimbCount = limbCount;
        _times = new(frames);
        _positions = new(frames);
        _facingLeft = new(frames);
        _angles = new(frames * limbCount);
    }

    public int LimbCount { get; }

    public int Count => _times.Count;

    public float Duration => Count == 0 ? 0f : _times[^1];

    public float Time(int frame) => _times[frame];

    public Vector2 Position(int frame) => _positions[frame];

    public bool FacingLeft(int frame) => _facingLeft[frame];

    public float Angle(int frame, int limb) => _angles[frame * LimbCount + limb];

    /// <summary>Adds a frame; one out of order or of another rig is a mistake of the caller and is refused.</summary>
    public bool Add(float time, Vector2 position, bool facingLeft, ReadOnlySpan<float> limbAngles)
    {
        if (limbAngles.Length != LimbCount || (Count > 0 && time < _times[^1]))
        {
            return false;
        }
        _times.Add(time);
        _positions.Add(position);
        _facingLeft.Add(facingLeft);
        foreach (var angle in limbAngles)
        {
            _angles.Add(angle);
        }
        return true;
    }

    /// <summary>The last frame at or before <paramref name="time"/>, the next one, and how far between them
    /// the time lies (0 to 1).</summary>
    public (int From, int To, float T) At(float time)
    {
        var from = IndexAt(time);
        var to = Math.Min(from + 1, Count - 1);
        var span = _times[to] - _times[from];
        return (from, to, span > 0f ? Math.Clamp((time - _times[from]) / span, 0f, 1f) : 0f);
    }

    /// <summary>The run clock when the runner first stood at or beyond <paramref name="x"/>; null if it never did.</summary>
    public float? TimeReaching(float x)
    {
        for (var i = 0; i < Count; i++)
        {
            if (_positions[i].X >= x)
            {
                return _times[i];
            }
        }
        return null;
    }

    private int IndexAt(float time)
    {
        var (low, high) = (0, Count - 1);
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (_times[mid] <= time)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }
        return low;
    }
}
