/*
 * Measures scene loading and scene teardown separately on one engine that lives through the whole
 * case. Run registers a crowded and an empty scene, then repeats Cycle, which loads one after the
 * other and so leaves the engine empty for the next pass. Two Timed instances collect milliseconds
 * and allocated bytes, and each Begin must be paired with an End.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Facility.Bench.Harness;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Scenes;
using Facility.Engine.Timing;

namespace Facility.Bench;

/// <summary>
/// A scene of N objects, each a body with a collider and a behaviour looping a timed routine, loaded and
/// then replaced by an empty scene: the hitch a player feels at a scene change of a big level.
/// </summary>
internal static class TeardownBench
{
    private const string Crowd = "crowd";
    private const string Empty = "empty";

    public static BenchCase Case(int objects) => new($"teardown and load, {objects} objects", () => Run(objects));

    private static IReadOnlyList<BenchResult> Run(int objects)
    {
        var engine = new GameEngine();
        engine.Scenes.Use(new SceneList().AddExtra(Crowd, e => Build(e, objects)).AddExtra(Empty, static _ => { }));
        // Passing null runs the same cycle without recording, so warm-up passes take no sample
        // slots.
        WarmUp.Run(_ => Cycle(engine, null));
        // Bigger scenes get fewer samples, within limits: 100 objects give 600, cut to 300; 1000
        // give 60; 3000 give 20, raised to 30.
        var samples = Math.Clamp(60_000 / objects, 30, 300);
        var load = new Timed(samples);
        var teardown = new Timed(samples);
        for (var i = 0; i < samples; i++)
        {
            Cycle(engine, (load, teardown));
        }
        return
        [
            teardown.Result($"teardown, {objects} objects", "teardown"),
            load.Result($"load, {objects} objects", "load"),
        ];
    }

    private static void Cycle(GameEngine engine, (Timed Load, Timed Teardown)? timed)
    {
        timed?.Load.Begin();
        engine.Scenes.LoadNow(Crowd);
        timed?.Load.End();
        // Under way before it goes: bodies in the world, routines waiting.
        engine.Frame(1f / 60f);
        engine.Frame(1f / 60f);
        timed?.Teardown.Begin();
        engine.Scenes.LoadNow(Empty);
        timed?.Teardown.End();
    }

    private static void Build(GameEngine engine, int objects)
    {
        // Rounding up gives a near-square grid: 1000 objects make 32 columns, so i = 33 lands in
        // column 1, row 1, at (1.5, 1.5).
        var columns = (int)MathF.Ceiling(MathF.Sqrt(objects));
        for (var i = 0; i < objects; i++)
        {
            var obj = new SceneObject(engine, "crowd");
            obj.Transform.Position = new Vector2(i % columns * 1.5f, i / columns * 1.5f);
            obj.AddComponent<PhysicsBody>().GravityScale = 0f;
            obj.AddComponent<BoxCollider>();
            obj.AddComponent<Looper>();
        }
    }

    private sealed class Timed(int samples)
    {
        private readonly double[] _millis = new double[samples];
        private int _count;
        private long _start;
        private long _bytes;
        private long _bytesAtStart;

        public void Begin()
        {
            // Bytes are read before the clock here and after it in End, which keeps the counter
            // reads outside the timed span. Only this thread's allocations count.
            _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
            _start = Stopwatch.GetTimestamp();
        }

        public void End()
        {
            _millis[_count++] = Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
            _bytes += GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart;
        }

        /// <summary>
        /// Passes the whole array, so End must have run once per slot or unused zeros would count
        /// as samples; bytes become an average per run.
        /// </summary>
        public BenchResult Result(string name, string unit) => BenchResult.From(name, unit, _millis, _bytes / (double)_count);
    }

    private sealed class Looper : Behaviour
    {
        protected override void OnStart() => StartRoutine(Loop());

        private static IEnumerator Loop()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
            }
        }
    }
}
