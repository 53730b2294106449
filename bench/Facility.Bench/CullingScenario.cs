/*
 * Lays out a row of bare scene objects and hands them all to one culling component, which sits on
 * the same object as the camera. Travel moves that object every update, so the visible stretch
 * keeps shifting along the row. Renders keeps its default of false, so the frames time the step
 * without drawing.
 */
using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.GameScene.Scripts.Cameras;

namespace Facility.Bench;

/// <summary>2,000 objects along 1 km under the culling of a camera that travels the length at a run, so
/// every pass switches some on and some off.</summary>
internal sealed class CullingScenario : IBenchScenario
{
    private const int Count = 2000;
    private const float Spacing = 0.5f;

    public string Name => "culling 2,000 objects";

    public int Frames => 1200;

    public HeadlessHarness Build()
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        var eye = new SceneObject(engine, "Main Camera");
        eye.AddComponent<Camera>();
        eye.AddComponent<Travel>();
        var culling = eye.AddComponent<OcclusionCulling2D>();
        var entries = new OcclusionCulling2D.ObjectSettings[Count];
        for (var i = 0; i < Count; i++)
        {
            var obj = new SceneObject(engine, $"decor {i}");
            obj.Transform.Position = new Vector2(i * Spacing, 2f);
            entries[i] = new OcclusionCulling2D.ObjectSettings { theSceneObject = obj };
        }
        culling.objectSettings = entries;
        engine.FlushCreated();
        return harness;
    }

    private sealed class Travel : Behaviour
    {
        /// <summary>
        /// Scaled by the delta, so speed doesn't depend on frame rate: a 1/60 s frame moves 0.1,
        /// passing one object every five frames.
        /// </summary>
        protected override void OnUpdate() => Transform.Position += new Vector2(6f * Engine.Clock.DeltaTime, 0f);
    }
}
