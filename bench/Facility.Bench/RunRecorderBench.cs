using System.Diagnostics;
using System.Numerics;
using Facility.Bench.Harness;
using Facility.Desktop.Input;
using Facility.Desktop.Replays;
using Facility.Engine.Core;
using Facility.Engine.Scenes;

namespace Facility.Bench;

/// <summary>What keeping every attempt adds to a frame of play: the recorder's step and a busy frame's input (a held key let go and pressed, a drag), written into its arrays.</summary>
internal static class RunRecorderBench
{
    private const int FramesPerSample = 1000;

    public static BenchCase Case() => new("attempt recorder, busy input", Run);

    private static IReadOnlyList<BenchResult> Run()
    {
        var engine = new GameEngine();
        engine.Scenes.Use(new SceneList().Add("menu", static _ => { }).Add("level", static _ => { }));
        var recorder = new RunRecorder(engine, new Nowhere(), 1, static _ => { });
        // Build index 1 is a level: its attempt is recorded.
        engine.Scenes.LoadNow(1);
        WarmUp.Run(_ => Frames(recorder, engine));
        const int samples = 40;
        var millis = new double[samples];
        long bytes = 0;
        for (var i = 0; i < samples; i++)
        {
            NewAttemptWhenFull(recorder, engine);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Frames(recorder, engine);
            millis[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return [BenchResult.From("attempt recorder, 3 inputs a frame", "1000 frames", millis, bytes / (double)samples)];
    }

    // A new attempt now and then, as a restart makes, so the arrays never outgrow their reserve.
    private static void NewAttemptWhenFull(RunRecorder recorder, GameEngine engine)
    {
        if (recorder.Current.FrameCount > RunRecording.ReservedFrames - FramesPerSample)
        {
            engine.Scenes.LoadNow(1);
        }
    }

    private static void Frames(RunRecorder recorder, GameEngine engine)
    {
        NewAttemptWhenFull(recorder, engine);
        for (var f = 0; f < FramesPerSample; f++)
        {
            recorder.BeginFrame(1f / 60f);
            recorder.ReleaseShortcut("walk-right");
            recorder.PressShortcut("walk-right");
            recorder.PointerMove(1, new Vector2(f, 300f));
        }
    }

    private sealed class Nowhere : IInputSink
    {
        public void PointerDown(int id, Vector2 position)
        {
        }

        public void PointerMove(int id, Vector2 position)
        {
        }

        public void PointerUp(int id, Vector2 position)
        {
        }

        public void PressShortcut(string action)
        {
        }

        public void ReleaseShortcut(string action)
        {
        }

        public void BeginPressOn(string action, int id, Vector2 position)
        {
        }

        public void TypeText(string text)
        {
        }

        public void Backspace()
        {
        }

        public void Submit()
        {
        }

        public void EndTyping()
        {
        }
    }
}
