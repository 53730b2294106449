using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Timing;

namespace Facility.Game.GameScene.Scripts.Qors;

/// <summary>
/// The on-off cycle of a creature's harmful zone: off for 0.3 s, on for 0.1 s. Every return is a new trigger
/// entry for whatever stands in the zone, so the number of cycles running at once sets the damage rate, and
/// the caps on it live here, side by side.
/// </summary>
public static class ZonePulse
{
    public const float OffSeconds = 0.3f;
    public const float OnSeconds = 0.1f;

    public const float CycleSeconds = OffSeconds + OnSeconds;

    /// <summary>Cycles a zombie adds while the player hugs it, beyond the one it starts with. One more
    /// bites at most twice per cycle (70 per 0.4 s instead of 35), so a player who stops beside a zombie, in
    /// cover say, is punished for it yet still has a moment to get away.</summary>
    public const int ZombieExtraAttackLoops = 1;

    /// <summary>Cycles the anomaly runs at most, the one it starts with included. Three, spread over the
    /// cycle, take 1 three times per 0.4 s: a full-health player lasts about 13 s in the kill zone (40 s with
    /// one cycle, a few seconds with a cycle a frame): time to see the health fall and walk out of the pull
    /// or shoot the thing, but no place to wait.</summary>
    public const int AnomalyPulseLoops = 3;

    /// <summary>Runs while <paramref name="owner"/> is active and the zone has not been destroyed, from
    /// <paramref name="leadIn"/> seconds on.</summary>
    public static IEnumerator Cycle(SceneObject owner, SceneObject? zone, float leadIn = 0f)
    {
        if (leadIn > 0f)
        {
            yield return Wait.Seconds(leadIn);
        }
        while (owner.ActiveInHierarchy && IsLive(zone))
        {
            zone!.SetActive(false);
            yield return Wait.Seconds(OffSeconds);
            if (!IsLive(zone))
            {
                yield break;
            }
            zone.SetActive(true);
            yield return Wait.Seconds(OnSeconds);
        }
    }

    private static bool IsLive(SceneObject? zone) => zone is { IsDestroyed: false };
}
