using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Campaign;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Cameras;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Scenes.Campaign;

/// <summary>
/// Level 3, the research wing, over two floors. R-1 west: a scientist, an instrument store,
/// the first guard at the observation hall and the lift down, whose ride is the cutscene chain. R-2: Class
/// D holding, where the decoy is told to follow, the surgery where the doctor wakes and stops at him, a
/// scrub room and a guard pair in maintenance, then the stairwell up. R-1 east: the morgue, where the
/// second doctor has to be shot back, decontamination, the last guards and the exit. Everything that
/// stands along the way sleeps under the occlusion culling until the camera comes near.
/// </summary>
/// <remarks>The plan is one class per floor: where it lies, its named places, and what stands there. Places
/// are metres along the level; heights are above the floor. The operative of R-1 west is swapped for the
/// one who steps out of the lift on R-2, so each has a site of its own.</remarks>
public static class Level3Scene
{
    public const int Number = 3;
    private static readonly CampaignLevel Place = CampaignLevels.Level(Number);
    public const float UpperY = 0f;
    public const float LowerY = -12f;

    /// <summary>The height of a gun held level: a grenade hung there is knocked down by a shot down the room.</summary>
    public const float GrenadeHeight = 1.4f;

    /// <summary>Where a gurney standing on the floor has its middle.</summary>
    private const float GurneyHeight = 0.475f;

    /// <summary>R-1 west: a scientist, the instrument store, the observation hall's guard and the lift down.</summary>
    public static class West
    {
        public const float From = -16f;
        public const float To = 54f;
        public const float FloorY = UpperY;
        public const float Start = -13f;
        public const float StartTexts = -9f;
        public const float Sign = -3f;
        public static readonly float[] Monitors = [-6.5f, -5.4f];
        public const float Scientist = 2f;
        public const float Ammo = 5f;
        public const float StoreFrom = 9f;
        public const float StoreTo = 17f;
        public const float StoreSign = 13f;
        public const float StoreCrates = 11f;
        public const float StoreGrenade = 15f;
        public const float HallSign = 24f;
        public const float Cover = 27f;
        public const float Guard = 36f;
        public const float Grenade = Guard - 1.5f;
        public const float Medkit = 40f;
        public const float AmmoPastGuard = 43f;
        public const float LobbyFrom = 46f;
        public const float LobbySign = 49f;
        public const float Lift = 51f;

        internal static void Build(Site site, Room hall)
        {
            site.Lights(hall, inset: 2f, spacing: 8f);
            site.Sign(hall, Sign, "LevelSign", Place.Sign);
            foreach (var x in Monitors)
            {
                site.Monitor(hall, x);
            }
            site.Scientist(hall, Scientist);
            site.Ammo(hall, Ammo);

            var store = site.SmallRoom(hall, StoreFrom, StoreTo);
            site.Sign(hall, StoreSign, "StoreSign", "INSTRUMENT STORE", letters: 0.28f, height: 3.3f);
            Dressing(site, store, StoreCrates, 2);
            site.HungGrenade(store, StoreGrenade, GrenadeHeight);

            site.Sign(hall, HallSign, "HallSign", $"OBSERVATION  ·  {Place.Floor(1)}", letters: 0.35f);
            site.CoverSpot(hall, Cover);
            site.Guard(hall, Guard, number: 3102);
            site.Beacon(hall, Guard);
            site.HungGrenade(hall, Grenade, GrenadeHeight);
            site.Medkit(hall, Medkit);
            site.Ammo(hall, AmmoPastGuard);

            site.SmallRoom(hall, LobbyFrom, To);
            site.Sign(hall, LobbySign, "LiftSign", "LIFT LOBBY", letters: 0.28f, height: 3.3f);
            site.Decor(hall, Lift, Doors.DoorSize.Y / 2f, "Lift", new KeycardDoor { Size = Doors.DoorSize, RequiredLevel = 0, Unlocked = true, Openness = 1f });
            site.Sign(hall, Lift, "LiftCall", $"LIFT  ▼  {Place.Floor(2)}", letters: 0.24f, height: 2.6f);
        }
    }

    /// <summary>R-2: Class D holding and the decoy, the surgery and its doctor, the scrub room, and maintenance's guard pair.</summary>
    public static class Lower
    {
        public const float From = 40f;
        public const float To = 152f;
        public const float FloorY = LowerY;
        public const float Arrival = 44f;
        public const float LobbyTo = 50f;
        public const float Sign = 60f;
        public const float StartTexts = 57f;
        public const float Medkit = 53f;
        public const float Ammo = 55f;
        public const float Decoy = 68f;
        public static readonly (float X, string Marking)[] Cells = [(Decoy - 8f, $"{Place.Floor(2)}-01"), (Decoy - 4f, $"{Place.Floor(2)}-02"), (Decoy, $"{Place.Floor(2)}-03  ·  D-9341")];
        public const float SurgerySign = 88f;
        public const float FirstDoctor = 102f;
        public const float FirstDoctorWakeRadius = 9f;
        public const float ScrubFrom = 112f;
        public const float ScrubTo = 120f;
        public const float ScrubSign = 116f;
        public const float ScrubCrates = 114f;
        public const float ScrubGrenade = 117.5f;
        public const float MaintenanceSign = 124f;
        public const float MaintenanceAmmo = 122f;
        public static readonly float[] Covers = [128f, 139.5f];
        public static readonly float[] Guards = [137f, 148f];
        public static readonly float Grenade = Guards[0] - 2f;
        public const float MedkitAfter = 144f;
        public const float Stairs = 151f;

        internal static void Build(Site site, Room hall)
        {
            site.Lights(hall, inset: 14f, spacing: 9f);
            site.SmallRoom(hall, From, LobbyTo);
            site.Decor(hall, Arrival - 1.5f, Doors.DoorSize.Y / 2f, "Lift", new KeycardDoor { Size = Doors.DoorSize, RequiredLevel = 0, Unlocked = true });
            site.Sign(hall, Sign, "LowerSign", $"{Place.Floor(2)}  ·  CLASS D HOLDING");
            site.Medkit(hall, Medkit);
            site.Ammo(hall, Ammo);
            foreach (var (x, marking) in Cells)
            {
                site.Decor(hall, x + 0.33f, 1.3f, "HoldingCell", new HoldingCell { Marking = marking });
            }
            site.Decoy(hall, Decoy);

            site.Sign(hall, SurgerySign, "SurgerySign", "SURGERY  ·  DO NOT WAKE", letters: 0.35f);
            site.Beacon(hall, FirstDoctor);
            site.Decor(hall, FirstDoctor - 5f, GurneyHeight, "Gurney", new Gurney());
            site.Decor(hall, FirstDoctor + 1.5f, GurneyHeight, "Gurney", new Gurney { Stained = true });
            site.Monitor(hall, FirstDoctor + 4f);
            Doctor(site, hall, FirstDoctor, FirstDoctorWakeRadius);

            var scrub = site.SmallRoom(hall, ScrubFrom, ScrubTo);
            site.Sign(hall, ScrubSign, "ScrubSign", "SCRUB ROOM", letters: 0.28f, height: 3.3f);
            Dressing(site, scrub, ScrubCrates, 1);
            site.HungGrenade(scrub, ScrubGrenade, GrenadeHeight);

            site.Sign(hall, MaintenanceSign, "MaintenanceSign", $"MAINTENANCE  ·  {Place.Floor(2)}", letters: 0.35f);
            site.Ammo(hall, MaintenanceAmmo);
            GuardsAtBarriers(site, hall, Covers, Guards, 3217);
            site.HungGrenade(hall, Grenade, GrenadeHeight);
            site.Medkit(hall, MedkitAfter);
        }
    }

    /// <summary>R-1 east: the morgue and its doctor, decontamination, the last guards and the exit.</summary>
    public static class East
    {
        public const float From = 130f;
        public const float To = 206f;
        public const float FloorY = UpperY;
        public const float Stairs = 135f;
        public const float MorgueSign = 148f;
        public const float Scientist = 141f;
        public static readonly float[] Ammo = [144f, 149f];
        public const float Medkit = 146f;
        public const float SecondDoctor = 160f;
        public const float SecondDoctorWakeRadius = 7f;
        public static readonly float[] Drawers = [139f, 152f, SecondDoctor + 3f, SecondDoctor + 6f];
        public const float DeconFrom = 170f;
        public const float DeconTo = 178f;
        public const float DeconSign = 174f;
        public static readonly float[] DeconGrenades = [172f, 176f];
        public const float ExitHallSign = 182f;
        public static readonly float[] Covers = [184f, 193.5f];
        public static readonly float[] Guards = [192f, 200f];
        public static readonly float Grenade = Guards[1] - 2.5f;
        public const float Exit = 204f;

        internal static void Build(Site site, Room hall)
        {
            site.Lights(hall, inset: 4f, spacing: 9f);
            site.Sign(hall, MorgueSign, "MorgueSign", $"MORGUE  ·  {Place.Floor(1)}", letters: 0.35f);
            site.Sign(hall, MorgueSign, "MorgueWarning", "SEVEN ROUNDS TURN IT BACK  ·  DO NOT FOLLOW", letters: 0.2f, height: 2.9f);
            site.Scientist(hall, Scientist);
            site.Ammo(hall, Ammo[0]);
            site.Medkit(hall, Medkit);
            site.Ammo(hall, Ammo[1]);
            site.Beacon(hall, SecondDoctor);
            foreach (var x in Drawers)
            {
                site.Decor(hall, x, 1.5f, "MorgueDrawers", new MorgueDrawers());
            }
            site.Decor(hall, SecondDoctor - 1f, GurneyHeight, "Gurney", new Gurney { Stained = true });
            Doctor(site, hall, SecondDoctor, SecondDoctorWakeRadius);

            var decon = site.SmallRoom(hall, DeconFrom, DeconTo);
            site.Sign(hall, DeconSign, "DeconSign", "DECONTAMINATION", letters: 0.28f, height: 3.3f);
            foreach (var x in DeconGrenades)
            {
                site.HungGrenade(decon, x, GrenadeHeight);
            }

            site.Sign(hall, ExitHallSign, "ExitHallSign", $"SERVICE EXIT  ·  {Place.Floor(1)}", letters: 0.35f);
            GuardsAtBarriers(site, hall, Covers, Guards, 3340);
            site.HungGrenade(hall, Grenade, GrenadeHeight);
            site.Exit(hall, Exit, Number);
        }
    }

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
        Soundscape.LevelMusic(engine, content, Number);
        var west = Rooms.Build(engine, West.From, West.To, West.FloorY);
        var lower = Rooms.Build(engine, Lower.From, Lower.To, Lower.FloorY);
        var east = Rooms.Build(engine, East.From, East.To, East.FloorY);
        // Where a floor ends inside the level's width, the camera looking past its end wall sees the building.
        Structure(engine, west, West.To + Rooms.EndWallThickness, West.To + StructureWidth);
        Structure(engine, lower, Lower.To + Rooms.EndWallThickness, Lower.To + StructureWidth);
        Structure(engine, east, East.From - StructureWidth, East.From - Rooms.EndWallThickness);
        var ambience = Soundscape.Loop(engine, content, "Ambience", SoundNames.Ambience, 0.5f);

        // The operative of R-1 west, and the one who steps out of the lift on R-2 when the chain ends.
        var first = Operative(engine, content, camera, west, West.Start, ambience);
        var second = Operative(engine, content, camera, lower, Lower.Arrival, ambience);
        PlayerPrefab.SwapsIn(second.Player, first.Player);
        first.StartTexts(west, West.StartTexts,
            ($"{Place.Floor(1)}  ·  03:52", "The research wing. Something the staff call the doctor is loose."),
            ($"{Place.Floor(1)}  ·  03:52", $"Holding is on {Place.Floor(2)}. Take the lift at the end of the wing."),
            ($"{Place.Floor(1)}  ·  03:52", "Security shoots on sight down here. Keep to the barriers."));
        second.StartTexts(lower, Lower.StartTexts,
            ($"{Place.Floor(2)}  ·  04:01", "The doctor takes the nearest one it can reach. Send D-9341 in ahead of you."),
            ($"{Place.Floor(2)}  ·  04:01", "D-9341 follows if you tell him. Send him ahead into the surgery."));

        West.Build(first, west);
        Lower.Build(second, lower);
        East.Build(second, east);
        Level3Chain.Create(engine, content, camera, new Level3ChainPlaces(west, West.Lift, lower, Lower.FirstDoctor, lower, Lower.Decoy),
            first.Player.Root, second.Player.Root);
        camera.Target = first.Player.Root.Transform;
        camera.OtherTargets.Add(second.Player.Root.Transform);
        second.Player.Root.SetActive(false);

        second.AddFacilityHud();
        second.Stairs((lower, Lower.Stairs, $"STAIRWELL  ▲  {Place.Floor(1)}"), (east, East.Stairs, $"STAIRWELL  ▼  {Place.Floor(2)}"));
        Culling(engine);
    }

    /// <summary>A player whose HUD comes and goes with it and whose room sensor zooms the camera.</summary>
    private static Site Operative(GameEngine engine, GameContent content, FollowCamera camera, Room room, float x, AudioSource ambience)
    {
        var site = new Site(engine, content);
        site.AddPlayer(camera, room, x);
        site.AddHud(ambience.Object).Canvas.SetParent(site.Player.Root);
        CameraRig.AddRoomSensor(engine, camera, site.Player.Root);
        return site;
    }

    /// <summary>Solid concrete beside a room from <paramref name="fromX"/> to <paramref name="toX"/>, from under its
    /// floor slab to over its ceiling.</summary>
    private static void Structure(GameEngine engine, Room room, float fromX, float toX) =>
        LevelPieces.Wall(engine, room.At((fromX + toX) / 2f, (room.Height - 1f) / 2f), new Vector2(toX - fromX, room.Height + 5f), hazardStripe: false);

    /// <summary>A doctor lying in wait, facing the way the player comes, that wakes at <paramref name="wakeRadius"/>.</summary>
    private static void Doctor(Site site, Room hall, float x, float wakeRadius)
    {
        var doctor = site.Doctor(hall, x);
        doctor.Figure.FaceLeft(true);
        doctor.Brain.initialFollowRadius = wakeRadius;
    }

    /// <summary>Guards standing one behind the other, facing the way the player comes, each with a barrier in
    /// front of it to fight from.</summary>
    private static void GuardsAtBarriers(Site site, Room hall, float[] coverX, float[] guardX, int firstNumber)
    {
        for (var i = 0; i < guardX.Length; i++)
        {
            site.CoverSpot(hall, coverX[i]);
            site.Guard(hall, guardX[i], firstNumber + i * 7);
            site.Beacon(hall, guardX[i]);
        }
    }

    /// <summary>Crates stacked against the back wall, out of the way.</summary>
    private static void Dressing(Site site, Room room, float x, int count) =>
        site.StowedCrates(room, x, "Crates", new Vector2(1f, 0.9f), count, "MED");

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
