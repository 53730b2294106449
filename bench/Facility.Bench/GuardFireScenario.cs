using System.Numerics;
using Facility.Engine.Hosting;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Bench;

/// <summary>
/// The guard range with N guards firing their bursts at the player behind the cover crates, stepped and
/// drawn as the desktop host does. They stand a metre apart in rows of up to 60, one above another, so
/// that N guards cost what N guards cost and not what N figures overlapping in one spot do; their range
/// reaches the player from every place. The player has health enough to outlast the run.
/// </summary>
internal sealed class GuardFireScenario(int guards) : IBenchScenario
{
    private const int PerRow = 60;
    private const float Apart = 1f;
    private const float RowHeight = 2.2f;
    private const int Health = 1_000_000;
    private PlayerHealth _health = null!;

    public string Name => $"{guards} guards firing at cover";

    public int Frames => 600;

    public bool Renders => true;

    public HeadlessHarness Build()
    {
        var harness = new HeadlessHarness();
        var engine = harness.Engine;
        var content = new GameContent();
        engine.Scenes.Use(BuildList.Create(content));
        engine.Scenes.LoadNow(BuildList.GuardRange);
        var player = engine.FindWithTag(Tags.Player)!;
        player.Transform.Position = new Vector2(GuardRangeScene.CoverX - 1f, 0.9f);
        _health = player.GetComponent<PlayerHealth>()!;
        _health.maxHealth = Health;
        for (var i = 0; i < guards; i++)
        {
            var feet = new Vector2(GuardRangeScene.CoverX + 2f + i % PerRow * Apart, i / PerRow * RowHeight);
            var guard = GuardPrefab.Create(engine, content, feet, faceLeft: true, player.Transform, number: 100 + i);
            guard.Brain.shootingRange = 100f;
        }
        engine.FlushCreated();
        return harness;
    }

    public string? Check(HeadlessHarness harness) => $"{(Health - _health.currentHealth) / 25} hits on the player since the start";
}
