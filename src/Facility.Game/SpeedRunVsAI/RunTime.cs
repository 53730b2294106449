using System.Globalization;

namespace Facility.Game.SpeedRunVsAI;

/// <summary>How the clock and the best-time label write a time: whole minutes, then the seconds left over.</summary>
public static class RunTime
{
    /// <summary>Truncated toward zero and saturated the way the game has always done it: 2^31 or more gives
    /// 2^31 − 1, but positive infinity gives −2^31. .NET's own cast saturates infinity upward, so this is
    /// written out.</summary>
    public static int WholeSeconds(float t)
    {
        if (float.IsPositiveInfinity(t) || t <= -2147483648f)
        {
            return int.MinValue;
        }
        if (t >= 2147483648f)
        {
            return int.MaxValue;
        }
        return float.IsNaN(t) ? 0 : (int)t;
    }

    /// <summary>From the whole seconds in integer arithmetic, never from a float division.</summary>
    public static int Minutes(float t) => WholeSeconds(t) / 60;

    /// <summary>The remainder after whole minutes, with its fraction; the sign follows <paramref name="t"/>.</summary>
    public static float Seconds(float t) => t % 60f;

    /// <summary>The most characters a time is written in: the widest minutes, a colon and the widest seconds.</summary>
    public const int LongestText = 24;

    /// <summary>The running clock: 65.3 s reads 01:5, 9.6 s reads 00:10.</summary>
    public static string Running(float t) => Join(t, "0");

    /// <summary>Writes <see cref="Running"/>'s text into <paramref name="into"/> (at least
    /// <see cref="LongestText"/> long) without making a string; gives the characters written.</summary>
    public static int WriteRunning(float t, Span<char> into) => Write(t, "0", into);

    /// <summary>What <see cref="Running"/> shows, as numbers: the seconds round as its format rounds them.</summary>
    public static (int Minutes, int Seconds) RunningShown(float t) => (Minutes(t), (int)MathF.Round(Seconds(t), MidpointRounding.AwayFromZero));

    /// <summary>The best time: 63.5 s reads 01:03.50.</summary>
    public static string Best(float t) => Join(t, "00.00");

    /// <summary>A stored best, or "--:--" where none is stored.</summary>
    public static string BestOrNone(float t) => t == Vocabulary.SettingsKeys.NoPersonalBest ? "--:--" : Best(t);

    private static string Join(float t, string secondsFormat)
    {
        Span<char> chars = stackalloc char[LongestText];
        return new string(chars[..Write(t, secondsFormat, chars)]);
    }

    private static int Write(float t, string secondsFormat, Span<char> into)
    {
        Minutes(t).TryFormat(into, out var minutes, "00", CultureInfo.InvariantCulture);
        into[minutes] = ':';
        Seconds(t).TryFormat(into[(minutes + 1)..], out var seconds, secondsFormat, CultureInfo.InvariantCulture);
        return minutes + 1 + seconds;
    }
}
