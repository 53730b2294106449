using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.TXT;

namespace Facility.Game.Content.Scenes.Campaign;

/// <summary>
/// Level 3, the research wing of sublevel C, over two floors. C-1 west: a scientist, an instrument store,
/// the first guard at the observation hall and the lift down. C-2: Class D holding, where the decoy is
/// told to follow, the surgery where the doctor wakes and stops at him, a scrub room and a guard pair in
/// maintenance, then the stairwell up. C-1 east: the morgue, where the second doctor has to be shot back,
/// decontamination, the last guards and the exit.
/// </summary>
public static class Level3Scene
{
    public const float UpperY = 0f;
    public const float LowerY = -12f;
    public const float StartX = -13f;

    // C-1 west.
    public const float WestFrom = -16f;
    public const float WestTo = 54f;
    public const float ScientistX = 2f;
    public const float WestCoverX = 27f;
    public const float WestGuardX = 36f;
    public const float LiftX = 51f;

    // C-2.
    public const float LowerFrom = 40f;
    public const float LowerTo = 152f;
    public const float LowerLiftX = 43f;
    public const float DecoyX = 68f;
    public const float FirstDoctorX = 102f;
    public static readonly float[] LowerCoverX = [128f, 139f];
    public static readonly float[] LowerGuardX = [137f, 146f];
    public const float LowerStairsX = 150f;

    // C-1 east.
    public const float EastFrom = 130f;
    public const float EastTo = 206f;
    public const float EastStairsX = 135f;
    public const float SecondDoctorX = 160f;
    public const float EastScientistX = 187f;
    public static readonly float[] EastCoverX = [184f, 194f];
    public static readonly float[] EastGuardX = [192f, 200f];
    public const float ExitX = 204f;

    public static void Build(GameEngine engine, GameContent content)
    {
        var collision = new SceneObject(engine, "Collision");
        collision.AddComponent<NoCollisionWithTag>();
        collision.AddComponent<NoCollisionBulletsClassD>();
        var camera = CameraRig.Create(engine);
        var west = Rooms.Build(engine, WestFrom, WestTo, UpperY);
        var lower = Rooms.Build(engine, LowerFrom, LowerTo, LowerY);
        var east = Rooms.Build(engine, EastFrom, EastTo, UpperY);

        var player = PlayerPrefab.Create(engine, content, west.At(StartX, PlayerPrefab.BodySize.Y / 2f), camera);
        var hud = PlayerHud.Create(engine, content, player);
        var facility = FacilityHud.Create(engine, hud);
        player.Root.AddComponent<StartText>().objectsToAppear = Notices.StartTexts(engine, west, -9f, 2f,
            ("SUBLEVEL C-1  ·  03:52", "The research wing. Something the staff call the doctor is loose."),
            ("SUBLEVEL C-1  ·  03:52", "Holding is on C-2. Take the lift at the end of the wing."),
            ("SUBLEVEL C-1  ·  03:52", "Security shoots on sight down here. Keep to the barriers."));

        West(engine, content, west, player, hud);
        Lower(engine, content, lower, player, hud);
        East(engine, content, east, player, hud);

        var lift = Doors.Plain(engine, content, facility, west, LiftX, "LIFT  ▼  C-2");
        var lowerLift = Doors.Plain(engine, content, facility, lower, LowerLiftX, "LIFT  ▲  C-1");
        Doors.Link(lift, lowerLift);
        var stairs = Doors.Plain(engine, content, facility, lower, LowerStairsX, "STAIRWELL  ▲  C-1");
        var landing = Doors.Plain(engine, content, facility, east, EastStairsX, "STAIRWELL  ▼  C-2");
        Doors.Link(stairs, landing);
    }

    private static void West(GameEngine engine, GameContent content, Room hall, PlayerParts player, PlayerHudParts hud)
    {
        Fittings.CeilingLights(engine, hall, inset: 2f, spacing: 8f);
        Fittings.Sign(engine, "LevelSign", hall.At(-3f, 3.4f), "SUBLEVEL C-1  ·  RESEARCH WING", 0.4f);
        Fittings.Monitor(engine, hall.At(-6.5f, 2.2f));
        Fittings.Monitor(engine, hall.At(-5.4f, 2.2f));
        ScientistPrefab.Create(engine, hall.FloorAt(ScientistX), faceLeft: true, player.Root, hud.Canvas);
        Pickups.Ammo(engine, hall.FloorAt(5f));

        var store = SmallRooms.Build(engine, hall, 9f, 17f);
        Fittings.Sign(engine, "StoreSign", hall.At(13f, 3.3f), "INSTRUMENT STORE", 0.28f);
        Dressing(engine, store, 11f, 2);
        HungGrenade(engine, store, 15f, 1.7f);

        Fittings.Sign(engine, "HallSign", hall.At(24f, 3.4f), "OBSERVATION  ·  C-1", 0.35f);
        Hazards.CoverSpot(engine, hall, WestCoverX);
        GuardPrefab.Create(engine, content, hall.FloorAt(WestGuardX), faceLeft: true, player.Root.Transform, number: 3102);
        Fittings.EmergencyLight(engine, hall, WestGuardX);
        HungGrenade(engine, hall, WestGuardX - 1.5f, 2.6f);
        Pickups.Medkit(engine, hall.FloorAt(40f), hud.Health.MedkitPickup);
        Pickups.Ammo(engine, hall.FloorAt(43f));

        SmallRooms.Build(engine, hall, 46f, WestTo);
        Fittings.Sign(engine, "LiftSign", hall.At(49f, 3.3f), "LIFT LOBBY", 0.28f);
    }

    private static void Lower(GameEngine engine, GameContent content, Room hall, PlayerParts player, PlayerHudParts hud)
    {
        Fittings.CeilingLights(engine, hall, inset: 14f, spacing: 9f);
        SmallRooms.Build(engine, hall, LowerFrom, 50f);
        Fittings.Sign(engine, "LowerSign", hall.At(60f, 3.4f), "SUBLEVEL C-2  ·  CLASS D HOLDING", 0.4f);
        Pickups.Medkit(engine, hall.FloorAt(53f), hud.Health.MedkitPickup);
        Pickups.Ammo(engine, hall.FloorAt(55f));
        foreach (var (x, marking) in new[] { (DecoyX - 8f, "C-2-01"), (DecoyX - 4f, "C-2-02"), (DecoyX, "C-2-03  ·  D-9341") })
        {
            LevelPieces.Decor(engine, "HoldingCell", hall.At(x + 0.33f, 1.3f), new HoldingCell { Marking = marking });
        }

        Fittings.Sign(engine, "SurgerySign", hall.At(88f, 3.4f), "SURGERY  ·  DO NOT WAKE", 0.35f);
        Fittings.EmergencyLight(engine, hall, FirstDoctorX);
        LevelPieces.Decor(engine, "Gurney", hall.At(FirstDoctorX - 5f, 0.475f), new Gurney());
        LevelPieces.Decor(engine, "Gurney", hall.At(FirstDoctorX + 1.5f, 0.475f), new Gurney { Stained = true });
        Fittings.Monitor(engine, hall.At(FirstDoctorX + 4f, 2.2f));

        var scrub = SmallRooms.Build(engine, hall, 112f, 120f);
        Fittings.Sign(engine, "ScrubSign", hall.At(116f, 3.3f), "SCRUB ROOM", 0.28f);
        Dressing(engine, scrub, 114f, 1);
        HungGrenade(engine, scrub, 117.5f, 1.6f);

        Fittings.Sign(engine, "MaintenanceSign", hall.At(124f, 3.4f), "MAINTENANCE  ·  C-2", 0.35f);
        Pickups.Ammo(engine, hall.FloorAt(122f));
        Guards(engine, content, hall, player, LowerCoverX, LowerGuardX, 3217);
        Pickups.Medkit(engine, hall.FloorAt(142f), hud.Health.MedkitPickup);
    }

    private static void East(GameEngine engine, GameContent content, Room hall, PlayerParts player, PlayerHudParts hud)
    {
        Fittings.CeilingLights(engine, hall, inset: 4f, spacing: 9f);
        Fittings.Sign(engine, "MorgueSign", hall.At(146f, 3.4f), "MORGUE  ·  C-1", 0.35f);
        Fittings.Sign(engine, "MorgueWarning", hall.At(146f, 2.9f), "SEVEN ROUNDS TURN IT BACK  ·  DO NOT FOLLOW", 0.2f);
        Pickups.Ammo(engine, hall.FloorAt(141f));
        Pickups.Medkit(engine, hall.FloorAt(143f), hud.Health.MedkitPickup);
        Pickups.Ammo(engine, hall.FloorAt(145f));
        Fittings.EmergencyLight(engine, hall, SecondDoctorX);
        foreach (var x in new[] { 151f, 154f, SecondDoctorX + 3f, SecondDoctorX + 6f })
        {
            LevelPieces.Decor(engine, "MorgueDrawers", hall.At(x, 1.5f), new MorgueDrawers());
        }
        LevelPieces.Decor(engine, "Gurney", hall.At(SecondDoctorX - 1f, 0.475f), new Gurney { Stained = true });

        var decon = SmallRooms.Build(engine, hall, 170f, 178f);
        Fittings.Sign(engine, "DeconSign", hall.At(174f, 3.3f), "DECONTAMINATION", 0.28f);
        HungGrenade(engine, decon, 172f, 1.7f);
        HungGrenade(engine, decon, 176f, 1.5f);

        Fittings.Sign(engine, "ExitHallSign", hall.At(182f, 3.4f), "SERVICE EXIT  ·  C-1", 0.35f);
        ScientistPrefab.Create(engine, hall.FloorAt(EastScientistX), faceLeft: true, player.Root, hud.Canvas);
        Guards(engine, content, hall, player, EastCoverX, EastGuardX, 3340);
        LevelExit.Create(engine, content, hall, ExitX, BuildList.AfterLevel(3));
    }

    /// <summary>Guards standing one behind the other, facing the way the player comes, each with a barrier in
    /// front of it to fight from.</summary>
    private static void Guards(GameEngine engine, GameContent content, Room hall, PlayerParts player, float[] coverX, float[] guardX, int firstNumber)
    {
        for (var i = 0; i < guardX.Length; i++)
        {
            Hazards.CoverSpot(engine, hall, coverX[i]);
            GuardPrefab.Create(engine, content, hall.FloorAt(guardX[i]), faceLeft: true, player.Root.Transform, firstNumber + i * 7);
            Fittings.EmergencyLight(engine, hall, guardX[i]);
        }
    }

    /// <summary>Crates stacked against the back wall, out of the way.</summary>
    private static void Dressing(GameEngine engine, Room room, float x, int count) =>
        LevelPieces.Decor(engine, "Crates", room.At(x, 0.45f * count), new CrateStack { Size = new Vector2(1f, 0.9f * count), Count = count, Marking = "MED" });

    /// <summary>A grenade hung on a cable, for a stray bullet to knock down.</summary>
    private static void HungGrenade(GameEngine engine, Room room, float x, float height)
    {
        Fittings.Hook(engine, room, x, room.FloorY + height + 0.25f);
        Pickups.GrenadeProp(engine, room.At(x, height), new Vector2(0.3f, 0.45f));
    }
}
