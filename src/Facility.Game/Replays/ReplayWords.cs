using System.Globalization;
using Facility.Game.Content.Scenes;
using Facility.Game.SpeedRunVsAI;

namespace Facility.Game.Replays;

/// <summary>How a kept run is named wherever it is listed or watched.</summary>
public static class ReplayWords
{
    public static string Scene(string scene)
    {
        for (var level = 1; level <= BuildList.LevelCount; level++)
        {
            if (scene == BuildList.LevelName(level))
            {
                return $"LEVEL {level.ToString(CultureInfo.InvariantCulture)}";
            }
        }
        return scene == BuildList.SpeedRun ? "SPEED RUN" : scene.ToUpperInvariant();
    }

    public static string Outcome(RunOutcome outcome) => outcome switch
    {
        RunOutcome.Died => "DIED",
        RunOutcome.Cleared => "CLEARED",
        RunOutcome.Finished => "FINISHED",
        _ => "LEFT",
    };

    /// <summary>One line of the list: level, date, time, outcome; or why the run cannot be played.</summary>
    public static string Line(KeptRun run) =>
        run.Refused is { } why
            ? $"cannot be played: {why}"
            : string.Join("  ·  ", Scene(run.Scene),
                run.Made?.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) ?? "--",
                run.Seconds is { } s ? RunTime.Best(s) : "--:--",
                run.Outcome is { } o ? Outcome(o) : "--");
}
