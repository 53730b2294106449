using Facility.Engine.Storage;
using Facility.Game.Menus;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Vocabulary;

namespace Facility.Game.MainMenu;

/// <summary>A clear time against the best kept under a settings key, and the line that tells the player how it went.</summary>
public static class BestTimes
{
    /// <summary>Keeps <paramref name="time"/> under <paramref name="key"/> when it beats the best and was made
    /// without assists, written through at once; returns the best before.</summary>
    public static float Keep(SettingsStore settings, string key, float time, bool assisted)
    {
        var before = settings.GetFloat(key, SettingsKeys.NoPersonalBest);
        if (!assisted && time < before)
        {
            settings.SetFloat(key, time);
            settings.Save();
        }
        return before;
    }

    /// <summary>"Time 01:23.45   Best 01:20.00   +3.45 s"; a new best says so in words, an assisted time
    /// carries the mark and is not compared.</summary>
    public static string Line(string what, float time, float before, bool assisted)
    {
        var shown = $"{what} {RunTime.Best(time)}";
        if (assisted)
        {
            return $"{shown}  {PlayerOptions.AssistMark}   Best {RunTime.BestOrNone(before)}";
        }
        if (before == SettingsKeys.NoPersonalBest)
        {
            return $"{shown}   <color=green>NEW BEST</color>";
        }
        return time < before
            ? $"{shown}   <color=green>NEW BEST</color>   {Difference(time - before)}"
            : $"{shown}   Best {RunTime.Best(before)}   {Difference(time - before)}";
    }

    /// <summary>Signed, in seconds under a minute ("−3.45 s", "+0.00 s"), else as a time ("+01:02.50").</summary>
    public static string Difference(float seconds)
    {
        var sign = seconds < 0f ? "−" : "+";
        var size = MathF.Abs(seconds);
        return sign + (size < 60f ? size.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s" : RunTime.Best(size));
    }
}
