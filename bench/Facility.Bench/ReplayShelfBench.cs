/*
 * Fills a temporary folder with synthetic runs through one shelf, then times listing that folder
 * through other shelf objects. Each sample builds a new shelf and lists it twice in a row, so the
 * two calls differ only in what the shelf object already holds. Both series become result rows
 * sharing one note on file count and size, and the folder is deleted at the end.
 */
using System.Diagnostics;
using Facility.Bench.Harness;
using Facility.Desktop.Recording;
using Facility.Desktop.Replays;
using Facility.Engine.Diagnostics;
using Facility.Game.Content.Scenes;
using Facility.Game.Replays;
using Facility.Game.Vocabulary;

namespace Facility.Bench;

/// <summary>
/// The replays folder full (every kept run three minutes long), listed as the REPLAYS page opens and as
/// each kept attempt prunes the shelf: the first list, which reads every header, and a list after it.
/// </summary>
internal static class ReplayShelfBench
{
    private const int Frames = 3 * 60 * 60;

    public static BenchCase Case() => new("replay shelf list, full folder", Run);

    private static IReadOnlyList<BenchResult> Run()
    {
        var folder = Directory.CreateTempSubdirectory("facility-bench-shelf-").FullName;
        try
        {
            new ReplayShelf(folder, new DebugLog(), () => null).Fill();
            // Average bytes per file; both this division and the one to KB below drop the
            // remainder.
            var size = Directory.EnumerateFiles(folder).Sum(f => new FileInfo(f).Length) / ReplayShelf.Kept;
            WarmUp.Run(_ => new ReplayShelf(folder, new DebugLog(), () => null).List());
            const int samples = 21;
            var first = new double[samples];
            var again = new double[samples];
            for (var i = 0; i < samples; i++)
            {
                // Must be created inside the loop: a shelf carried over from the previous sample
                // would make its first list a repeat one.
                var shelf = new ReplayShelf(folder, new DebugLog(), () => null);
                first[i] = Time(shelf);
                again[i] = Time(shelf);
            }
            var note = $"{ReplayShelf.Kept} files of {size / 1024} KB";
            return
            [
                BenchResult.From("replay shelf, first list", "list", first, null, note),
                BenchResult.From("replay shelf, list again", "list", again, null, note),
            ];
        }
        finally
        {
            // Runs even when a measurement throws; recursive because the folder still holds the
            // run files.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Time(ReplayShelf shelf)
    {
        var start = Stopwatch.GetTimestamp();
        shelf.List();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // Three-minute runs with a key pressed or let go every few frames.
    private static void Fill(this ReplayShelf shelf)
    {
        var made = new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero);
        for (var i = 0; i < ReplayShelf.Kept; i++)
        {
            var run = new RunRecording();
            // Start times are a minute apart, and the header's length is 10800 / 60 = 180 seconds,
            // matching the frames added below.
            run.Begin(1, BuildList.SpeedRun, new RunHeader { Made = made.AddMinutes(i), Outcome = RunOutcome.Died, Seconds = Frames / 60f });
            for (var f = 0; f < Frames; f++)
            {
                run.AddFrame(1f / 60f);
                if (f % 8 == 0)
                {
                    // Press at frame 0, release at 8, press at 16: 1350 events a run, half of them
                    // presses.
                    run.AddEvent(new InputEvent(f % 16 == 0 ? InputKind.Press : InputKind.Release, Action: InputActions.WalkRight));
                }
            }
            shelf.Keep(run);
        }
    }
}
