using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;

namespace Facility.Game.Tests.GameScene.Personnel;

/// <summary>A bare floor to stand characters on and fire tagged bullets at, headless.</summary>
internal sealed class RagdollStage
{
    public RagdollStage(ulong seed = 7)
    {
        Harness = new HeadlessHarness(new GameEngine(new EngineOptions { Seed = seed }));
        LevelPieces.Floor(Engine, new Vector2(0f, -1.5f), new Vector2(60f, 3f));
        Engine.FlushCreated();
    }

    public HeadlessHarness Harness { get; }

    public GameEngine Engine => Harness.Engine;

    public int Hits => Engine.Log.Lines.Count(l => l.Text == "HIT");

    /// <summary>A player bullet (or one retagged) flying right into whatever stands at <paramref name="target"/>.</summary>
    public void Fire(Vector2 target, string tag = "Bullet")
    {
        var bullet = Projectiles.PlayerBullet.Spawn(Engine, target - new Vector2(1.5f, 0f));
        bullet.Tag = tag;
        bullet.GetComponent<PhysicsBody>()!.Velocity = new Vector2(30f, 0f);
        Harness.RunSeconds(0.25f);
    }
}
