/*
 * Puts the engine's per-object update cost and its physics stepping into one scene, with no camera
 * and no drawing. The default settling frames run before timing starts, giving the crates time to
 * drop onto the floor.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;

namespace Facility.Bench;

/// <summary>1,000 behaviours that each do a little every frame and 200 bodies resting on a floor.</summary>
internal sealed class IdleSceneScenario : IBenchScenario
{
    public string Name => "1000 idle behaviours, 200 bodies";

    public int Frames => 600;

    public HeadlessHarness Build()
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        var floor = new SceneObject(engine, "floor");
        // The floor's top lies at -0.5 and the crates' undersides start at 0, so each falls half a
        // unit first.
        floor.Transform.Position = new Vector2(0f, -1f);
        floor.AddComponent<BoxCollider>().Size = new Vector2(400f, 1f);
        for (var i = 0; i < 1000; i++)
        {
            new SceneObject(engine, $"idle {i}").AddComponent<Idle>();
        }
        for (var i = 0; i < 200; i++)
        {
            var crate = new SceneObject(engine, $"crate {i}");
            // Centres run from -150 to 148.5, inside the floor's 200 either way, with gaps of 0.5
            // so neighbours don't touch.
            crate.Transform.Position = new Vector2(-150f + i * 1.5f, 0.5f);
            crate.AddComponent<PhysicsBody>();
            crate.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);
        }
        engine.FlushCreated();
        return harness;
    }

    private sealed class Idle : Behaviour
    {
        private float _elapsed;

        protected override void OnUpdate() => _elapsed += Engine.Clock.DeltaTime;
    }
}
