using System.Numerics;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>One frame of a run: the run clock, where the runner stood, which way it faced and each limb's angle.</summary>
public readonly record struct GhostSample(float Time, Vector2 Position, bool FacingLeft, float[] LimbAngles);

/// <summary>A run's path, frame by frame, in the order of the run clock.</summary>
public sealed class GhostPath
{
    private readonly List<GhostSample> _samples = [];

    public GhostPath(int limbCount) => LimbCount = limbCount;

    public int LimbCount { get; }

    public IReadOnlyList<GhostSample> Samples => _samples;

    public float Duration => _samples.Count == 0 ? 0f : _samples[^1].Time;

    /// <summary>Adds a frame; one out of order or of another rig is a mistake of the caller and is refused.</summary>
    public bool Add(GhostSample sample)
    {
        if (sample.LimbAngles.Length != LimbCount || (_samples.Count > 0 && sample.Time < _samples[^1].Time))
        {
            return false;
        }
        _samples.Add(sample);
        return true;
    }

    /// <summary>The last frame at or before <paramref name="time"/>, the next one, and how far between them
    /// the time lies (0 to 1).</summary>
    public (GhostSample From, GhostSample To, float T) At(float time)
    {
        var i = IndexAt(time);
        var from = _samples[i];
        var to = _samples[Math.Min(i + 1, _samples.Count - 1)];
        var span = to.Time - from.Time;
        return (from, to, span > 0f ? Math.Clamp((time - from.Time) / span, 0f, 1f) : 0f);
    }

    /// <summary>The run clock when the runner first stood at or beyond <paramref name="x"/>; null if it never did.</summary>
    public float? TimeReaching(float x)
    {
        foreach (var sample in _samples)
        {
            if (sample.Position.X >= x)
            {
                return sample.Time;
            }
        }
        return null;
    }

    private int IndexAt(float time)
    {
        var (low, high) = (0, _samples.Count - 1);
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (_samples[mid].Time <= time)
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
