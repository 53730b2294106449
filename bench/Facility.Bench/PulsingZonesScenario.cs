/*
 * Puts a body and a trigger zone at each of 100 positions, so every toggle happens where a body
 * stands. Build gives each zone a Pulse, which counts its own updates and flips the zone's active
 * state. Zone and Period must be set before the first update, since a zero Period would divide by
 * zero.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;

namespace Facility.Bench;

/// <summary>100 trigger zones switched off and on every few frames over bodies standing in them, the way
/// attack zones pulse.</summary>
internal sealed class PulsingZonesScenario : IBenchScenario
{
    public string Name => "100 pulsing trigger zones";

    public int Frames => 600;

    public HeadlessHarness Build()
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        for (var i = 0; i < 100; i++)
        {
            var at = new Vector2(i * 3f, 0f);
            var target = new SceneObject(engine, $"target {i}");
            target.Transform.Position = at;
            target.AddComponent<PhysicsBody>().GravityScale = 0f;
            target.AddComponent<BoxCollider>();
            // On its own object, so switching the zone off leaves its switch active.
            var pulse = new SceneObject(engine, $"pulse {i}").AddComponent<Pulse>();
            pulse.Zone = new SceneObject(engine, $"zone {i}");
            pulse.Zone.Transform.Position = at;
            pulse.Zone.AddComponent<BoxCollider>().IsTrigger = true;
            // Periods of 2, 3 and 4 stagger the flips; with 3, a zone flips on updates 3, 6 and 9.
            pulse.Period = 2 + i % 3;
        }
        engine.FlushCreated();
        return harness;
    }

    private sealed class Pulse : Behaviour
    {
        private int _frames;

        public SceneObject Zone { get; set; } = null!;

        public int Period { get; set; }

        protected override void OnUpdate()
        {
            if (++_frames % Period == 0)
            {
                Zone.SetActive(!Zone.ActiveSelf);
            }
        }
    }
}
