using System.Globalization;
using System.Numerics;
using Facility.Engine.Diagnostics;
using Facility.Engine.Storage;
using Facility.Game.SpeedRunVsAI;

namespace Facility.StoreTrials;

/// <summary>
/// The child of the finish trial: finishes speed runs in a loop, each a new best a quarter second faster,
/// through the game's own commit of a best and its ghost, until it is killed. Each run's ghost stands at
/// its own time, so the parent can tell whose ghost the file holds.
/// </summary>
public static class FinishLoop
{
    private const float FirstTime = 100_000f;
    private const float Step = 0.25f;

    public static int Run(string file)
    {
        var log = new DebugLog();
        log.LineWritten += line => Console.WriteLine($"log {line.Level}: {line.Text}");
        var store = new SettingsStore(file, log);
        var ghostFile = Ghost(file);
        var best = PersonalBest.Read(store);
        for (var time = best == float.MaxValue ? FirstTime : best - Step; time > 0f; time -= Step)
        {
            var run = new GhostPath(0);
            run.Add(0f, new Vector2(time, 0f), facingLeft: false, []);
            Console.WriteLine($"saving {Shown(time)}");
            PersonalBest.Record(store, time, t => GhostFile.Save(ghostFile, run, t, log));
            Console.WriteLine($"saved {Shown(time)}");
        }
        return 0;
    }

    public static string Ghost(string settingsFile) => Path.Combine(Path.GetDirectoryName(settingsFile)!, GhostFile.FileName);

    /// <summary>What the files hold: the best, and the ghost's own time, the time it was kept for and whether it is raced.</summary>
    public static (float Best, float? GhostRun, float? GhostKeptFor, bool Raced, string? Problem) Read(string file)
    {
        var log = new DebugLog();
        var best = PersonalBest.Read(new SettingsStore(file, log));
        var ghost = GhostFile.Load(Ghost(file), log);
        var problem = log.Lines.Count > 0 ? log.Lines[0].Text : null;
        return (best, ghost?.Path.Position(0).X, ghost?.Time, ghost is not null && ghost.Time == best, problem);
    }

    private static string Shown(float time) => time.ToString("R", CultureInfo.InvariantCulture);
}
