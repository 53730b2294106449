using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Player;

namespace Facility.Bench;

/// <summary>
/// N armed guards firing their bursts at the player and N zombies walking in on the player along the floor,
/// stepped and drawn as the desktop host does. The guards stand on an arc 60 m out over the floor; the
/// guards' range and the zombies' sight reach the player from every place, and the player has health enough
/// to outlast the run.
/// Packed, the arc and the zombies' line keep their length, so the figures crowd as N grows (300 guards
/// stand 0.3 m apart and 62 zombies pile on the player). Spread, they keep the spacing 30 have: 30 guards
/// to an arc, more arcs 4 m apart around the first, each arc's guards between its neighbours', and the
/// zombies' line grows with N, so as many reach the player whatever N is: N figures cost what N figures
/// cost, not what a growing crowd does.
/// </summary>
internal sealed class CrowdScenario(int n, bool spread) : IBenchScenario
{
    private const float Reach = 60f;
    private const float HallHalf = 80f;
    private const int PerArc = 30;
    private const float ArcStep = 4f;

    /// <summary>The zombies' line: the nearest starts 8 m from the player, packed the farthest 70 m beyond.</summary>
    private const float Nearest = 8f;
    private const float Line = HallHalf - 10f;

    /// <summary>The arc the guards stand on, radians up from the floor on the player's right.</summary>
    private const float Lowest = 0.03f;
    private const float Highest = 1.5f;
    private const int Health = 1_000_000;
    private readonly List<Transform> _zombies = [];
    private PlayerHealth _health = null!;
    private Transform _player = null!;

    public string Name => $"{n} guards firing, {n} zombies walking in{(spread ? ", spread out" : "")}";

    public int Frames => 600;

    public bool Renders => true;

    public HeadlessHarness Build()
    {
        var (harness, content) = BenchStage.Start(guards: true);
        var engine = harness.Engine;
        var arcs = spread ? (n + PerArc - 1) / PerArc : 1;
        var perLine = spread ? PerArc : n;
        var farthestZombie = Nearest + Line * (n - 1) / perLine;
        var left = MathF.Max(HallHalf, farthestZombie + 10f);
        var right = MathF.Max(HallHalf, ArcRadius(arcs - 1, arcs) + 10f);
        var room = Rooms.Build(engine, -left, right, height: 2f * HallHalf);
        var at = room.At(0f, 0.9f);
        var player = PlayerPrefab.Create(engine, content, at, CameraRig.Create(engine));
        PlayerHud.Create(engine, content, player);
        _player = player.Root.Transform;
        _health = player.Root.GetComponent<PlayerHealth>()!;
        _health.maxHealth = Health;
        _zombies.Clear();
        var arcSteps = Math.Max(1, (spread ? PerArc : n) - 1);
        for (var i = 0; i < n; i++)
        {
            var arc = i % arcs;
            var radius = ArcRadius(arc, arcs);
            var angle = Lowest + (Highest - Lowest) * (i / arcs + (float)arc / arcs) / arcSteps;
            var guard = GuardPrefab.Create(engine, content, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, faceLeft: true, _player, number: 100 + i);
            guard.Brain.shootingRange = radius + 10f;
            var zombie = ZombiePrefab.Create(engine, content, room.FloorAt(-Nearest - Line * i / perLine), _player);
            zombie.Brain.detectionRadius = left;
            _zombies.Add(zombie.Root.Transform);
        }
        engine.FlushCreated();
        return harness;
    }

    public string? Check(HeadlessHarness harness) =>
        $"the player lost {Health - _health.currentHealth} health; {_zombies.Count(z => Vector2.Distance(z.Position, _player.Position) < 2f)} zombies at the player at the end";

    // Arcs around the first, so the guards' mean distance, and their rounds' time in flight, stay the same.
    private static float ArcRadius(int arc, int arcs) => Reach + ArcStep * (arc - (arcs - 1) / 2f);
}
