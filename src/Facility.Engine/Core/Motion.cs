using System.Numerics;

namespace Facility.Engine.Core;

public static class Motion
{
    /// <summary>Moves at most <paramref name="maxStep"/> metres towards <paramref name="target"/>, landing
    /// exactly on it once it is that close, so a chaser never overshoots and jitters.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep)
    {
        var gap = target - current;
        var length = gap.Length();
        return length <= maxStep || length == 0f ? target : current + gap / length * maxStep;
    }
}
