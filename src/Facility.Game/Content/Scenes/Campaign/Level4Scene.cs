using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Events;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Scenes.Campaign;

/// <summary>
/// Level 4, the last: sublevel G-1 and the loading bay above it. G-1: the security desk, where a guard
/// watching the monitors is taken down without a shot; the reactor feed, where a charge is found ticking on
/// the table that bars the way, a guard pair beyond it to be fought over it before the defuse; a scientist
/// hiding by the hell room, whose shutter opens when its guard walks into the fire as the player comes; a
/// last guard before the east stairs. The loading bay: a guard pair on the floor, the stairs up to the
/// dock, and a nest on it, a pair behind a barrier worth a flashbang with one more behind them, holding
/// the bay doors and the way out into the night.
/// </summary>
/// <remarks>The plan is one class per floor: where it lies, its named places, and what stands there. Places
/// are metres along the level; heights are above the floor.</remarks>
public static class Level4Scene
{
    public const int Number = 4;
    private static readonly CampaignLevel Place = CampaignLevels.Level(Number);

    /// <summary>On the bomb's timer as the level begins: minutes to spare for a first fight at the table,
    /// few enough to be felt.</summary>
    public const float BombSeconds = 240f;

    /// <summary>G-1, the service level: the security desk, the reactor feed, the hell room and the east stairs.</summary>
    public static class Service
    {
        public const float From = -8f;
        public const float To = 88f;
        public const float FloorY = 0f;
        public const float Start = -4f;
        public const float StartTexts = -1f;
        public const float BackStairs = -5.5f;
        public const float Sign = 5f;

        public const float DeskGuard = 20f;
        public const float OfficeSign = DeskGuard - 5f;
        public const float Desk = DeskGuard + 1.6f;
        public static readonly (float X, float Height)[] Monitors = [(DeskGuard + 1f, 2.1f), (DeskGuard + 2.1f, 2.1f), (DeskGuard + 1.55f, 2.9f)];

        public const float BombCutscene = 31f;
        public const float FeedSign = BombCutscene + 2f;
        public const float FeedCover = 36f;
        public const float Table = 38.5f;
        public static readonly float[] FeedGuards = [42f, 44.5f];
        public const float Ammo = 46.5f;
        public const float Medkit = 48f;

        public const float Scientist = 50f;
        public const float HellWake = 52f;
        public const float Shutter = 58f;
        public const float HellSign = Shutter - 2.5f;
        public const float HellRoomEnd = 72f;
        public const float HellBeacon = (Shutter + HellRoomEnd) / 2f;
        public const float HellAmmo = HellWake + 2f;

        public const float EastCover = 75f;
        public const float EastGuard = 81.5f;
        public const float Stairs = 85f;
        public const float StairsSign = Stairs - 4f;

        internal static void Build(Site site, Room hall, AudioSource ambience)
        {
            site.Lights(hall, inset: 2f, spacing: 8f);
            site.DoorFrame(hall, BackStairs);
            site.Sign(hall, BackStairs, "BackSign", $"STAIRWELL  ▼  {CampaignLevels.Level(3).Floor(1)}", letters: 0.24f, height: 2.7f);
            site.Sign(hall, Sign, "LevelSign", Place.Sign);

            // The security office: a guard with his back to the corridor, watching the monitors, to be taken
            // down without a shot.
            site.Sign(hall, OfficeSign, "OfficeSign", $"SECURITY  ·  {Place.Floor(1)}", letters: 0.35f);
            site.StowedCrates(hall, Desk, "Desk", new Vector2(1.6f, 0.9f), 1, "SEC");
            foreach (var (x, height) in Monitors)
            {
                site.Monitor(hall, x, height);
            }
            MeleeSet.Create(site.Engine, site.Content, site.Hud.Canvas, site.Player.Root, hall, DeskGuard, 4102);

            // The reactor feed: the charge is found from the doorway, its table barring the way and a guard pair
            // beyond it.
            site.Sign(hall, FeedSign, "FeedSign", $"REACTOR FEED  ·  {Place.Floor(1)}", letters: 0.35f);
            site.CoverSpot(hall, FeedCover);
            site.Beacon(hall, Table);
            var (_, defuse) = BombSet.Create(site.Engine, site.Content, site.Hud.Canvas, site.Player.Root, hall, BombCutscene, Table, ambience,
                $"{Place.Floor(1)}  ·  REACTOR FEED", BombSeconds);
            site.Hud.Death.Screen.GetComponent<DeathManager>()!.Sfxs = [ambience.Object, defuse.BombTickSFX!.Object];
            Guards(site, hall, FeedGuards, 4117);
            site.Ammo(hall, Ammo);
            site.Medkit(hall, Medkit);

            // Someone hid by the shutter; past it the room's guard walks into the fire as the player comes.
            site.Scientist(hall, Scientist);
            site.Sign(hall, HellSign, "HellSign", "FURNACE ROOM  ·  DO NOT OPEN", letters: 0.3f);
            site.Beacon(hall, HellBeacon);
            var (hell, walker) = HellRoomSet.Create(site.Engine, site.Content, new Room(hall.FromX, HellRoomEnd, hall.FloorY, hall.CeilingY), Shutter, 4188);
            // The fire roars from the guard's first step in until it dies with the fire.
            var roar = new SceneObject(site.Engine, "HellfireRoar", hell.destroythisobject);
            Zones.Sound(roar, site.Content, SoundNames.Hellfire, 0.7f, loop: true).PlayOnEnable = true;
            site.WakeZone(hall, HellWake, walker, roar);
            site.Ammo(hall, HellAmmo);

            site.Sign(hall, StairsSign, "StairsSign", "EAST STAIRS  ▶", letters: 0.3f);
            site.CoverSpot(hall, EastCover);
            Guards(site, hall, [EastGuard], 4124);
        }
    }

    /// <summary>The loading bay's floor: a guard pair, and the stairs up to the dock.</summary>
    public static class Bay
    {
        public const float From = -2f;
        public const float To = 72f;
        public const float FloorY = 14f;
        public const float Height = 7.5f;
        public const float Stairs = 2f;
        public const float Sign = 8f;
        public const float Ammo = 6f;
        public const float FloorCover = 12f;
        public static readonly float[] FloorGuards = [18f, 21f];
        public static readonly (float X, int Count)[] Dressing = [(15.5f, 1), (25f, 2)];
        public const float Medkit = 24f;
        public const float AmmoPastGuards = 26f;
        public const float DockStairs = 37f;
        public const float DockStairsSign = DockStairs - 4f;

        internal static void Build(Site site, Room bay)
        {
            site.Lights(bay, inset: 4f, spacing: 9f);
            site.Sign(bay, Sign, "BaySign", "GROUND  ·  LOADING BAY", letters: 0.5f, height: 4.2f);
            site.Ammo(bay, Ammo);

            site.CoverSpot(bay, FloorCover);
            Crates(site, bay, Dressing[0]);
            Guards(site, bay, FloorGuards, 4131);
            Crates(site, bay, Dressing[1]);
            site.Medkit(bay, Medkit);
            site.Ammo(bay, AmmoPastGuards);
            site.Sign(bay, DockStairsSign, "DockStairsSign", "DOCK 1  ·  STAIRS", letters: 0.3f, height: 3.6f);
        }
    }

    /// <summary>The loading dock, the floor raised the height of a lorry's bed from its face to the bay's end:
    /// a nest of a pair dug in behind a barrier facing the stairs up, one further back that only sees the
    /// player once the nest is taken and its barrier is the player's, and the bay doors out.</summary>
    public static class Dock
    {
        public const float Face = 40f;
        public const float Height = 2.6f;
        public const float Landing = 41f;
        public const float Cover = 44f;
        public const float NestCover = 48.5f;
        public static readonly float[] Nest = [50f, 52f];
        public const float Dressing = 55.5f;
        public const float RearGuard = 57f;
        public const float Medkit = 60f;
        public const float Exit = 66f;
        public const float BayDoorsSign = Exit - 3f;

        internal static void Build(Site site, Room dock)
        {
            site.Sign(dock, Nest[1], "DockSign", "DOCK 1", height: 3.2f);
            site.CoverSpot(dock, Cover);
            site.CoverSpot(dock, NestCover);
            site.Beacon(dock, Nest[0]);
            Guards(site, dock, Nest, 4150);
            Crates(site, dock, (Dressing, 2));
            Guards(site, dock, [RearGuard], 4164);
            site.Medkit(dock, Medkit);
            site.Sign(dock, BayDoorsSign, "BayDoorsSign", "BAY DOORS");
        }

        /// <summary>The dock's floor over <paramref name="bay"/>'s, with the step up to it.</summary>
        internal static Room Raise(GameEngine engine, Room bay)
        {
            var dock = new Room(Face, bay.ToX, bay.FloorY + Height, bay.CeilingY);
            Rooms.FloorStep(engine, bay, dock.FromX, dock.ToX, Height);
            return dock;
        }
    }

    public static void Build(GameEngine engine, GameContent content)
    {
        var collision = new SceneObject(engine, "Collision");
        collision.AddComponent<NoCollisionWithTag>();
        collision.AddComponent<NoCollisionBulletsClassD>();
        var camera = CameraRig.Create(engine);
        var site = new Site(engine, content);
        Soundscape.LevelMusic(engine, content, Number);
        var service = Rooms.Build(engine, Service.From, Service.To, Service.FloorY);
        var bay = Rooms.Build(engine, Bay.From, Bay.To, Bay.FloorY, Bay.Height, backWallHeight: 6.5f);
        var dock = Dock.Raise(engine, bay);

        var ambience = Soundscape.Loop(engine, content, "Ambience", SoundNames.Ambience, 0.5f);
        site.AddPlayer(camera, service, Service.Start);
        var hud = site.AddHud(ambience.Object);
        // The controls leave with the player when a cutscene takes it out of play.
        hud.Canvas.SetParent(site.Player.Root);
        site.AddFacilityHud();
        var title = $"{Place.Floor(1)}  ·  04:41";
        site.StartTexts(service, Service.StartTexts,
            (title, "The way out is the loading bay, up the east stairs."),
            (title, "The reactor feed is wired to blow. Stop the clock."),
            (title, "The bay is held. Go quietly, and keep to cover."));

        Service.Build(site, service, ambience);
        Bay.Build(site, bay);
        Dock.Build(site, dock);

        site.Stairs((service, Service.Stairs, "STAIRWELL  ▲  LOADING BAY"), (bay, Bay.Stairs, $"STAIRWELL  ▼  {Place.Floor(1)}"));
        site.Stairs((bay, Bay.DockStairs, "DOCK 1  ▲"), (dock, Dock.Landing, "BAY FLOOR  ▼"));
        site.Exit(dock, Dock.Exit, Number,
            "YOU GOT OUT", "The bay doors grind open on the night air. The speed run waits in the menu.", "FINISH");
    }

    /// <summary>Crates stacked against the back wall, out of the way.</summary>
    private static void Crates(Site site, Room room, (float X, int Count) stack) =>
        site.StowedCrates(room, stack.X, "Crates", new Vector2(1.2f, 1f), stack.Count, "BAY-2");

    /// <summary>Guards facing the way the player comes, watching for it.</summary>
    private static void Guards(Site site, Room room, float[] guardX, int firstNumber)
    {
        for (var i = 0; i < guardX.Length; i++)
        {
            site.Guard(room, guardX[i], firstNumber + i * 7, rank: i);
        }
    }
}
