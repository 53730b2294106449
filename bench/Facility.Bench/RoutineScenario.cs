/*
 * Creates 500 objects, each running an endless routine. Build deals out the wait lengths in turn,
 * and each routine counts a decision, then waits. Wait is set before the flush because the routine
 * reads it on every pass.
 */
using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Timing;

namespace Facility.Bench;

/// <summary>500 behaviours each looping a timed routine, the way enemy minds wait between decisions.</summary>
internal sealed class RoutineScenario : IBenchScenario
{
    private static readonly float[] Waits = [0.05f, 0.1f, 0.15f, 0.2f, 0.25f];

    public string Name => "500 looping routines";

    public int Frames => 600;

    public HeadlessHarness Build()
    {
        var harness = new HeadlessHarness();
        for (var i = 0; i < 500; i++)
        {
            var mind = new SceneObject(harness.Engine, $"mind {i}").AddComponent<Mind>();
            // Five lengths over 500 minds give each length 100 minds; i = 7 gets 0.15 s.
            mind.Wait = Waits[i % Waits.Length];
        }
        harness.Engine.FlushCreated();
        return harness;
    }

    private sealed class Mind : Behaviour
    {
        public float Wait { get; set; }

        public int Decisions { get; private set; }

        protected override void OnStart() => StartRoutine(Think());

        private IEnumerator Think()
        {
            while (true)
            {
                Decisions++;
                // Spelled in full because the Wait property hides the type of that name here.
                yield return Facility.Engine.Timing.Wait.Seconds(Wait);
            }
        }
    }
}
