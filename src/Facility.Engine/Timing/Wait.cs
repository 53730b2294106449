using System.Collections.Concurrent;
using Facility.Engine.Core;

namespace Facility.Engine.Timing;

/// <summary>What a timed routine yields to wait a number of seconds of scaled game time.</summary>
public sealed class Wait
{
    // Waits are immutable, and a game waits on a handful of durations over and over: sharing one object per
    // duration keeps routines from allocating at every step. Random durations beyond the cap are made fresh.
    private const int SharedLimit = 512;
    private static readonly ConcurrentDictionary<float, Wait> Shared = new();

    private Wait(float seconds) => Duration = seconds;

    public float Duration { get; }

    /// <summary>Waits this many seconds of scaled time; 0 or less lasts until the next frame.</summary>
    public static Wait Seconds(float seconds)
    {
        if (Shared.TryGetValue(seconds, out var wait))
        {
            return wait;
        }
        wait = new Wait(seconds);
        if (Shared.Count < SharedLimit)
        {
            Shared.TryAdd(seconds, wait);
        }
        return wait;
    }

    /// <summary>A NaN would never come due, so it is logged and lasts until the next frame.</summary>
    internal static float Usable(float seconds, Behaviour owner)
    {
        if (!float.IsNaN(seconds))
        {
            return seconds;
        }
        owner.Engine.Log.Error($"{owner.GetType().Name} on '{owner.Object.Name}' asked to wait NaN seconds; it waits until the next frame.");
        return 0f;
    }
}
