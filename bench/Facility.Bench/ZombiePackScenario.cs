using System.Numerics;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;

namespace Facility.Bench;

/// <summary>100 full zombies closing on the player from both sides and biting, their attack zones
/// pulsing over the player the whole time.</summary>
internal sealed class ZombiePackScenario : IBenchScenario
{
    public string Name => "100 zombies pulsing at a player";

    /// <summary>The farthest zombie starts 6.4 m out, noticing takes 2 s and walking 2 m/s.</summary>
    private const float SecondsToCloseIn = 6f;

    public int Frames => 600;

    public HeadlessHarness Build()
    {
        var (harness, content) = BenchStage.Start(guards: false);
        var engine = harness.Engine;
        var room = Rooms.Build(engine, -20f, 20f);
        var player = PlayerPrefab.Create(engine, content, room.At(0f, 0.9f), CameraRig.Create(engine));
        for (var i = 0; i < 100; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            ZombiePrefab.Create(engine, content, room.FloorAt(side * (0.4f + i * 0.06f)), player.Root.Transform);
        }
        engine.FlushCreated();
        // Measured once the pack has closed in: what is under test is the biting, not the walk there.
        harness.RunSeconds(SecondsToCloseIn);
        return harness;
    }
}
