using Facility.Engine.Storage;
using Facility.Game.Vocabulary;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>The speed run's stored best time, read and recorded the same way by the menu, the clock and the finish panel.</summary>
public static class PersonalBest
{
    /// <summary>
    /// The stored best, or <see cref="SettingsKeys.NoPersonalBest"/>. A stored value that is no time
    /// (not a number, infinite, zero or below) could never be beaten: it is set aside, out loud, and the
    /// game goes on as if there were no best.
    /// </summary>
    public static float Read(SettingsStore settings)
    {
        var best = settings.GetFloat(SettingsKeys.PersonalBest, SettingsKeys.NoPersonalBest);
        if (best == SettingsKeys.NoPersonalBest || IsTime(best))
        {
            return best;
        }
        settings.SetValueAside(SettingsKeys.PersonalBest, "a best time is a finite number of seconds above zero");
        return SettingsKeys.NoPersonalBest;
    }

    /// <summary>
    /// Stores <paramref name="time"/> when it beats the stored best, and saves at once. The run's ghost goes
    /// to disk first, through <paramref name="keepGhost"/>, and only when this time is still the best once
    /// merged with what another copy may have saved meanwhile; a kill between the two leaves a ghost that
    /// names a time the best does not hold, known stale.
    /// </summary>
    public static void Record(SettingsStore settings, float time, Action<float>? keepGhost)
    {
        if (!IsTime(time) || Read(settings) <= time)
        {
            return;
        }
        settings.LowerFloat(SettingsKeys.PersonalBest, time);
        settings.Save(() =>
        {
            if (settings.GetFloat(SettingsKeys.PersonalBest) == time)
            {
                keepGhost?.Invoke(time);
            }
        });
    }

    private static bool IsTime(float seconds) => float.IsFinite(seconds) && seconds > 0f;
}
