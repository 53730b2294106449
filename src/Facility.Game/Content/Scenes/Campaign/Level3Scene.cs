using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Campaign;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.GameScene.Scripts.Cameras;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.TXT;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Scenes.Campaign;

/// <summary>
/// Level 3, the research wing of sublevel C, over two floors. C-1 west: a scientist, an instrument store,
/// the first guard at the observation hall and the lift down, whose ride is the cutscene chain. C-2: Class
/// D holding, where the decoy is told to follow, the surgery where the doctor wakes and stops at him, a
/// scrub room and a guard pair in maintenance, then the stairwell up. C-1 east: the morgue, where the
/// second doctor has to be shot back, decontamination, the last guards and the exit. Everything that
/// stands along the way sleeps under the occlusion culling until the camera comes near.
/// </summary>
public static class Level3Scene
{
    private static readonly CampaignLevel Place = CampaignLevels.Level(3);
    public const float UpperY = 0f;
    public const float LowerY = -12f;
    public const float StartX = -13f;

    // C-1 west.
    public const float WestFrom = -16f;
    public const float WestTo = 54f;
    public const float ScientistX = 2f;
    public const float WestCoverX = 27f;
    public const float WestGuardX = 36f;
    public const float WestMedkitX = 40f;
    public const float LiftX = 51f;

    // C-2.
    public const float LowerFrom = 40f;
    public const float LowerTo = 152f;
    public const float ArrivalX = 44f;
    public const float LowerMedkitX = 53f;
    public const float DecoyX = 68f;
    public const float FirstDoctorX = 102f;
    public const float FirstDoctorWakeRadius = 9f;
    public static readonly float[] LowerCoverX = [128f, 139.5f];
    public static readonly float[] LowerGuardX = [137f, 148f];
    public const float LowerMedkitAfterX = 144f;
    public const float LowerStairsX = 151f;

    // C-1 east.
    public const float EastFrom = 130f;
    public const float EastTo = 206f;
    public const float EastStairsX = 135f;
    public const float EastScientistX = 141f;
    public const float EastMedkitX = 146f;
    public const float SecondDoctorX = 160f;
    public const float SecondDoctorWakeRadius = 7f;
    public static readonly float[] EastCoverX = [184f, 193.5f];
    public static readonly float[] EastGuardX = [192f, 200f];
    public const float ExitX = 204f;

    /// <summary>Wider than the view reaches past a room's end, with the camera's lead included.</summary>
    private const float StructureWidth = 10f;

    /// <summary>Past the corners of the widest view and beyond a guard's range, so nothing is seen waking.</summary>
    public const float CullingRadius = 16f;

    /// <summary>What stands along the way and only needs to run near the camera.</summary>
    private static readonly HashSet<string> Culled =
        ["CeilingLight", "EmergencyLight", "Monitor", "Guard", "ScientistPost", "HoldingCell", "Gurney", "MorgueDrawers", "Crates", "GrenadeProp"];

    public static void Build(GameEngine engine, GameContent content)
    {
        var collision = new SceneObject(engine, "Collision");
        collision.AddComponent<NoCollisionWithTag>();
        collision.AddComponent<NoCollisionBulletsClassD>();
        collision.AddComponent<ZombieNeinCollision>();
        var camera = CameraRig.Create(engine);
        Soundscape.Music(engine, content, SoundNames.LevelBed(3), SoundNames.LevelTense(3));
        var west = Rooms.Build(engine, WestFrom, WestTo, UpperY);
        var lower = Rooms.Build(engine, LowerFrom, LowerTo, LowerY);
        var east = Rooms.Build(engine, EastFrom, EastTo, UpperY);
        // Where a floor ends inside the level's width, the camera looking past its end wall sees the building.
        Structure(engine, west, WestTo + Rooms.EndWallThickness, WestTo + StructureWidth);
        Structure(engine, lower, LowerTo + Rooms.EndWallThickness, LowerTo + StructureWidth);
        Structure(engine, east, EastFrom - StructureWidth, EastFrom - Rooms.EndWallThickness);
        var ambience = Soundscape.Loop(engine, content, "Ambience", SoundNames.Ambience, 0.5f);

        // The operative of C-1 west, and the one who steps out of the lift on C-2 when the chain ends.
        var first = Operative(engine, content, camera, west.At(StartX, PlayerPrefab.BodySize.Y / 2f), ambience);
        var second = Operative(engine, content, camera, lower.At(ArrivalX, PlayerPrefab.BodySize.Y / 2f), ambience);
        PlayerPrefab.SwapsIn(second.Player, first.Player);
        first.Player.Root.AddComponent<StartText>().objectsToAppear = Notices.StartTexts(engine, west, -9f, 2f,
            ($"{Place.Floor(1)}  ·  03:52", "The research wing. Something the staff call the doctor is loose."),
            ($"{Place.Floor(1)}  ·  03:52", "Holding is on C-2. Take the lift at the end of the wing."),
            ($"{Place.Floor(1)}  ·  03:52", "Security shoots on sight down here. Keep to the barriers."));
        second.Player.Root.AddComponent<StartText>().objectsToAppear = Notices.StartTexts(engine, lower, 57f, 2f,
            ($"{Place.Floor(2)}  ·  04:01", "The doctor takes the nearest one it can reach. Send D-9341 in ahead of you."),
            ($"{Place.Floor(2)}  ·  04:01", "D-9341 follows if you tell him. Send him ahead into the surgery."));

        West(engine, content, west, first);
        Lower(engine, content, lower, second);
        East(engine, content, east, second);
        Level3Chain.Create(engine, content, camera, new Level3ChainPlaces(west, LiftX, lower, FirstDoctorX, lower, DecoyX),
            first.Player.Root, second.Player.Root);
        camera.Target = first.Player.Root.Transform;
        camera.OtherTargets.Add(second.Player.Root.Transform);
        second.Player.Root.SetActive(false);

        var facility = FacilityHud.Create(engine, second.Hud);
        var stairs = Doors.Plain(engine, content, facility, lower, LowerStairsX, "STAIRWELL  ▲  C-1");
        var landing = Doors.Plain(engine, content, facility, east, EastStairsX, "STAIRWELL  ▼  C-2");
        Doors.Link(stairs, landing);
        Culling(engine);
    }

    private sealed record OperativeParts(PlayerParts Player, PlayerHudParts Hud);

    /// <summary>A player whose HUD comes and goes with it and whose room sensor zooms the camera.</summary>
    private static OperativeParts Operative(GameEngine engine, GameContent content, FollowCamera camera, Vector2 at, AudioSource ambience)
    {
        var player = PlayerPrefab.Create(engine, content, at, camera);
        var hud = PlayerHud.Create(engine, content, player, ambience.Object);
        hud.Canvas.SetParent(player.Root);
        CameraRig.AddRoomSensor(engine, camera, player.Root);
        return new OperativeParts(player, hud);
    }

    private static void West(GameEngine engine, GameContent content, Room hall, OperativeParts at)
    {
        Fittings.CeilingLights(engine, hall, inset: 2f, spacing: 8f);
        Fittings.Sign(engine, "LevelSign", hall.At(-3f, 3.4f), Place.Sign, 0.4f);
        Fittings.Monitor(engine, hall.At(-6.5f, 2.2f));
        Fittings.Monitor(engine, hall.At(-5.4f, 2.2f));
        ScientistPrefab.Create(engine, hall.FloorAt(ScientistX), faceLeft: true, at.Player.Root, at.Hud.Canvas);
        Pickups.Ammo(engine, hall.FloorAt(5f));

        var store = SmallRooms.Build(engine, hall, 9f, 17f);
        Fittings.Sign(engine, "StoreSign", hall.At(13f, 3.3f), "INSTRUMENT STORE", 0.28f);
        Dressing(engine, store, 11f, 2);
        HungGrenade(engine, store, 15f);

        Fittings.Sign(engine, "HallSign", hall.At(24f, 3.4f), "OBSERVATION  ·  C-1", 0.35f);
        Hazards.CoverSpot(engine, hall, WestCoverX);
        GuardPrefab.Create(engine, content, hall.FloorAt(WestGuardX), faceLeft: true, at.Player.Root.Transform, number: 3102);
        Fittings.EmergencyLight(engine, hall, WestGuardX);
        HungGrenade(engine, hall, WestGuardX - 1.5f);
        Pickups.Medkit(engine, hall.FloorAt(WestMedkitX), at.Hud.Health.MedkitPickup);
        Pickups.Ammo(engine, hall.FloorAt(43f));

        SmallRooms.Build(engine, hall, 46f, WestTo);
        Fittings.Sign(engine, "LiftSign", hall.At(49f, 3.3f), "LIFT LOBBY", 0.28f);
        LevelPieces.Decor(engine, "Lift", hall.At(LiftX, Doors.DoorSize.Y / 2f), new KeycardDoor { Size = Doors.DoorSize, RequiredLevel = 0, Unlocked = true, Openness = 1f });
        Fittings.Sign(engine, "LiftCall", hall.At(LiftX, 2.6f), "LIFT  ▼  C-2", 0.24f);
    }

    private static void Lower(GameEngine engine, GameContent content, Room hall, OperativeParts at)
    {
        Fittings.CeilingLights(engine, hall, inset: 14f, spacing: 9f);
        SmallRooms.Build(engine, hall, LowerFrom, 50f);
        LevelPieces.Decor(engine, "Lift", hall.At(ArrivalX - 1.5f, Doors.DoorSize.Y / 2f), new KeycardDoor { Size = Doors.DoorSize, RequiredLevel = 0, Unlocked = true });
        Fittings.Sign(engine, "LowerSign", hall.At(60f, 3.4f), $"{Place.Floor(2)}  ·  CLASS D HOLDING", 0.4f);
        Pickups.Medkit(engine, hall.FloorAt(LowerMedkitX), at.Hud.Health.MedkitPickup);
        Pickups.Ammo(engine, hall.FloorAt(55f));
        foreach (var (x, marking) in new[] { (DecoyX - 8f, "C-2-01"), (DecoyX - 4f, "C-2-02"), (DecoyX, "C-2-03  ·  D-9341") })
        {
            LevelPieces.Decor(engine, "HoldingCell", hall.At(x + 0.33f, 1.3f), new HoldingCell { Marking = marking });
        }
        DecoyPrefab.Create(engine, hall.FloorAt(DecoyX), at.Player.Root.Transform, at.Hud.Canvas);

        Fittings.Sign(engine, "SurgerySign", hall.At(88f, 3.4f), "SURGERY  ·  DO NOT WAKE", 0.35f);
        Fittings.EmergencyLight(engine, hall, FirstDoctorX);
        LevelPieces.Decor(engine, "Gurney", hall.At(FirstDoctorX - 5f, 0.475f), new Gurney());
        LevelPieces.Decor(engine, "Gurney", hall.At(FirstDoctorX + 1.5f, 0.475f), new Gurney { Stained = true });
        Fittings.Monitor(engine, hall.At(FirstDoctorX + 4f, 2.2f));
        Doctor(engine, content, hall, FirstDoctorX, FirstDoctorWakeRadius, at);

        var scrub = SmallRooms.Build(engine, hall, 112f, 120f);
        Fittings.Sign(engine, "ScrubSign", hall.At(116f, 3.3f), "SCRUB ROOM", 0.28f);
        Dressing(engine, scrub, 114f, 1);
        HungGrenade(engine, scrub, 117.5f);

        Fittings.Sign(engine, "MaintenanceSign", hall.At(124f, 3.4f), "MAINTENANCE  ·  C-2", 0.35f);
        Pickups.Ammo(engine, hall.FloorAt(122f));
        Guards(engine, content, hall, at, LowerCoverX, LowerGuardX, 3217);
        HungGrenade(engine, hall, LowerGuardX[0] - 2f);
        Pickups.Medkit(engine, hall.FloorAt(LowerMedkitAfterX), at.Hud.Health.MedkitPickup);
    }

    private static void East(GameEngine engine, GameContent content, Room hall, OperativeParts at)
    {
        Fittings.CeilingLights(engine, hall, inset: 4f, spacing: 9f);
        Fittings.Sign(engine, "MorgueSign", hall.At(148f, 3.4f), "MORGUE  ·  C-1", 0.35f);
        Fittings.Sign(engine, "MorgueWarning", hall.At(148f, 2.9f), "SEVEN ROUNDS TURN IT BACK  ·  DO NOT FOLLOW", 0.2f);
        ScientistPrefab.Create(engine, hall.FloorAt(EastScientistX), faceLeft: true, at.Player.Root, at.Hud.Canvas);
        Pickups.Ammo(engine, hall.FloorAt(144f));
        Pickups.Medkit(engine, hall.FloorAt(EastMedkitX), at.Hud.Health.MedkitPickup);
        Pickups.Ammo(engine, hall.FloorAt(149f));
        Fittings.EmergencyLight(engine, hall, SecondDoctorX);
        foreach (var x in new[] { 139f, 152f, SecondDoctorX + 3f, SecondDoctorX + 6f })
        {
            LevelPieces.Decor(engine, "MorgueDrawers", hall.At(x, 1.5f), new MorgueDrawers());
        }
        LevelPieces.Decor(engine, "Gurney", hall.At(SecondDoctorX - 1f, 0.475f), new Gurney { Stained = true });
        Doctor(engine, content, hall, SecondDoctorX, SecondDoctorWakeRadius, at);

        var decon = SmallRooms.Build(engine, hall, 170f, 178f);
        Fittings.Sign(engine, "DeconSign", hall.At(174f, 3.3f), "DECONTAMINATION", 0.28f);
        HungGrenade(engine, decon, 172f);
        HungGrenade(engine, decon, 176f);

        Fittings.Sign(engine, "ExitHallSign", hall.At(182f, 3.4f), "SERVICE EXIT  ·  C-1", 0.35f);
        Guards(engine, content, hall, at, EastCoverX, EastGuardX, 3340);
        HungGrenade(engine, hall, EastGuardX[1] - 2.5f);
        LevelExit.Create(engine, content, hall, ExitX, 3);
    }

    /// <summary>Solid concrete beside a room from <paramref name="fromX"/> to <paramref name="toX"/>, from under its
    /// floor slab to over its ceiling.</summary>
    private static void Structure(GameEngine engine, Room room, float fromX, float toX) =>
        LevelPieces.Wall(engine, room.At((fromX + toX) / 2f, (room.Height - 1f) / 2f), new Vector2(toX - fromX, room.Height + 5f), hazardStripe: false);

    /// <summary>A doctor lying in wait, facing the way the player comes, that wakes at <paramref name="wakeRadius"/>.</summary>
    private static void Doctor(GameEngine engine, GameContent content, Room hall, float x, float wakeRadius, OperativeParts at)
    {
        var doctor = DoctorPrefab.Create(engine, content, hall.FloorAt(x), at.Player.Root.Transform);
        doctor.Figure.FaceLeft(true);
        doctor.Brain.initialFollowRadius = wakeRadius;
    }

    /// <summary>Guards standing one behind the other, facing the way the player comes, each with a barrier in
    /// front of it to fight from.</summary>
    private static void Guards(GameEngine engine, GameContent content, Room hall, OperativeParts at, float[] coverX, float[] guardX, int firstNumber)
    {
        for (var i = 0; i < guardX.Length; i++)
        {
            Hazards.CoverSpot(engine, hall, coverX[i]);
            GuardPrefab.Create(engine, content, hall.FloorAt(guardX[i]), faceLeft: true, at.Player.Root.Transform, firstNumber + i * 7);
            Fittings.EmergencyLight(engine, hall, guardX[i]);
        }
    }

    /// <summary>Crates stacked against the back wall, out of the way.</summary>
    private static void Dressing(GameEngine engine, Room room, float x, int count) =>
        LevelPieces.StowedCrates(engine, "Crates", room.At(x, 0f), new Vector2(1f, 0.9f), count, "MED");

    /// <summary>A grenade hung on a cable at the height of a gun held level, so a shot down the room knocks it down.</summary>
    private static void HungGrenade(GameEngine engine, Room room, float x)
    {
        const float height = 1.4f;
        Fittings.Hook(engine, room, x, room.FloorY + height + 0.25f);
        Pickups.GrenadeProp(engine, room.At(x, height), new Vector2(0.3f, 0.45f));
    }

    /// <summary>Every placed object of a culled kind, on the main camera's culling list.</summary>
    private static void Culling(GameEngine engine)
    {
        var culling = engine.FindByName(CameraRig.MainCameraName)!.AddComponent<OcclusionCulling2D>();
        culling.cullingRadius = CullingRadius;
        culling.objectSettings = [.. engine.Objects
            .Where(o => o.Parent is null && Culled.Contains(o.Name))
            .Select(o => new OcclusionCulling2D.ObjectSettings { theSceneObject = o, size = o.GetComponent<Prop>()?.Size / 2f ?? Vector2.One })];
    }
}
