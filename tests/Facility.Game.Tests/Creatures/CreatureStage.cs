using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Creatures;

/// <summary>
/// A room with the project's layer setting and the game's collision set-up and a stand-in player: a body tagged "Player", moved by the
/// test alone, that tallies the harm it walks into. Creatures come from the real prefabs.
/// </summary>
internal sealed class CreatureStage
{
    public const float FloorY = 0f;

    public CreatureStage(bool withPlayer = true, ulong seed = 7)
    {
        Audio = new RecordingAudioBackend();
        Engine = new GameEngine(new EngineOptions { Seed = seed, AudioBackend = Audio });
        Harness = new HeadlessHarness(Engine);
        BuildList.ProjectLayers(Engine);
        var collision = new SceneObject(Engine, "Collision");
        collision.AddComponent<NoCollisionWithTag>();
        collision.AddComponent<ZombieNeinCollision>();
        Rooms.Build(Engine, -60f, 60f, FloorY);
        if (withPlayer)
        {
            Player = Target("Player", new Vector2(40f, 0.9f));
            Player.Tag = Tags.Player;
            Player.Layer = Layers.Player;
        }
        Engine.FlushCreated();
    }

    public RecordingAudioBackend Audio { get; }

    public GameEngine Engine { get; }

    public HeadlessHarness Harness { get; }

    public GameContent Content { get; } = new();

    public SceneObject Player { get; } = null!;

    public Transform PlayerTransform => Player.Transform;

    public static Vector2 Floor(float x) => new(x, FloorY);

    /// <summary>A body of a player's size, moved only by the test (nothing shoves it), that tallies the
    /// harm zones it is caught in.</summary>
    public SceneObject Target(string name, Vector2 centre)
    {
        var target = new SceneObject(Engine, name);
        target.Transform.Position = centre;
        target.AddComponent<PhysicsBody>().IsKinematic = true;
        target.AddComponent<BoxCollider>().Size = PlayerPrefab.BodySize;
        target.AddComponent<HarmTally>();
        Engine.FlushCreated();
        return target;
    }

    /// <summary>A resting player bullet (or something else under its tag) left at <paramref name="at"/>
    /// for one physics step, then gone: a shot passing through a zone there.</summary>
    public void PassShot(Vector2 at, string tag = Tags.Bullet)
    {
        var shot = Projectiles.PlayerBullet.Spawn(Engine, at);
        shot.Tag = tag;
        Harness.RunSeconds(0.02f);
        shot.Destroy();
        Harness.Step();
    }

    public void Run(float seconds) => Harness.RunSeconds(seconds);
}

/// <summary>What the player's health would take from the tagged zones it is caught in.</summary>
internal sealed class HarmTally : Behaviour
{
    public int Bites { get; private set; }

    public int Burns { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.ZombieAttack))
        {
            Bites++;
        }
        else if (other.Object.CompareTag(Tags.Anomaly))
        {
            Burns++;
        }
    }
}
