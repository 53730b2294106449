using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Collision;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// The firing range under sublevel B: a lane the player walks and collects ammunition in, a counter the
/// player cannot pass, and beyond it crates, a hanging grenade and the back wall to shoot at. Every new
/// mechanism gets its spot here before it goes into a level.
/// </summary>
public static class TestRangeScene
{
    public const float LaneStart = -14f;
    public const float CounterX = 11f;
    public const float BackWallX = 23.5f;
    public static readonly Vector2 PlayerStart = new(0f, 0.9f);

    public static void Build(GameEngine engine, GameContent content)
    {
        new SceneObject(engine, "Collision").AddComponent<NoCollisionWithTag>();
        var camera = CameraRig.Create(engine);
        var room = Rooms.Build(engine, LaneStart, BackWallX);
        Furnish(engine, room);
        BuildLane(engine, room);
        BuildTargets(engine, room);
        var player = PlayerPrefab.Create(engine, content, PlayerStart, camera);
        PlayerHud.Create(engine, player);
    }

    private static void Furnish(GameEngine engine, Room room)
    {
        Fittings.CeilingLights(engine, room, inset: 4f, spacing: 9f);
        Fittings.EmergencyLight(engine, room, CounterX + 4f);
        Fittings.Sign(engine, "RangeSign", room.At(2f, 3.3f), "FIRING RANGE  ·  B-2", 0.4f);
        Fittings.Sign(engine, "RulesSign", room.At(2f, 2.8f), "EYE AND EAR PROTECTION REQUIRED", 0.2f);
        Fittings.Monitor(engine, room.At(-4.6f, 2.2f));
        Fittings.Monitor(engine, room.At(-3.5f, 2.2f));
        Fittings.DoorFrame(engine, room, -9f);
    }

    private static void BuildLane(GameEngine engine, Room room)
    {
        LevelPieces.Crates(engine, room.FloorAt(-12.2f), new Vector2(1.3f, 1.1f), 2, "B-2");
        Pickups.Ammo(engine, room.FloorAt(3f));
        Pickups.Ammo(engine, room.FloorAt(6.5f));
        Pickups.Ammo(engine, room.FloorAt(9f));
        LevelPieces.Counter(engine, room.FloorAt(CounterX), new Vector2(0.5f, 1.05f));
    }

    private static void BuildTargets(GameEngine engine, Room room)
    {
        LevelPieces.Crates(engine, room.FloorAt(16.5f), new Vector2(1.2f, 1.05f), 1);
        LevelPieces.Crates(engine, room.FloorAt(19f), new Vector2(1.4f, 1.1f), 3, "FAC-12");
        Rooms.Wall(engine, room, 21.6f, 3.2f);
        Fittings.Hook(engine, room, 14.5f, 1.65f);
        Pickups.GrenadeProp(engine, new Vector2(14.5f, 1.4f), new Vector2(0.3f, 0.45f));
    }
}
