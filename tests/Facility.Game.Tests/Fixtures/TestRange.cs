using System.Numerics;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Engine.UI;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Player;

namespace Facility.Game.Tests.Fixtures;

/// <summary>The real test range.</summary>
internal sealed class TestRange(float frameSeconds = HeadlessHarness.DefaultFrameSeconds)
    : SceneFixture(BuildList.TestRange, frameSeconds)
{
    public PlayerHealth Health => Player.GetComponent<PlayerHealth>()!;

    public Cover Cover => Player.GetComponent<Cover>()!;

    public Yelling Yelling => Player.GetComponent<Yelling>()!;

    /// <summary>The label's text with its markup, as the behaviour wrote it.</summary>
    public string HealthText => Label("HealthLabel").Text;

    public string MedkitText => Label("MedkitLabel").PlainText;

    public TextLabel Label(string objectName) =>
        Engine.FindByName(objectName, includeInactive: true)!.GetComponent<TextLabel>()!;

    /// <summary>Puts the player on the floor at <paramref name="x"/>; the next physics step carries it there.</summary>
    public void PlacePlayer(float x)
    {
        Player.Transform.Position = new Vector2(x, TestRangeScene.PlayerStart.Y);
        Harness.Step();
    }

    /// <summary>A guard's round fired at the player from a metre to its left, run until it has struck.</summary>
    public void FireEnemyBullet()
    {
        var from = Player.Transform.Position - new Vector2(1f, 0f);
        var bullet = Projectiles.EnemyBullet.Spawn(Engine, from, Quaternion.Identity);
        bullet.GetComponent<PhysicsBody>()!.Velocity = new Vector2(20f, 0f);
        Harness.Step(10);
    }

    public string AmmoText => Label("AmmoLabel").PlainText;

    public string ThrowsText => Label("ThrowsLabel").PlainText;

    public float PlayerX => Player.Transform.Position.X;

    public void Shoot(int times)
    {
        for (var i = 0; i < times; i++)
        {
            Harness.ClickButton("ShootButton");
        }
    }
}
