using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Collision;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// The firing range under sublevel B. Left of the start, a live-fire bay: a turret on the end wall firing
/// guard rounds down the lane and a barrier to take cover behind. Around the start, medkits. Right of it,
/// the lane the player collects ammunition in, a tesla gate before the counter, and beyond the counter
/// crates, a hanging grenade and the back wall to shoot at. Every new mechanism gets its spot here before
/// it goes into a level.
/// </summary>
public static class TestRangeScene
{
    public const float LaneStart = -14f;
    public const float CounterX = 11f;
    public const float BackWallX = 23.5f;
    public const float TurretX = -13.5f;
    public const float CoverX = -9f;

    /// <summary>Chest-high on a standing operative, over the head of a crouching one.</summary>
    public const float TurretHeight = 1.55f;
    public const float TeslaGateX = 9.9f;
    public static readonly float[] MedkitXs = [-3f, 4.5f];
    public static readonly Vector2 PlayerStart = new(0f, 0.9f);

    public static void Build(GameEngine engine, GameContent content)
    {
        new SceneObject(engine, "Collision").AddComponent<NoCollisionWithTag>();
        var camera = CameraRig.Create(engine);
        var room = Rooms.Build(engine, LaneStart, BackWallX);
        Furnish(engine, room);
        var turret = BuildLiveFireBay(engine, content, room);
        var hum = BuildLane(engine, content, room);
        BuildTargets(engine, room);
        var player = PlayerPrefab.Create(engine, content, PlayerStart, camera);
        var hud = PlayerHud.Create(engine, content, player, turret, hum);
        foreach (var x in MedkitXs)
        {
            Pickups.Medkit(engine, room.FloorAt(x), hud.Health.MedkitPickup);
        }
    }

    private static void Furnish(GameEngine engine, Room room)
    {
        Fittings.CeilingLights(engine, room, inset: 4f, spacing: 9f);
        Fittings.EmergencyLight(engine, room, CounterX + 4f);
        Fittings.Sign(engine, "RangeSign", room.At(2f, 3.3f), "FIRING RANGE  ·  B-2", 0.4f);
        Fittings.Sign(engine, "RulesSign", room.At(2f, 2.8f), "EYE AND EAR PROTECTION REQUIRED", 0.2f);
        Fittings.Monitor(engine, room.At(-4.6f, 2.2f));
        Fittings.Monitor(engine, room.At(-3.5f, 2.2f));
        Fittings.DoorFrame(engine, room, -6.2f);
    }

    private static SceneObject BuildLiveFireBay(GameEngine engine, GameContent content, Room room)
    {
        var turret = Hazards.Turret(engine, content, room, TurretX, TurretHeight);
        Fittings.EmergencyLight(engine, room, TurretX + 1.5f);
        Fittings.Sign(engine, "LiveFireSign", room.At(-9.5f, 3.3f), "LIVE FIRE  ·  TAKE COVER", 0.4f);
        Fittings.Sign(engine, "LiveFireRules", room.At(-9.5f, 2.8f), "TURRET FIRES EVERY 2.5 S", 0.2f);
        Hazards.CoverSpot(engine, room, CoverX, threatOnLeft: true);
        return turret.Object;
    }

    private static SceneObject BuildLane(GameEngine engine, GameContent content, Room room)
    {
        Pickups.Ammo(engine, room.FloorAt(3f));
        Pickups.Ammo(engine, room.FloorAt(6.5f));
        Pickups.Ammo(engine, room.FloorAt(8.5f));
        var hum = TeslaGates.Live(engine, content, room, TeslaGateX).Hum.Object;
        Fittings.Sign(engine, "TeslaSign", room.At(TeslaGateX, 3.3f), "DANGER  ·  TESLA GATE", 0.3f);
        LevelPieces.Counter(engine, room.FloorAt(CounterX), new Vector2(0.5f, 1.05f));
        return hum;
    }

    private static void BuildTargets(GameEngine engine, Room room)
    {
        LevelPieces.Crates(engine, room.FloorAt(16.5f), new Vector2(1.2f, 1.05f), 1);
        LevelPieces.Crates(engine, room.FloorAt(19f), new Vector2(1.4f, 1.1f), 3, "FAC-12");
        LevelPieces.Crates(engine, room.FloorAt(22.6f), new Vector2(1.3f, 1.1f), 2, "B-2");
        Rooms.Wall(engine, room, 21.6f, 3.2f);
        Fittings.Hook(engine, room, 14.5f, 1.65f);
        Pickups.GrenadeProp(engine, new Vector2(14.5f, 1.4f), new Vector2(0.3f, 0.45f));
    }
}
