using System.Diagnostics;
using Facility.Bench.Harness;
using Facility.Desktop.Host;
using Facility.Desktop.Input;
using Facility.Desktop.Replays;
using Facility.Game.Content.Scenes;
using Facility.Game.Vocabulary;

namespace Facility.Bench;

/// <summary>
/// The replay view's jump: a three-minute attempt at the speed run, walked and fought through and then
/// idled in, played from its start to its end headless, as the timeline does when the player drags it to the end.
/// </summary>
internal static class ReplayJumpBench
{
    private const int Frames = 3 * 60 * 60;

    public static BenchCase Case() => new("replay jump to the end, 3-minute run", Run);

    private static IReadOnlyList<BenchResult> Run()
    {
        var scenes = SceneCatalog.Create();
        var run = Record(scenes);
        var player = new ReplayPlayer(run, scenes);
        WarmUp.Run(_ => Jump(player));
        const int samples = 7;
        var millis = new double[samples];
        long bytes = 0;
        for (var i = 0; i < samples; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Jump(player);
            millis[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        player.Dispose();
        return [BenchResult.From("replay jump, start to end of 3 min", "jump", millis, bytes / (double)samples, $"{run.FrameCount} frames")];
    }

    // A new engine at the start, then every frame to the end: the jump that costs most.
    private static void Jump(ReplayPlayer player)
    {
        player.Restart();
        player.SeekTo(player.FrameCount);
    }

    private static RunRecording Record(Facility.Engine.Scenes.SceneList scenes)
    {
        RunRecording? kept = null;
        var session = GameSession.Start(new SessionSetup { Seed = 11, Scenes = scenes, Scene = BuildList.SpeedRun, KeepRuns = r => kept = r });
        session.Engine.Settings.SetInt(SettingsKeys.LevelsUnlocked, 1);
        var feed = new Script();
        for (var frame = 0; frame < Frames; frame++)
        {
            session.Loop.Step(feed);
        }
        session.Dispose();
        return kept!;
    }

    // Walks right with bursts of fire and a reload now and then.
    private sealed class Script : IFrameFeed
    {
        private int _frame;

        public bool NextStep(out float deltaSeconds)
        {
            deltaSeconds = FixedStepFeed.Sixtieth;
            return true;
        }

        public void FeedInput(IInputSink sink)
        {
            if (_frame == 1)
            {
                sink.PressShortcut(InputActions.WalkRight);
            }
            if (_frame % 40 == 20)
            {
                sink.PressShortcut(InputActions.Shoot);
                sink.ReleaseShortcut(InputActions.Shoot);
            }
            if (_frame % 600 == 300)
            {
                sink.PressShortcut(InputActions.Reload);
                sink.ReleaseShortcut(InputActions.Reload);
            }
            _frame++;
        }
    }
}
