using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Vocabulary;

namespace Facility.Bench;

/// <summary>
/// The guard range under N armed guards firing their bursts at the player behind the cover crates and N
/// zombies walking in on the player from the far end of the hall, stepped and drawn as the desktop host
/// does. The guards stand a metre apart in rows of up to 60, one above another, so that N guards cost what
/// N guards cost and not what N figures overlapping in one spot do; the guards' range and the zombies'
/// sight reach the player from every place. The player has health enough to outlast the run.
/// </summary>
internal sealed class CrowdScenario(int n) : IBenchScenario
{
    private const int PerRow = 60;
    private const float Apart = 1f;
    private const float RowHeight = 2.2f;
    private const int Health = 1_000_000;
    private readonly List<Transform> _zombies = [];
    private PlayerHealth _health = null!;
    private Transform _player = null!;

    public string Name => $"{n} guards firing, {n} zombies walking in";

    public int Frames => 600;

    public bool Renders => true;

    public HeadlessHarness Build()
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        var content = new GameContent();
        engine.Scenes.Use(BuildList.Create(content));
        engine.Scenes.LoadNow(BuildList.GuardRange);
        new SceneObject(engine, "Zombie collision").AddComponent<ZombieNeinCollision>();
        var player = engine.FindWithTag(Tags.Player)!;
        _player = player.Transform;
        _zombies.Clear();
        var at = new Vector2(GuardRangeScene.CoverX - 1f, 0.9f);
        player.Transform.Position = at;
        _health = player.GetComponent<PlayerHealth>()!;
        _health.maxHealth = Health;
        // The zombies start along the hall behind the player, the nearest 8 m away.
        var walk = at.X - 8f - (GuardRangeScene.HallStart + 1f);
        for (var i = 0; i < n; i++)
        {
            var feet = new Vector2(GuardRangeScene.CoverX + 2f + i % PerRow * Apart, i / PerRow * RowHeight);
            var guard = GuardPrefab.Create(engine, content, feet, faceLeft: true, player.Transform, number: 100 + i);
            guard.Brain.shootingRange = 100f;
            var zombie = ZombiePrefab.Create(engine, content, new Vector2(GuardRangeScene.HallStart + 1f + walk * i / n, 0f), player.Transform);
            zombie.Brain.detectionRadius = 100f;
            _zombies.Add(zombie.Root.Transform);
        }
        engine.FlushCreated();
        return harness;
    }

    public string? Check(HeadlessHarness harness) =>
        $"the player lost {Health - _health.currentHealth} health; {_zombies.Count(z => Vector2.Distance(z.Position, _player.Position) < 2f)} zombies at the player at the end";
}
