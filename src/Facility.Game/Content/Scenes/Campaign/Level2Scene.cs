using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Events;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Sounds;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.GameScene.Scripts.Triggers;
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
/// <remarks>The plan is one class per floor: its height, its named places, and what stands there. Places are
/// metres along the level; heights are above the floor.</remarks>
public static class Level2Scene
{
    public const int Number = 2;
    private static readonly CampaignLevel Place = CampaignLevels.Level(Number);

    /// <summary>Every floor runs the level's whole width.</summary>
    public const float FromX = 0f;
    public const float ToX = 64f;

    /// <summary>Where each floor's stairs come out, at its west end, and where the way up leaves, at its east end.</summary>
    public const float Arrival = 3f;
    public const float WayUp = 60f;

    /// <summary>Where what sleeps on a floor wakes: a step in from the stairs.</summary>
    public const float WakeLine = Arrival + 1.5f;

    /// <summary>Slower than the player and short-sighted, so a first meeting can be won.</summary>
    public const float SimpleZombieSpeed = 2.5f;
    public const float SimpleZombieRange = 10f;

    /// <summary>C-4: the labs, still lit, and two slow zombies out of their quarantine bays.</summary>
    public static class Labs
    {
        public const float FloorY = 0f;
        public const float Start = 3f;
        public const float FromStairs = 1.2f;
        public const float Sign = 16f;
        public const float StartTexts = 7f;
        public const float Ammo = 15f;
        public static readonly float[] Monitors = [20f, 21.1f];
        public const float Bench = 20.5f;
        public static readonly float[] Zombies = [34f, 49f];
        public static readonly string[] Subjects = ["Z-3", "Z-4"];

        /// <summary>Rounds on the way to each bay: a zombie takes a magazine from a player still learning its head.</summary>
        public static readonly float[] BayAmmo = [Zombies[0] - 7f, Zombies[1] - 5f];

        public const float CornerCrates = 62.8f;
        public const float Medkit = 57.5f;

        internal static void Build(Site site, Room room, List<SceneObject> lamps)
        {
            lamps.AddRange(site.Lights(room, inset: 4f, spacing: 9f));
            // Where the player came up from.
            site.DoorFrame(room, FromStairs);
            site.Sign(room, FromStairs, "FromSign", $"STAIRWELL  ·  {Place.Floor(5)}", letters: 0.2f, height: 2.7f);
            site.Sign(room, Sign, "LevelSign", Place.Sign);
            site.Sign(room, Sign, "WaySign", "EAST STAIRS  ▶", letters: 0.24f, height: 2.9f);
            var title = $"{Place.Floor(4)}  ·  02:31";
            site.StartTexts(room, StartTexts,
                (title, "The east stairs are the only way up. Follow the signs."),
                (title, "The holding hall is open. Whatever walks slow, aim for the head."),
                (title, "Grid B is failing. If the lights go, your light goes where you aim."));
            site.Ammo(room, Ammo);
            foreach (var x in Monitors)
            {
                site.Monitor(room, x);
            }
            site.Decor(room, Bench, 0.45f, "Bench", new RangeCounter { Size = new Vector2(2.4f, 0.9f) });
            foreach (var x in BayAmmo)
            {
                site.Ammo(room, x);
            }
            foreach (var (x, subject) in Zombies.Zip(Subjects))
            {
                Bay(site, room, x, "QUARANTINE  ·  SUBJECT " + subject);
                site.Zombie(room, x);
            }
            // Past the stairs, in the corner: there for whoever looks round before going up.
            site.Crates(room, CornerCrates, new Vector2(1.2f, 1f), 2, Place.Floor(4));
            // Past the curtain, out of the stairs door's reach, so E at it is the medkit's.
            site.Medkit(room, Medkit);
        }
    }

    /// <summary>C-3: the service floor, where the power goes, a security office, a simple zombie and a laser grid.</summary>
    public static class Service
    {
        public const float FloorY = 12f;
        public const float Medkit = 0.5f;
        public const float FlickeringLamp = 5f;
        public const float Sign = 12f;
        public const float Cabinet = 8f;
        public const float Beacon = 15f;
        public const float OfficeFrom = 19f;
        public const float OfficeTo = 27f;
        public const float OfficeSign = (OfficeFrom + OfficeTo) / 2f;
        public static readonly float[] Monitors = [21.5f, 22.6f];
        public const float Desk = 22f;
        public const float Blood = 25f;
        public const float SimpleZombie = 42f;
        public const float Ammo = 50f;
        public const float Lever = 53f;
        public const float Curtain = 56.5f;

        internal static void Build(Site site, Room room, List<SceneObject> lamps)
        {
            // Behind the stairs' door, for whoever looks back on arriving.
            site.Medkit(room, Medkit);
            lamps.Add(site.Light(room, FlickeringLamp, flicker: 0.6f));
            lamps.AddRange(site.Lights(room, inset: 14f, spacing: 10f));
            site.Sign(room, Sign, "FloorSign", $"{Place.Floor(3)}  ·  SERVICE");
            site.Sign(room, Cabinet, "GridSign", "GRID B  ·  OVERLOAD", letters: 0.24f, height: 2.4f);
            site.Beacon(room, Beacon);

            site.SmallRoom(room, OfficeFrom, OfficeTo, 2.8f);
            site.Sign(room, OfficeSign, "OfficeSign", "SECURITY OFFICE", letters: 0.3f, height: 3.3f);
            foreach (var x in Monitors)
            {
                site.Monitor(room, x, height: 1.7f);
            }
            site.Decor(room, Desk, 0.45f, "Desk", new RangeCounter { Size = new Vector2(2.6f, 0.9f) });
            site.Blood(room, Blood, 1.6f, 0.12f);
            Bay(site, room, SimpleZombie, "MAINTENANCE  ·  NO ENTRY");
            site.WakeZone(room, WakeLine, Level2Scene.SimpleZombie(site, room, SimpleZombie));
            site.Ammo(room, Ammo);

            site.Sign(room, Lever, "GridControlSign", "LASER GRID  ·  CONTROL", letters: 0.22f, height: 2.9f);
            site.Lever(room, Lever, site.LaserCurtain(room, Curtain));
        }
    }

    /// <summary>C-2: the holding hall, high, with a pack of zombies across it.</summary>
    public static class Hall
    {
        public const float FloorY = 24f;
        public const float Height = 8f;
        public const float Sign = 14f;
        public const float Ammo = 14f;
        public static readonly float[] Beacons = [24f, 40f];
        public static readonly (float X, float Width, float Depth)[] Blood = [(33f, 2f, 0.14f), (47f, 1.2f, 0.1f)];
        public const float CellSign = 36f;
        public static readonly float[] Zombies = [26f, 30.5f, 35f, 39.5f, 43.5f];

        internal static void Build(Site site, Room room, List<SceneObject> lamps)
        {
            lamps.AddRange(site.Lights(room, inset: 5f, spacing: 8f));
            site.Sign(room, Sign, "FloorSign", $"{Place.Floor(2)}  ·  HOLDING HALL", letters: 0.45f, height: 4.2f);
            site.Sign(room, Duct.Door, "DuctSign", "BYPASS  ·  MAINTENANCE", letters: 0.2f, height: 3.5f);
            site.Ammo(room, Ammo);
            foreach (var x in Beacons)
            {
                site.Beacon(room, x);
            }
            foreach (var (x, width, depth) in Blood)
            {
                site.Blood(room, x, width, depth);
            }
            site.Sign(room, CellSign, "CellSign", "CELLS 1–6  ·  OPEN", letters: 0.3f, height: 4.2f);
            var pack = Zombies.Select(x => site.Zombie(room, x).Root);
            site.WakeZone(room, WakeLine, [.. pack]);
        }
    }

    /// <summary>The way round the hall, over it: quiet but for one simple zombie that crawled in, and a medkit
    /// past its far hatch. Its hatches stand over the hall's at the same places.</summary>
    public static class Duct
    {
        public const float FloorY = 38f;
        public const float Door = 7f;
        public const float Exit = 55f;
        public const float Sign = 20f;
        public const float SimpleZombie = 38f;
        public const float Ammo = Exit - 1.8f;
        public const float Medkit = Exit + 2.6f;

        internal static void Build(Site site, Room room, List<SceneObject> lamps)
        {
            lamps.AddRange(site.Lights(room, inset: 4f, spacing: 12f));
            site.SmallRoom(room, Door + 2f, Exit - 3f, 2.5f);
            site.Sign(room, Sign, "DuctSign", $"MAINTENANCE DUCT  ·  {Place.Floor(2)}", letters: 0.24f, height: 2f);
            site.WakeZone(room, Door + 1.5f, Level2Scene.SimpleZombie(site, room, SimpleZombie));
            site.Ammo(room, Ammo);
            site.Medkit(room, Medkit);
        }
    }

    /// <summary>C-1: the east wing, a tesla gate, anomaly 012 and the exit.</summary>
    public static class East
    {
        public const float FloorY = 51f;
        public const float Sign = 10f;
        public const float Gate = 22f;
        public const float GateInfoFrom = 8f;
        public const float Medkit = 28f;
        public const float AnomalySign = 34f;
        public const float Anomaly = 44f;
        public const float Exit = 60f;

        /// <returns>The tesla gate, whose hum the death screen silences with the ambience.</returns>
        internal static SceneObject Build(Site site, Room room, List<SceneObject> lamps)
        {
            lamps.AddRange(site.Lights(room, inset: 4f, spacing: 9f));
            site.Sign(room, Sign, "FloorSign", $"{Place.Floor(1)}  ·  EAST WING");
            site.Sign(room, Gate, "TeslaSign", "DANGER  ·  TESLA GATE", letters: 0.3f, height: 3.7f);
            var gate = site.TeslaGate(room, Gate, GateInfoFrom).Gate;
            site.Medkit(room, Medkit);
            site.Sign(room, AnomalySign, "AnomalySign", "ANOMALY 012  ·  KEEP CLEAR", letters: 0.3f, height: 3.1f);
            site.Sign(room, AnomalySign, "AnomalyRule", "ONE ROUND TO THE CORE ENDS IT", letters: 0.18f, height: 2.7f);
            site.Beacon(room, Anomaly);
            var anomaly = site.Anomaly(room, Anomaly);
            var collapse = new SceneObject(site.Engine, "AnomalyCollapse");
            Zones.Sound(collapse, site.Content, SoundNames.AnomalyCollapse, 0.9f);
            collapse.AddComponent<GoneSound>().Watched = anomaly.Root;
            site.WakeZone(room, WakeLine, gate, anomaly.Root);
            site.Sign(room, Exit, "ExitSign", "EAST STAIRS  ▲  RESEARCH WING", letters: 0.26f, height: 3.5f);
            site.Exit(room, Exit, Number);
            return gate;
        }
    }

    public static void Build(GameEngine engine, GameContent content)
    {
        var collision = new SceneObject(engine, "Collision");
        collision.AddComponent<NoCollisionWithTag>();
        collision.AddComponent<ZombieNeinCollision>();
        var camera = CameraRig.Create(engine);
        var site = new Site(engine, content);
        Soundscape.LevelMusic(engine, content, Number);
        var labs = Rooms.Build(engine, FromX, ToX, Labs.FloorY);
        var service = Rooms.Build(engine, FromX, ToX, Service.FloorY);
        var hall = Rooms.Build(engine, FromX, ToX, Hall.FloorY, Hall.Height, backWallHeight: 5.2f);
        var duct = Rooms.Build(engine, FromX, ToX, Duct.FloorY);
        var east = Rooms.Build(engine, FromX, ToX, East.FloorY);

        var ambience = Soundscape.Loop(engine, content, "Ambience", SoundNames.Ambience, 0.5f);

        site.AddPlayer(camera, labs, Labs.Start);
        CameraRig.AddRoomSensor(engine, camera, site.Player.Root);
        var hud = site.AddHud();
        var facility = site.AddFacilityHud();
        var warn = site.Player.Root.AddComponent<TeslaGateWarn>();
        warn.TeslaINFO = facility.Tesla.Info;
        warn.TeslaHACK = facility.Tesla.Hack;

        var lamps = new List<SceneObject>();
        Labs.Build(site, labs, lamps);
        Service.Build(site, service, lamps);
        Hall.Build(site, hall, lamps);
        Duct.Build(site, duct, lamps);
        var gate = East.Build(site, east, lamps);
        PowerCut.Create(engine, content, PowerCut.Gather(engine, "Lights", lamps), site.Player.Figure.Muzzle!, service.FloorAt(Service.Cabinet));
        hud.Death.Screen.GetComponent<DeathManager>()!.Sfxs = [ambience.Object, gate];

        Climb(site, labs, service);
        Climb(site, service, hall);
        site.Stairs((hall, Duct.Door, "SERVICE DUCT  ▲"), (duct, Duct.Door, "HOLDING HALL  ▼"));
        site.Stairs((duct, Duct.Exit, "HOLDING HALL  ▼"), (hall, Duct.Exit, "SERVICE DUCT  ▲"));
        Climb(site, hall, east);
    }

    /// <summary>The way up at the east end of <paramref name="below"/>, coming out at the west end of <paramref name="above"/>.</summary>
    private static void Climb(Site site, Room below, Room above) =>
        site.Stairs((below, WayUp, "STAIRS  ▲"), (above, Arrival, "STAIRS  ▼"));

    private static SceneObject SimpleZombie(Site site, Room room, float x)
    {
        var zombie = site.SimpleZombie(room, x);
        zombie.Brain.moveSpeed = SimpleZombieSpeed;
        zombie.Brain.detectionRange = SimpleZombieRange;
        return zombie.Root;
    }

    /// <summary>A quarantine bay at <paramref name="x"/>: a frame, its sign, a beacon and the mess left behind.</summary>
    private static void Bay(Site site, Room room, float x, string label)
    {
        site.DoorFrame(room, x + 1.5f);
        site.Beacon(room, x);
        site.Sign(room, x, "BaySign", label, letters: 0.26f, height: 3.2f);
        site.Blood(room, x - 1.5f, 1.4f, 0.12f);
    }
}
