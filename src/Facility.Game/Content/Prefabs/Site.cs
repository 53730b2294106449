using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.GameScene.Scripts.KeyCardDoors;
using Facility.Game.GameScene.Scripts.Lever;
using Facility.Game.GameScene.Scripts.TXT;
using Facility.Game.MainMenu;

namespace Facility.Game.Content.Prefabs;

/// <summary>
/// A level being laid out: what every placement needs (the engine, the content, the player, the HUDs), so a
/// level builder reads as its plan, one line a placement: <c>site.Guard(room, x, number)</c>,
/// <c>site.Medkit(room, x)</c>. Positions are along the level in metres, heights above the room's floor.
/// The player and the HUDs are added where the level adds them, as what is built first runs first.
/// </summary>
public sealed class Site(GameEngine engine, GameContent content)
{
    /// <summary>The height of a floor's name stencilled on the wall, and its letters.</summary>
    public const float SignHeight = 3.4f;
    public const float SignLetters = 0.4f;

    /// <summary>The height of a monitor on the wall, over a desk.</summary>
    public const float MonitorHeight = 2.2f;

    private PlayerParts? player;
    private PlayerHudParts? hud;
    private FacilityHudParts? facility;

    public GameEngine Engine => engine;

    public GameContent Content => content;

    public PlayerParts Player => player ?? throw new InvalidOperationException("This site has no player yet: AddPlayer comes before what the player wires.");

    public PlayerHudParts Hud => hud ?? throw new InvalidOperationException("This site has no HUD yet: AddHud comes before what the HUD wires.");

    public FacilityHudParts Facility => facility ?? throw new InvalidOperationException("This site has no facility HUD yet: AddFacilityHud comes before its doors, levers and gates.");

    /// <summary>The player, standing on the floor of <paramref name="room"/> at <paramref name="x"/>.</summary>
    public PlayerParts AddPlayer(FollowCamera camera, Room room, float x)
    {
        player = PlayerPrefab.Create(engine, content, room.At(x, PlayerPrefab.BodySize.Y / 2f), camera);
        // Wherever the player goes there is gunfire.
        ImpactFeedback.Stock(engine);
        return player;
    }

    /// <param name="levelSounds">What the death screen silences.</param>
    public PlayerHudParts AddHud(params SceneObject?[] levelSounds) => hud = PlayerHud.Create(engine, content, Player, levelSounds);

    public FacilityHudParts AddFacilityHud() => facility = FacilityHud.Create(engine, Hud);

    /// <summary>The notices that come up one after another as the player first walks past <paramref name="x"/>.</summary>
    public void StartTexts(Room room, float x, params (string Title, string Line)[] texts)
    {
        var notices = Notices.StartTexts(engine, room, x, 2f, texts);
        Player.Root.AddComponent<StartText>().objectsToAppear = notices;
    }

    public SceneObject Notice(Room room, float x, string name, string title, string line) =>
        Notices.Plate(engine, name, room, x, title, line);

    /// <summary>An armed guard facing left, the way the player comes; <paramref name="number"/> names him in his death report.</summary>
    public GuardParts Guard(Room room, float x, int number, int rank = 0, float height = 0f, GuardLayers? layers = null) =>
        GuardPrefab.Create(engine, content, room.At(x, height), faceLeft: true, Player.Root.Transform, number, layers, rank);

    public ScientistParts Scientist(Room room, float x) =>
        ScientistPrefab.Create(engine, room.FloorAt(x), faceLeft: true, Player.Root, Hud.Canvas);

    public ZombieParts Zombie(Room room, float x) =>
        ZombiePrefab.Create(engine, content, room.FloorAt(x), Player.Root.Transform, faceLeft: true);

    public SimpleZombieParts SimpleZombie(Room room, float x) =>
        ZombiePrefab.CreateSimple(engine, content, room.FloorAt(x), faceLeft: true);

    public DoctorParts Doctor(Room room, float x) =>
        DoctorPrefab.Create(engine, content, room.FloorAt(x), Player.Root.Transform);

    public DecoyParts Decoy(Room room, float x) =>
        DecoyPrefab.Create(engine, room.FloorAt(x), Player.Root.Transform, Hud.Canvas);

    public AnomalyParts Anomaly(Room room, float x) =>
        AnomalyPrefab.Create(engine, content, room.FloorAt(x), Player.Root);

    public SceneObject Ammo(Room room, float x) => Pickups.Ammo(engine, room.FloorAt(x));

    public SceneObject Medkit(Room room, float x) => Pickups.Medkit(engine, room.FloorAt(x), Hud.Health.MedkitPickup);

    /// <summary>A grenade on a hook under a cable, <paramref name="height"/> above the floor, knocked down by a shot.</summary>
    public SceneObject HungGrenade(Room room, float x, float height)
    {
        Fittings.Hook(engine, room, x, room.FloorY + height + 0.25f);
        return Pickups.GrenadeProp(engine, room.At(x, height), new Vector2(0.3f, 0.45f));
    }

    public SceneObject CoverSpot(Room room, float x) => Hazards.CoverSpot(engine, room, x);

    public DoorParts Door(Room room, float x, string sign) => Doors.Plain(engine, content, Facility, room, x, sign);

    public DoorParts Keycard(Room room, float x, int level, string sign) => Doors.Keycard(engine, content, Facility, room, x, level, sign);

    /// <summary>The level's card reader, offering the player's card to <paramref name="doors"/>.</summary>
    public KeycardButton Readers(params DoorController[] doors) => Doors.Readers(engine, Player, Facility, doors);

    /// <summary>Two doors leading to each other: stairs, a lift, a hatch.</summary>
    public void Stairs((Room Room, float X, string Sign) from, (Room Room, float X, string Sign) to) =>
        Doors.Link(Door(from.Room, from.X, from.Sign), Door(to.Room, to.X, to.Sign));

    /// <summary>An open doorway with its sign over it, leading on along the same floor.</summary>
    public SceneObject Doorway(Room room, float x, string sign) => Doorways.Create(engine, room, x, sign);

    /// <summary>A room walled off inside <paramref name="hall"/>, under a lower ceiling.</summary>
    public Room SmallRoom(Room hall, float fromX, float toX, float ceiling = SmallRooms.DefaultCeiling) =>
        SmallRooms.Build(engine, hall, fromX, toX, ceiling);

    public SceneObject LaserCurtain(Room room, float x) => Levers.LaserCurtain(engine, room, x);

    public LeverFirst Lever(Room room, float x, SceneObject obstacle) => Levers.Create(engine, content, Facility, room, x, obstacle);

    public TeslaGateParts TeslaGate(Room room, float x, float infoFrom) => TeslaGates.Create(engine, content, Facility, room, x, infoFrom);

    /// <summary>Keeps <paramref name="sleepers"/> off until the player walks past <paramref name="x"/>.</summary>
    public void WakeZone(Room room, float x, params SceneObject[] sleepers) => WakeZones.Create(engine, room, x, sleepers);

    /// <summary>The level's way out, with the panel it raises.</summary>
    public LevelScript Exit(Room room, float x, int level) => LevelExit.Create(engine, content, room, x, level);

    /// <summary>The way out of a level that ends on its own words.</summary>
    public LevelScript Exit(Room room, float x, int level, string title, string message, string goOnTitle) =>
        LevelExit.Create(engine, content, room, x, level, title, message, goOnTitle);

    public SceneObject Sign(Room room, float x, string name, string text, float letters = SignLetters, float height = SignHeight) =>
        Fittings.Sign(engine, name, room.At(x, height), text, letters);

    public SceneObject Monitor(Room room, float x, float height = MonitorHeight) => Fittings.Monitor(engine, room.At(x, height));

    public SceneObject Light(Room room, float x, float flicker = 0f) => Fittings.CeilingLight(engine, room, x, flicker);

    public List<SceneObject> Lights(Room room, float inset, float spacing) => Fittings.CeilingLights(engine, room, inset, spacing);

    /// <summary>A red rotating beacon under the ceiling.</summary>
    public SceneObject Beacon(Room room, float x) => Fittings.EmergencyLight(engine, room, x);

    public SceneObject DoorFrame(Room room, float x) => Fittings.DoorFrame(engine, room, x);

    /// <summary>A stack of crates to climb or hide behind.</summary>
    public SceneObject Crates(Room room, float x, Vector2 crateSize, int count, string marking) =>
        LevelPieces.Crates(engine, room.FloorAt(x), crateSize, count, marking);

    /// <summary>Crates stacked against the back wall, out of the way.</summary>
    public SceneObject StowedCrates(Room room, float x, string name, Vector2 crateSize, int count, string marking) =>
        LevelPieces.StowedCrates(engine, name, room.At(x, 0f), crateSize, count, marking);

    /// <summary>A picture with no collider, <paramref name="height"/> above the floor.</summary>
    public SceneObject Decor<T>(Room room, float x, float height, string name, T picture) where T : Component =>
        LevelPieces.Decor(engine, name, room.At(x, height), picture);

    /// <summary>A pool of blood on the floor, <paramref name="width"/> wide.</summary>
    public SceneObject Blood(Room room, float x, float width, float depth) =>
        Decor(room, x, 0.02f, "Blood", new BloodPool { Size = new Vector2(width, depth) });
}
