using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Events;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.GameScene.Scripts.TXT;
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
public static class Level4Scene
{
    private static readonly CampaignLevel Place = CampaignLevels.Level(4);
    public const float ServiceY = 0f;
    public const float BayY = 14f;
    public const float StartX = -4f;

    // G-1, the service level.
    public const float ServiceFrom = -8f;
    public const float ServiceTo = 88f;
    public const float DeskGuardX = 20f;
    public const float BombCutsceneX = 31f;
    public const float FeedCoverX = 36f;
    public const float TableX = 38.5f;
    public static readonly float[] FeedGuardX = [42f, 44.5f];
    public const float ScientistX = 50f;
    public const float HellWakeX = 52f;
    public const float ShutterX = 58f;
    public const float HellRoomEndX = 72f;
    public const float EastCoverX = 75f;
    public const float EastGuardX = 81.5f;
    public const float ServiceStairsX = 85f;

    /// <summary>On the bomb's timer as the level begins: minutes to spare for a first fight at the table,
    /// few enough to be felt.</summary>
    public const float BombSeconds = 240f;

    // The loading bay.
    public const float BayFrom = -2f;
    public const float BayTo = 72f;
    public const float BayHeight = 7.5f;
    public const float BayStairsX = 2f;
    public const float FloorCoverX = 12f;
    public static readonly float[] FloorGuardX = [18f, 21f];
    public const float DockFaceX = 40f;
    public const float DockHeight = 2.6f;
    public const float DockStairsX = 37f;
    public const float DockLandingX = 41f;
    public const float DockCoverX = 44f;
    public static readonly float[] NestGuardX = [50f, 52f];
    public const float NestCoverX = 48.5f;
    public const float RearGuardX = 57f;
    public const float ExitX = 66f;

    public static void Build(GameEngine engine, GameContent content)
    {
        var collision = new SceneObject(engine, "Collision");
        collision.AddComponent<NoCollisionWithTag>();
        collision.AddComponent<NoCollisionBulletsClassD>();
        var camera = CameraRig.Create(engine);
        Soundscape.Music(engine, content, SoundNames.LevelBed(4), SoundNames.LevelTense(4));
        var service = Rooms.Build(engine, ServiceFrom, ServiceTo, ServiceY);
        var bay = Rooms.Build(engine, BayFrom, BayTo, BayY, BayHeight, backWallHeight: 6.5f);
        var dock = Dock(engine, bay);

        var ambience = Soundscape.Loop(engine, content, "Ambience", SoundNames.Ambience, 0.5f);
        var player = PlayerPrefab.Create(engine, content, service.At(StartX, PlayerPrefab.BodySize.Y / 2f), camera);
        var hud = PlayerHud.Create(engine, content, player, ambience.Object);
        // The controls leave with the player when a cutscene takes it out of play.
        hud.Canvas.SetParent(player.Root);
        var facility = FacilityHud.Create(engine, hud);
        player.Root.AddComponent<StartText>().objectsToAppear = Notices.StartTexts(engine, service, -1f, 2f,
            ($"{Place.Floor(1)}  ·  04:41", "The way out is the loading bay, up the east stairs."),
            ($"{Place.Floor(1)}  ·  04:41", "The reactor feed is wired to blow. Stop the clock."),
            ($"{Place.Floor(1)}  ·  04:41", "The bay is held. Go quietly, and keep to cover."));

        Service(engine, content, service, player, hud, ambience);
        Bay(engine, content, bay, dock, player, hud);

        Stairs(engine, content, facility, (service, ServiceStairsX, "STAIRWELL  ▲  LOADING BAY"), (bay, BayStairsX, "STAIRWELL  ▼  G-1"));
        Stairs(engine, content, facility, (bay, DockStairsX, "DOCK 1  ▲"), (dock, DockLandingX, "BAY FLOOR  ▼"));
        LevelExit.Create(engine, content, dock, ExitX, 4,
            "YOU GOT OUT", "The bay doors grind open on the night air. The speed run waits in the menu.", "FINISH");
    }

    private static void Service(GameEngine engine, GameContent content, Room hall, PlayerParts player, PlayerHudParts hud, AudioSource ambience)
    {
        Fittings.CeilingLights(engine, hall, inset: 2f, spacing: 8f);
        Fittings.DoorFrame(engine, hall, -5.5f);
        Fittings.Sign(engine, "BackSign", hall.At(-5.5f, 2.7f), "STAIRWELL  ▼  C-1", 0.24f);
        Fittings.Sign(engine, "LevelSign", hall.At(5f, 3.4f), Place.Sign, 0.4f);

        // The security office: a guard with his back to the corridor, watching the monitors, to be taken
        // down without a shot.
        Fittings.Sign(engine, "OfficeSign", hall.At(DeskGuardX - 5f, 3.4f), "SECURITY  ·  G-1", 0.35f);
        LevelPieces.StowedCrates(engine, "Desk", hall.At(DeskGuardX + 1.6f, 0f), new Vector2(1.6f, 0.9f), 1, "SEC");
        foreach (var (x, y) in new[] { (DeskGuardX + 1f, 2.1f), (DeskGuardX + 2.1f, 2.1f), (DeskGuardX + 1.55f, 2.9f) })
        {
            Fittings.Monitor(engine, hall.At(x, y));
        }
        MeleeSet.Create(engine, content, hud.Canvas, player.Root, hall, DeskGuardX, 4102);

        // The reactor feed: the charge is found from the doorway, its table barring the way and a guard pair
        // beyond it.
        Fittings.Sign(engine, "FeedSign", hall.At(BombCutsceneX + 2f, 3.4f), "REACTOR FEED  ·  G-1", 0.35f);
        Hazards.CoverSpot(engine, hall, FeedCoverX);
        Fittings.EmergencyLight(engine, hall, TableX);
        var (_, defuse) = BombSet.Create(engine, content, hud.Canvas, player.Root, hall, BombCutsceneX, TableX, ambience,
            $"{Place.Floor(1)}  ·  REACTOR FEED", BombSeconds);
        hud.Death.Screen.GetComponent<DeathManager>()!.Sfxs = [ambience.Object, defuse.BombTickSFX!.Object];
        Guards(engine, content, hall, player, FeedGuardX, 4117);
        Pickups.Ammo(engine, hall.FloorAt(46.5f));
        Pickups.Medkit(engine, hall.FloorAt(48f), hud.Health.MedkitPickup);

        // Someone hid by the shutter; past it the room's guard walks into the fire as the player comes.
        ScientistPrefab.Create(engine, hall.FloorAt(ScientistX), faceLeft: true, player.Root, hud.Canvas);
        Fittings.Sign(engine, "HellSign", hall.At(ShutterX - 2.5f, 3.4f), "FURNACE ROOM  ·  DO NOT OPEN", 0.3f);
        Fittings.EmergencyLight(engine, hall, (ShutterX + HellRoomEndX) / 2f);
        var (hell, walker) = HellRoomSet.Create(engine, content, new Room(hall.FromX, HellRoomEndX, hall.FloorY, hall.CeilingY), ShutterX, 4188);
        // The fire roars from the guard's first step in until it dies with the fire.
        var roar = new SceneObject(engine, "HellfireRoar", hell.destroythisobject);
        Zones.Sound(roar, content, SoundNames.Hellfire, 0.7f, loop: true).PlayOnEnable = true;
        WakeZones.Create(engine, hall, HellWakeX, walker, roar);
        Pickups.Ammo(engine, hall.FloorAt(HellWakeX + 2f));

        Fittings.Sign(engine, "StairsSign", hall.At(ServiceStairsX - 4f, 3.4f), "EAST STAIRS  ▶", 0.3f);
        Hazards.CoverSpot(engine, hall, EastCoverX);
        Guards(engine, content, hall, player, [EastGuardX], 4124);
    }

    private static void Bay(GameEngine engine, GameContent content, Room bay, Room dock, PlayerParts player, PlayerHudParts hud)
    {
        Fittings.CeilingLights(engine, bay, inset: 4f, spacing: 9f);
        Fittings.Sign(engine, "BaySign", bay.At(8f, 4.2f), "GROUND  ·  LOADING BAY", 0.5f);
        Pickups.Ammo(engine, bay.FloorAt(6f));

        Hazards.CoverSpot(engine, bay, FloorCoverX);
        Dressing(engine, bay, 15.5f, 1);
        Guards(engine, content, bay, player, FloorGuardX, 4131);
        Dressing(engine, bay, 25f, 2);
        Pickups.Medkit(engine, bay.FloorAt(24f), hud.Health.MedkitPickup);
        Pickups.Ammo(engine, bay.FloorAt(26f));
        Fittings.Sign(engine, "DockStairsSign", bay.At(DockStairsX - 4f, 3.6f), "DOCK 1  ·  STAIRS", 0.3f);

        // The nest: a pair dug in behind a barrier on the dock, facing the stairs up, and one further back
        // that only sees the player once the nest is taken and its barrier is the player's.
        Fittings.Sign(engine, "DockSign", dock.At(NestGuardX[1], 3.2f), "DOCK 1", 0.4f);
        Hazards.CoverSpot(engine, dock, DockCoverX);
        Hazards.CoverSpot(engine, dock, NestCoverX);
        Fittings.EmergencyLight(engine, dock, NestGuardX[0]);
        Guards(engine, content, dock, player, NestGuardX, 4150);
        Dressing(engine, dock, 55.5f, 2);
        Guards(engine, content, dock, player, [RearGuardX], 4164);
        Pickups.Medkit(engine, dock.FloorAt(60f), hud.Health.MedkitPickup);
        Fittings.Sign(engine, "BayDoorsSign", dock.At(ExitX - 3f, 3.4f), "BAY DOORS", 0.4f);
    }

    /// <summary>The loading dock: the floor raised the height of a lorry's bed from its face to the bay's end.</summary>
    private static Room Dock(GameEngine engine, Room bay)
    {
        var dock = new Room(DockFaceX, bay.ToX, bay.FloorY + DockHeight, bay.CeilingY);
        Rooms.FloorStep(engine, bay, dock.FromX, dock.ToX, DockHeight);
        return dock;
    }

    /// <summary>Two doors leading to each other.</summary>
    private static void Stairs(GameEngine engine, GameContent content, FacilityHudParts facility,
        (Room Room, float X, string Sign) from, (Room Room, float X, string Sign) to) =>
        Doors.Link(Doors.Plain(engine, content, facility, from.Room, from.X, from.Sign), Doors.Plain(engine, content, facility, to.Room, to.X, to.Sign));

    /// <summary>Crates stacked against the back wall, out of the way.</summary>
    private static void Dressing(GameEngine engine, Room room, float x, int count) =>
        LevelPieces.StowedCrates(engine, "Crates", room.At(x, 0f), new Vector2(1.2f, 1f), count, "BAY-2");

    /// <summary>Guards facing the way the player comes, watching for it.</summary>
    private static void Guards(GameEngine engine, GameContent content, Room hall, PlayerParts player, float[] guardX, int firstNumber)
    {
        for (var i = 0; i < guardX.Length; i++)
        {
            GuardPrefab.Create(engine, content, hall.FloorAt(guardX[i]), faceLeft: true, player.Root.Transform, firstNumber + i * 7, rank: i);
        }
    }
}
