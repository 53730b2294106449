using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.Zombie;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// The holding wing: one long corridor where each creature waits in its own bay, far enough from the
/// next that the player meets them one at a time walking right: the anomaly, a zombie, the decoy and then
/// the doctor beyond it, and a simple zombie at the far end.
/// </summary>
public static class CreatureRangeScene
{
    public const float FromX = -5f;
    public const float ToX = 92f;
    public const float AnomalyX = 14f;
    public const float ZombieX = 34f;
    public const float DecoyX = 50f;
    public const float DoctorX = 62f;
    public const float SimpleZombieX = 84f;

    /// <summary>The simple zombie's reach here: short enough that it stirs only once the doctor is behind the player.</summary>
    public const float SimpleZombieRange = 9f;

    public static readonly Vector2 PlayerStart = new(0f, 0.9f);

    public static void Build(GameEngine engine, GameContent content)
    {
        var collision = new SceneObject(engine, "Collision");
        collision.AddComponent<NoCollisionWithTag>();
        collision.AddComponent<ZombieNeinCollision>();
        var camera = CameraRig.Create(engine);
        var room = Rooms.Build(engine, FromX, ToX);
        Furnish(engine, room);
        var player = PlayerPrefab.Create(engine, content, PlayerStart, camera);
        var hud = PlayerHud.Create(engine, content, player);
        for (var x = 6f; x < ToX; x += 18f)
        {
            Pickups.Ammo(engine, room.FloorAt(x));
        }
        var body = player.Root.Transform;
        AnomalyPrefab.Create(engine, content, room.FloorAt(AnomalyX), player.Root);
        ZombiePrefab.Create(engine, content, room.FloorAt(ZombieX), body, faceLeft: true);
        DecoyPrefab.Create(engine, room.FloorAt(DecoyX), body, hud.Canvas);
        DoctorPrefab.Create(engine, content, room.FloorAt(DoctorX), body, faceLeft: true);
        var simple = ZombiePrefab.CreateSimple(engine, content, room.FloorAt(SimpleZombieX), faceLeft: true);
        simple.Brain.detectionRange = SimpleZombieRange;
    }

    private static void Furnish(GameEngine engine, Room room)
    {
        Fittings.CeilingLights(engine, room, inset: 3f, spacing: 9f);
        Fittings.Sign(engine, "WingSign", room.At(2f, 3.3f), "HOLDING WING  ·  C-4", 0.4f);
        Fittings.Sign(engine, "WingRules", room.At(2f, 2.8f), "DO NOT ENGAGE WITHOUT CLEARANCE", 0.2f);
        Bay(engine, room, AnomalyX, "ANOMALY 012  ·  KEEP CLEAR");
        Bay(engine, room, ZombieX, "QUARANTINE  ·  SUBJECT Z-3");
        Bay(engine, room, DecoyX, "CLASS D HOLDING");
        Bay(engine, room, DoctorX, "DO NOT WAKE");
        Bay(engine, room, SimpleZombieX, "QUARANTINE  ·  SUBJECT Z-7");
    }

    private static void Bay(GameEngine engine, Room room, float x, string label)
    {
        Fittings.EmergencyLight(engine, room, x);
        Fittings.Sign(engine, "BaySign", room.At(x, 3.2f), label, 0.28f);
        Fittings.DoorFrame(engine, room, x - 6f);
    }
}
