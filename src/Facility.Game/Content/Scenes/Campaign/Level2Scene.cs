using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Events;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.Content.Sounds;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.GameScene.Scripts.Triggers;
using Facility.Game.GameScene.Scripts.TXT;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Scenes.Campaign;

/// <summary>
/// Level 2, the holding wing of sector C, climbed floor by floor: each floor is walked west to east and left by
/// the stairs at its east end, which come out at the west end of the next. The labs, still lit: a start
/// text, then two slow zombies out of their quarantine bays, one at a time. The service floor: a fallen
/// cabinet the player bumps into takes the power down with it and the flashlight comes on, a small
/// security office, a quick simple zombie in the dark, and a laser grid before the stairs that a lever
/// beside it drops. The
/// holding hall: a pack of zombies across the floor, and a maintenance duct over them as the way round.
/// The east wing: a tesla gate whose panel gives the code for its keypad, anomaly 012 pulling at whoever
/// comes near until a round strikes its core, and the exit.
/// </summary>
public static class Level2Scene
{
    private static readonly CampaignLevel Place = CampaignLevels.Level(2);
    public const int Level = 2;
    public const float FromX = 0f;
    public const float ToX = 64f;

    public const float LabsY = 0f;
    public const float ServiceY = 12f;
    public const float HallY = 24f;
    public const float HallHeight = 8f;
    public const float DuctY = 38f;
    public const float EastY = 51f;

    /// <summary>Where each floor's stairs come out, at its west end, and where the way up leaves, at its east end.</summary>
    public const float ArrivalX = 3f;
    public const float StairsX = 60f;

    public const float StartX = 3f;
    public const float CabinetX = 8f;
    public static readonly float[] LabZombieXs = [34f, 49f];
    public const float OfficeFromX = 19f;
    public const float OfficeToX = 27f;
    public const float SimpleZombieX = 42f;
    public const float LeverX = 53f;
    public const float CurtainX = 56.5f;
    public const float DuctDoorX = 7f;
    public const float DuctExitX = 55f;
    public static readonly float[] HallZombieXs = [26f, 30.5f, 35f, 39.5f, 43.5f];
    public const float DuctZombieX = 38f;
    public const float GateX = 22f;
    public const float AnomalyX = 44f;
    public const float ExitX = 60f;

    /// <summary>Slower than the player and short-sighted, so a first meeting can be won.</summary>
    public const float SimpleZombieSpeed = 2.5f;
    public const float SimpleZombieRange = 10f;

    public static void Build(GameEngine engine, GameContent content)
    {
        var collision = new SceneObject(engine, "Collision");
        collision.AddComponent<NoCollisionWithTag>();
        collision.AddComponent<ZombieNeinCollision>();
        var camera = CameraRig.Create(engine);
        Soundscape.Music(engine, content, SoundNames.LevelBed(2), SoundNames.LevelTense(2));
        var labs = Rooms.Build(engine, FromX, ToX, LabsY);
        var service = Rooms.Build(engine, FromX, ToX, ServiceY);
        var hall = Rooms.Build(engine, FromX, ToX, HallY, HallHeight, backWallHeight: 5.2f);
        var duct = Rooms.Build(engine, FromX, ToX, DuctY);
        var east = Rooms.Build(engine, FromX, ToX, EastY);

        var ambience = Soundscape.Loop(engine, content, "Ambience", SoundNames.Ambience, 0.5f);

        var player = PlayerPrefab.Create(engine, content, labs.At(StartX, PlayerPrefab.BodySize.Y / 2f), camera);
        CameraRig.AddRoomSensor(engine, camera, player.Root);
        var hud = PlayerHud.Create(engine, content, player);
        var facility = FacilityHud.Create(engine, hud);
        var warn = player.Root.AddComponent<TeslaGateWarn>();
        warn.TeslaINFO = facility.Tesla.Info;
        warn.TeslaHACK = facility.Tesla.Hack;

        var lamps = new List<SceneObject>();
        Labs(engine, content, labs, player, hud, lamps);
        Service(engine, content, service, hud, facility, lamps);
        Hall(engine, content, hall, player, lamps);
        Duct(engine, content, duct, hud, lamps);
        var gate = East(engine, content, east, player, hud, facility, lamps);
        PowerCut.Create(engine, content, PowerCut.Gather(engine, "Lights", lamps), player.Figure.Muzzle!, service.FloorAt(CabinetX));
        hud.Death.Screen.GetComponent<DeathManager>()!.Sfxs = [ambience.Object, gate];

        Stairs(engine, content, facility, labs, service);
        Stairs(engine, content, facility, service, hall);
        Doors.Link(Doors.Plain(engine, content, facility, hall, DuctDoorX, "SERVICE DUCT  ▲"), Doors.Plain(engine, content, facility, duct, DuctDoorX, "HOLDING HALL  ▼"));
        Doors.Link(Doors.Plain(engine, content, facility, duct, DuctExitX, "HOLDING HALL  ▼"), Doors.Plain(engine, content, facility, hall, DuctExitX, "SERVICE DUCT  ▲"));
        Stairs(engine, content, facility, hall, east);
    }

    /// <summary>The way up at the east end of <paramref name="below"/>, coming out at the west end of <paramref name="above"/>.</summary>
    private static void Stairs(GameEngine engine, GameContent content, FacilityHudParts facility, Room below, Room above) =>
        Doors.Link(Doors.Plain(engine, content, facility, below, StairsX, "STAIRS  ▲"), Doors.Plain(engine, content, facility, above, ArrivalX, "STAIRS  ▼"));

    private static void Labs(GameEngine engine, GameContent content, Room room, PlayerParts player, PlayerHudParts hud, List<SceneObject> lamps)
    {
        lamps.AddRange(Fittings.CeilingLights(engine, room, inset: 4f, spacing: 9f));
        // Where the player came up from.
        Fittings.DoorFrame(engine, room, 1.2f);
        Fittings.Sign(engine, "FromSign", room.At(1.2f, 2.7f), $"STAIRWELL  ·  {Place.Floor(5)}", 0.2f);
        Fittings.Sign(engine, "LevelSign", room.At(16f, 3.4f), Place.Sign, 0.4f);
        Fittings.Sign(engine, "WaySign", room.At(16f, 2.9f), "EAST STAIRS  ▶", 0.24f);
        var texts = Notices.StartTexts(engine, room, 7f, 2f,
            ($"{Place.Floor(4)}  ·  02:31", "The east stairs are the only way up. Follow the signs."),
            ($"{Place.Floor(4)}  ·  02:31", "The holding hall is open. Whatever walks slow, aim for the head."),
            ($"{Place.Floor(4)}  ·  02:31", "Grid B is failing. If the lights go, your light goes where you aim."));
        player.Root.AddComponent<StartText>().objectsToAppear = texts;
        Pickups.Ammo(engine, room.FloorAt(15f));
        Fittings.Monitor(engine, room.At(20f, 2.2f));
        Fittings.Monitor(engine, room.At(21.1f, 2.2f));
        LevelPieces.Decor(engine, "Bench", room.At(20.5f, 0.45f), new RangeCounter { Size = new Vector2(2.4f, 0.9f) });
        // Rounds on the way to each bay: a zombie takes a magazine from a player still learning its head.
        Pickups.Ammo(engine, room.FloorAt(LabZombieXs[0] - 7f));
        Pickups.Ammo(engine, room.FloorAt(LabZombieXs[1] - 5f));
        foreach (var (x, subject) in LabZombieXs.Zip(["Z-3", "Z-4"]))
        {
            Bay(engine, room, x, "QUARANTINE  ·  SUBJECT " + subject);
            ZombiePrefab.Create(engine, content, room.FloorAt(x), player.Root.Transform, faceLeft: true);
        }
        // Past the stairs, in the corner: there for whoever looks round before going up.
        LevelPieces.Crates(engine, room.FloorAt(62.8f), new Vector2(1.2f, 1f), 2, "C-4");
        // Past the curtain, out of the stairs door's reach, so E at it is the medkit's.
        Pickups.Medkit(engine, room.FloorAt(57.5f), hud.Health.MedkitPickup);
    }

    private static void Service(GameEngine engine, GameContent content, Room room, PlayerHudParts hud, FacilityHudParts facility, List<SceneObject> lamps)
    {
        // Behind the stairs' door, for whoever looks back on arriving.
        Pickups.Medkit(engine, room.FloorAt(0.5f), hud.Health.MedkitPickup);
        lamps.Add(Fittings.CeilingLight(engine, room, 5f, flicker: 0.6f));
        lamps.AddRange(Fittings.CeilingLights(engine, room, inset: 14f, spacing: 10f));
        Fittings.Sign(engine, "FloorSign", room.At(12f, 3.4f), $"{Place.Floor(3)}  ·  SERVICE", 0.4f);
        Fittings.Sign(engine, "GridSign", room.At(CabinetX, 2.4f), "GRID B  ·  OVERLOAD", 0.24f);
        Fittings.EmergencyLight(engine, room, 15f);

        SmallRooms.Build(engine, room, OfficeFromX, OfficeToX, 2.8f);
        Fittings.Sign(engine, "OfficeSign", room.At((OfficeFromX + OfficeToX) / 2f, 3.3f), "SECURITY OFFICE", 0.3f);
        Fittings.Monitor(engine, room.At(21.5f, 1.7f));
        Fittings.Monitor(engine, room.At(22.6f, 1.7f));
        LevelPieces.Decor(engine, "Desk", room.At(22f, 0.45f), new RangeCounter { Size = new Vector2(2.6f, 0.9f) });
        LevelPieces.Decor(engine, "Blood", room.At(25f, 0.02f), new BloodPool { Size = new Vector2(1.6f, 0.12f) });
        Bay(engine, room, SimpleZombieX, "MAINTENANCE  ·  NO ENTRY");
        WakeZones.Create(engine, room, ArrivalX + 1.5f, SimpleZombie(engine, content, room, SimpleZombieX));
        Pickups.Ammo(engine, room.FloorAt(50f));

        Fittings.Sign(engine, "GridControlSign", room.At(LeverX, 2.9f), "LASER GRID  ·  CONTROL", 0.22f);
        Levers.Create(engine, content, facility, room, LeverX, Levers.LaserCurtain(engine, room, CurtainX));
    }

    private static void Hall(GameEngine engine, GameContent content, Room room, PlayerParts player, List<SceneObject> lamps)
    {
        lamps.AddRange(Fittings.CeilingLights(engine, room, inset: 5f, spacing: 8f));
        Fittings.Sign(engine, "FloorSign", room.At(14f, 4.2f), $"{Place.Floor(2)}  ·  HOLDING HALL", 0.45f);
        Fittings.Sign(engine, "DuctSign", room.At(DuctDoorX, 3.5f), "BYPASS  ·  MAINTENANCE", 0.2f);
        Pickups.Ammo(engine, room.FloorAt(14f));
        foreach (var x in new[] { 24f, 40f })
        {
            Fittings.EmergencyLight(engine, room, x);
        }
        LevelPieces.Decor(engine, "Blood", room.At(33f, 0.02f), new BloodPool { Size = new Vector2(2f, 0.14f) });
        LevelPieces.Decor(engine, "Blood", room.At(47f, 0.02f), new BloodPool { Size = new Vector2(1.2f, 0.1f) });
        Fittings.Sign(engine, "CellSign", room.At(36f, 4.2f), "CELLS 1–6  ·  OPEN", 0.3f);
        var pack = HallZombieXs.Select(x => ZombiePrefab.Create(engine, content, room.FloorAt(x), player.Root.Transform, faceLeft: true).Root);
        WakeZones.Create(engine, room, ArrivalX + 1.5f, [.. pack]);
    }

    /// <summary>The way round the hall: quiet but for one simple zombie that crawled in, and a medkit past its far door.</summary>
    private static void Duct(GameEngine engine, GameContent content, Room room, PlayerHudParts hud, List<SceneObject> lamps)
    {
        lamps.AddRange(Fittings.CeilingLights(engine, room, inset: 4f, spacing: 12f));
        SmallRooms.Build(engine, room, DuctDoorX + 2f, DuctExitX - 3f, 2.5f);
        Fittings.Sign(engine, "DuctSign", room.At(20f, 2f), "MAINTENANCE DUCT  ·  C-2", 0.24f);
        WakeZones.Create(engine, room, DuctDoorX + 1.5f, SimpleZombie(engine, content, room, DuctZombieX));
        Pickups.Ammo(engine, room.FloorAt(DuctExitX - 1.8f));
        Pickups.Medkit(engine, room.FloorAt(DuctExitX + 2.6f), hud.Health.MedkitPickup);
    }

    /// <returns>The tesla gate, whose hum the death screen silences with the ambience.</returns>
    private static SceneObject East(GameEngine engine, GameContent content, Room room, PlayerParts player, PlayerHudParts hud, FacilityHudParts facility, List<SceneObject> lamps)
    {
        lamps.AddRange(Fittings.CeilingLights(engine, room, inset: 4f, spacing: 9f));
        Fittings.Sign(engine, "FloorSign", room.At(10f, 3.4f), $"{Place.Floor(1)}  ·  EAST WING", 0.4f);
        Fittings.Sign(engine, "TeslaSign", room.At(GateX, 3.7f), "DANGER  ·  TESLA GATE", 0.3f);
        var gate = TeslaGates.Create(engine, content, facility, room, GateX, 8f).Gate;
        Pickups.Medkit(engine, room.FloorAt(28f), hud.Health.MedkitPickup);
        Fittings.Sign(engine, "AnomalySign", room.At(34f, 3.1f), "ANOMALY 012  ·  KEEP CLEAR", 0.3f);
        Fittings.Sign(engine, "AnomalyRule", room.At(34f, 2.7f), "ONE ROUND TO THE CORE ENDS IT", 0.18f);
        Fittings.EmergencyLight(engine, room, AnomalyX);
        var anomaly = AnomalyPrefab.Create(engine, content, room.FloorAt(AnomalyX), player.Root);
        var collapse = new SceneObject(engine, "AnomalyCollapse");
        Zones.Sound(collapse, content, SoundNames.AnomalyCollapse, 0.9f);
        collapse.AddComponent<GoneSound>().Watched = anomaly.Root;
        WakeZones.Create(engine, room, ArrivalX + 1.5f, gate, anomaly.Root);
        Fittings.Sign(engine, "ExitSign", room.At(ExitX, 3.5f), "EAST STAIRS  ▲  RESEARCH WING", 0.26f);
        LevelExit.Create(engine, content, room, ExitX, Level);
        return gate;
    }

    private static SceneObject SimpleZombie(GameEngine engine, GameContent content, Room room, float x)
    {
        var zombie = ZombiePrefab.CreateSimple(engine, content, room.FloorAt(x), faceLeft: true);
        zombie.Brain.moveSpeed = SimpleZombieSpeed;
        zombie.Brain.detectionRange = SimpleZombieRange;
        return zombie.Root;
    }

    /// <summary>A quarantine bay at <paramref name="x"/>: a frame, its sign, a beacon and the mess left behind.</summary>
    private static void Bay(GameEngine engine, Room room, float x, string label)
    {
        Fittings.DoorFrame(engine, room, x + 1.5f);
        Fittings.EmergencyLight(engine, room, x);
        Fittings.Sign(engine, "BaySign", room.At(x, 3.2f), label, 0.26f);
        LevelPieces.Decor(engine, "Blood", room.At(x - 1.5f, 0.02f), new BloodPool { Size = new Vector2(1.4f, 0.12f) });
    }
}
