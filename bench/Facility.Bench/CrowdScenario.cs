using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Player;

namespace Facility.Bench;

/// <summary>
/// N armed guards firing their bursts at the player and N zombies walking in on the player along the floor,
/// in a hall as high as it is long, stepped and drawn as the desktop host does. The guards stand on an arc
/// 60 m out over the floor, far enough apart that none stands in another's line of fire: N guards cost what
/// N guards cost, not what N figures overlapping or shooting one another do. The guards' range and the
/// zombies' sight reach the player from every place, and the player has health enough to outlast the run.
/// </summary>
internal sealed class CrowdScenario(int n) : IBenchScenario
{
    private const float Reach = 60f;
    private const float HallHalf = 80f;

    /// <summary>The arc the guards stand on, radians up from the floor on the player's right.</summary>
    private const float Lowest = 0.03f;
    private const float Highest = 1.5f;
    private const int Health = 1_000_000;
    private readonly List<Transform> _zombies = [];
    private PlayerHealth _health = null!;
    private Transform _player = null!;

    public string Name => $"{n} guards firing, {n} zombies walking in";

    public int Frames => 600;

    public bool Renders => true;

    public HeadlessHarness Build()
    {
        var (harness, content) = BenchStage.Start(guards: true);
        var engine = harness.Engine;
        var room = Rooms.Build(engine, -HallHalf, HallHalf, height: 2f * HallHalf);
        var at = room.At(0f, 0.9f);
        var player = PlayerPrefab.Create(engine, content, at, CameraRig.Create(engine));
        PlayerHud.Create(engine, content, player);
        _player = player.Root.Transform;
        _health = player.Root.GetComponent<PlayerHealth>()!;
        _health.maxHealth = Health;
        _zombies.Clear();
        for (var i = 0; i < n; i++)
        {
            var angle = Lowest + (Highest - Lowest) * i / Math.Max(1, n - 1);
            var guard = GuardPrefab.Create(engine, content, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Reach, faceLeft: true, _player, number: 100 + i);
            guard.Brain.shootingRange = Reach + 10f;
            // The nearest zombie starts 8 m away, the farthest at the hall's end.
            var zombie = ZombiePrefab.Create(engine, content, room.FloorAt(-8f - (HallHalf - 10f) * i / n), _player);
            zombie.Brain.detectionRadius = HallHalf;
            _zombies.Add(zombie.Root.Transform);
        }
        engine.FlushCreated();
        return harness;
    }

    public string? Check(HeadlessHarness harness) =>
        $"the player lost {Health - _health.currentHealth} health; {_zombies.Count(z => Vector2.Distance(z.Position, _player.Position) < 2f)} zombies at the player at the end";
}
