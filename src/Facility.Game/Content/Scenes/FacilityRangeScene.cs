/*
 * Builds two rooms at different heights and fills them through prefab helpers. Build makes the
 * collision rule, camera and rooms first, because later calls ask a Room for their positions. The
 * player and the two HUD layers come next, since the gear, doors, lever and tesla gate are handed
 * the facility HUD. Doors are created singly and then linked in pairs, so both ends must exist
 * before Link runs.
 */
using Facility.Engine.Core;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.KeyCardDoors;
using Facility.Game.GameScene.Scripts.Triggers;
using Facility.Game.GameScene.Scripts.TXT;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// The facility's interactions, one after another over two floors. Below: the player starts unarmed, reads
/// a start text, takes the gear from the armoury locker, crosses a loose grate, is refused at the level-2
/// server room and takes the level-1 stairwell up. Above: a lever switches off a laser curtain, and past
/// it a tesla gate waits to be hacked; beyond it, the exit.
/// </summary>
public static class FacilityRangeScene
{
    /// <summary>
    /// Sets both the card the player holds and the level the stairwell door asks for, so the way up
    /// stays open to him if it changes; the server room's 2 is written separately and has to stay
    /// higher for the refusal to happen.
    /// </summary>
    public const int PlayerKeycard = 1;
    public const float StartX = -13f;
    public const float StartTextX = -10f;
    public const float LockerX = -6f;
    public const float GrateX = -2.5f;
    public const float ServerDoorX = 2f;
    /// <summary>
    /// Used for the door on both floors, so it must lie inside both rooms: 8 is within -16 to 13
    /// below and 3 to 40 above.
    /// </summary>
    public const float StairsDoorX = 8f;
    public const float UpperFloorY = 11f;
    public const float LeverX = 13f;
    public const float CurtainX = 17f;
    public const float GateX = 29f;

    public static void Build(GameEngine engine, GameContent content)
    {
        new SceneObject(engine, "Collision").AddComponent<NoCollisionWithTag>();
        var camera = CameraRig.Create(engine);
        var below = Rooms.Build(engine, -16f, 13f);
        var above = Rooms.Build(engine, 3f, 40f, UpperFloorY);
        Furnish(engine, below, above);

        // The position is the body's centre, so half its height puts the feet on the floor.
        var player = PlayerPrefab.Create(engine, content, below.At(StartX, PlayerPrefab.BodySize.Y / 2f), camera);
        player.Controller.keycardValue = PlayerKeycard;
        var hud = PlayerHud.Create(engine, content, player);
        var facility = FacilityHud.Create(engine, hud);

        var texts = Notices.StartTexts(engine, below, StartTextX, 2f,
            ("SUBLEVEL B-3  ·  02:14", "Outbreak in sector C. All personnel to the lifts."),
            ("SUBLEVEL B-3  ·  02:14", "Power to the lower decks is failing. Get your kit and get up."),
            ("SUBLEVEL B-3  ·  02:14", "Security: gear up at the armoury. Clearance L1 issued."));
        player.Root.AddComponent<StartText>().objectsToAppear = texts;
        Gear.StartUnarmed(content, player, hud, facility, Gear.Locker(engine, below, LockerX));
        Notices.Grate(engine, content, below, GrateX);

        var server = Doors.Keycard(engine, content, facility, below, ServerDoorX, 2, "SERVER ROOM  ·  L2");
        var stairs = Doors.Keycard(engine, content, facility, below, StairsDoorX, PlayerKeycard, "STAIRWELL  ▲  B-2");
        var landing = Doors.Plain(engine, content, facility, above, StairsDoorX, "STAIRWELL  ▼  B-3");
        var lift = Doors.Plain(engine, content, facility, above, 36f, "SERVICE LIFT  ▼  B-3");
        Doors.Link(stairs, landing);
        // The server room's partner cannot share its x as the stairwell's does: 2 lies left of the
        // upper room, which begins at 3.
        Doors.Link(server, lift);
        // Only the two keycard doors are passed here, and the null-forgiving marks rely on
        // Doors.Keycard having given each a Lock.
        Doors.Readers(engine, player, facility, server.Lock!, stairs.Lock!);

        Levers.Create(engine, content, facility, above, LeverX, Levers.LaserCurtain(engine, above, CurtainX));
        TeslaGates.Create(engine, content, facility, above, GateX, CurtainX + 1f);
        var warn = player.Root.AddComponent<TeslaGateWarn>();
        warn.TeslaINFO = facility.Tesla.Info;
        warn.TeslaHACK = facility.Tesla.Hack;
        new SceneObject(engine, "Exit").AddComponent<EndDoor>();
    }

    private static void Furnish(GameEngine engine, Room below, Room above)
    {
        Fittings.CeilingLights(engine, below, inset: 3f, spacing: 8f);
        Fittings.CeilingLights(engine, above, inset: 3f, spacing: 9f);
        // Stands at 26, between the curtain at 17 and the gate at 29, and follows the gate if
        // GateX changes.
        Fittings.EmergencyLight(engine, above, GateX - 3f);
        Fittings.Sign(engine, "LevelSign", below.At(-3.5f, 3.4f), "SUBLEVEL B-3  ·  ARMOURY", 0.4f);
        Fittings.Sign(engine, "UpperSign", above.At(12f, 3.4f), "SUBLEVEL B-2  ·  MAINTENANCE", 0.4f);
        Fittings.Monitor(engine, below.At(-1f, 2.2f));
        Fittings.Sign(engine, "ExitSign", above.At(38.5f, 2.6f), "EXIT  ▶", 0.35f);
    }
}
