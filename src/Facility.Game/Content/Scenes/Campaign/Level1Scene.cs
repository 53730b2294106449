using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Events;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.KeyCardDoors;
using Facility.Game.GameScene.Scripts.TXT;
using Facility.Game.Vocabulary;
using static Facility.Game.Content.Art.Ui.KeyHintText;

namespace Facility.Game.Content.Scenes.Campaign;

/// <summary>
/// Level 1, the security wing, over three floors. B-4: the operative wakes unarmed in the crew quarters,
/// takes the gear from the armoury locker, knocks a practice target off its hook and collects rounds; in
/// the security corridor a lone guard waits past a barrier, then a medkit, and the stairwell up. B-3: a
/// pair of guards behind a second barrier, with a maintenance crawlway above that leads round them; the
/// biology lab with a frightened scientist to order down, an archive the card does not open, and the
/// security checkpoint it does. Above: the checkpoint and the lift out. A notice teaches each thing where
/// it is first met, before it is needed.
/// </summary>
public static class Level1Scene
{
    private static readonly CampaignLevel Place = CampaignLevels.Level(1);
    private static readonly string StartTitle = $"{Place.Floor(4)}  ·  02:14";
    public const int PlayerKeycard = 1;
    public const float IntroSeconds = 7f;
    public const float StartX = -24f;
    public const float LockerX = -13f;
    public const float AimNoticeX = -6f;
    public const float TargetX = -1f;
    public const float TargetHeight = 2.75f;
    public const float AmmoNoticeX = 3f;
    public const float CorridorCoverX = 18f;
    public const float LoneGuardX = 26f;
    public const float MedkitX = 29f;
    public const float StairsX = 41f;

    public const float UpperY = 11f;
    public const float LandingX = 19f;
    public const float CrawlwayDoorX = 27f;
    public const float PairCoverX = 36f;
    public static readonly float[] PairX = [42f, 44f];
    public const float CrawlwayExitX = 58f;
    public const float ScientistX = 66f;
    public const float ArchiveX = 72f;
    public const float CheckpointDoorX = 82f;

    public const float TopY = 22f;
    public const float CrawlwayStartX = 30f;
    public const float CrawlwayEndX = 60f;
    public const float CheckpointArrivalX = 106f;
    public const float LiftX = 120f;

    public static void Build(GameEngine engine, GameContent content)
    {
        var collision = new SceneObject(engine, "Collision");
        collision.AddComponent<NoCollisionWithTag>();
        collision.AddComponent<NoCollisionBulletsClassD>();
        var camera = CameraRig.Create(engine);
        Soundscape.Music(engine, content, SoundNames.LevelBed(1), SoundNames.LevelTense(1));
        var quarters = Rooms.Build(engine, -28f, 51f);
        var research = Rooms.Build(engine, 15f, 92f, UpperY);
        var crawlway = Rooms.Build(engine, 26f, 70f, TopY, height: 3.2f, backWallHeight: 2.6f);
        var checkpoint = Rooms.Build(engine, 102f, 131f, TopY);

        var player = PlayerPrefab.Create(engine, content, quarters.At(StartX, PlayerPrefab.BodySize.Y / 2f), camera);
        player.Controller.keycardValue = PlayerKeycard;
        var emergency = Emergency(engine, content, quarters, research);
        var hud = PlayerHud.Create(engine, content, player, emergency);
        // The HUD comes on with the player once the intro is over.
        hud.Canvas.SetParent(player.Root);
        var facility = FacilityHud.Create(engine, hud);
        Intro(engine, content, quarters, player.Root, emergency);

        Quarters(engine, content, quarters, player, hud, facility);
        var stairs = Corridor(engine, content, quarters, player, hud, facility);
        var (landing, crawlDoors, checkpointDoor) = Research(engine, content, research, player, hud, facility);
        var (crawlIn, crawlOut) = Crawlway(engine, content, crawlway, facility);
        var arrival = Checkpoint(engine, content, checkpoint, facility);
        Doors.Link(stairs, landing);
        Doors.Link(crawlDoors.In, crawlIn);
        Doors.Link(crawlDoors.Out, crawlOut);
        Doors.Link(checkpointDoor.Door, arrival);
        Doors.Readers(engine, player, facility, checkpointDoor.Archive.Lock!, checkpointDoor.Door.Lock!);
    }

    /// <summary>The lockdown alarm over the crew quarters, a scientist running for the lifts past the operative's
    /// bunk; the operative comes on when it is over.</summary>
    private static void Intro(GameEngine engine, GameContent content, Room room, SceneObject player, SceneObject emergency)
    {
        var stage = Cutscenes.Stage(engine, "Intro", $"{Place.Floor(4)}  ·  CREW QUARTERS  ·  02:14",
            "Outbreak in sector C: the facility is in lockdown. Security to the armoury, all staff to the lifts.");
        Cutscenes.Actor(engine, stage, FigureRole.Scientist, EventPoses.WalkAcross("Flee", 14f, 7), room.At(-27f, 0.9f));
        Zones.Sound(stage, content, SoundNames.Alarm, 0.5f, loop: true).PlayOnEnable = true;
        StoryEvents.Intro(engine, stage, player, emergency, IntroSeconds);
    }

    /// <summary>What the lockdown leaves on for the rest of the level: red beacons turning, and the facility's hum.</summary>
    private static SceneObject Emergency(GameEngine engine, GameContent content, Room quarters, Room research)
    {
        var beacons = new[] { Fittings.EmergencyLight(engine, quarters, -19f), Fittings.EmergencyLight(engine, quarters, LoneGuardX), Fittings.EmergencyLight(engine, research, 44.5f) };
        var emergency = PowerCut.Gather(engine, "Emergency", beacons);
        Soundscape.Loop(engine, content, "Ambience", SoundNames.Ambience, 0.45f).Object.SetParent(emergency);
        return emergency;
    }

    private static void Quarters(GameEngine engine, GameContent content, Room room, PlayerParts player, PlayerHudParts hud, FacilityHudParts facility)
    {
        Fittings.CeilingLights(engine, room, inset: 2f, spacing: 7f);
        Fittings.Sign(engine, "LevelSign", room.At(-12.5f, 3.4f), Place.Sign, 0.4f);
        LevelPieces.StowedCrates(engine, "Kit", room.At(-26.5f, 0f), new Vector2(1.2f, 0.9f), 2, Place.Floor(4));
        Fittings.Monitor(engine, room.At(-20.5f, 2.2f));

        var texts = Notices.StartTexts(engine, room, -19f, 2f,
            (StartTitle, $"Lockdown. Walk right: {Key(InputActions.WalkRight)}."),
            (StartTitle, $"Alarms on every deck. {Key(InputActions.WalkLeft)} and {Key(InputActions.WalkRight)} walk."),
            (StartTitle, "You are unarmed. Walk right to the armoury locker."));
        player.Root.AddComponent<StartText>().objectsToAppear = texts;
        Gear.StartUnarmed(content, player, hud, facility, Gear.Locker(engine, room, LockerX));
        LevelPieces.Decor(engine, "EmptyLocker", room.FloorAt(LockerX - 1.4f) + new Vector2(0f, 1f), new Art.Props.GearLocker());

        Notices.Plate(engine, "AimNotice", room, AimNoticeX, "AIM AND SHOOT", $"Hold {Key(InputActions.Aim)} to aim, or raise and lower it with {Key(InputActions.AimUp)} / {Key(InputActions.AimDown)}. {Key(InputActions.Shoot)} shoots.");
        Fittings.Hook(engine, room, TargetX, TargetHeight + 0.25f);
        Pickups.GrenadeProp(engine, room.At(TargetX, TargetHeight), new Vector2(0.3f, 0.45f));
        // A shelf under the target catches it, so it never lies in the way.
        LevelPieces.Floor(engine, room.At(TargetX, 2.3f), new Vector2(1.4f, 0.15f));

        Notices.Plate(engine, "AmmoNotice", room, AmmoNoticeX, "AMMUNITION", $"Walk over boxes for rounds. {Key(InputActions.Reload)} reloads the magazine.");
        Pickups.Ammo(engine, room.FloorAt(AmmoNoticeX));
        Pickups.Ammo(engine, room.FloorAt(AmmoNoticeX + 1f));
        Doorways.Create(engine, room, 8f, "SECURITY CORRIDOR  ▶");
    }

    private static DoorParts Corridor(GameEngine engine, GameContent content, Room room, PlayerParts player, PlayerHudParts hud, FacilityHudParts facility)
    {
        Notices.Plate(engine, "CoverNotice", room, 13.5f, "COVER", $"At a barrier, {Key(InputActions.Cover)} ducks: rounds fly over. {Key(InputActions.Cover)} stands up.");
        Hazards.CoverSpot(engine, room, CorridorCoverX);
        GuardPrefab.Create(engine, content, room.FloorAt(LoneGuardX), faceLeft: true, player.Root.Transform, number: 4102);

        Pickups.Medkit(engine, room.FloorAt(MedkitX), hud.Health.MedkitPickup);
        Notices.Plate(engine, "HealNotice", room, 31f, "MEDKITS", $"{Key(InputActions.Heal)} heals with a medkit. {Key(InputActions.Context)} picks one up where it lies.");
        Notices.Plate(engine, "DoorNotice", room, 37.5f, "DOORS", $"At a door, {Key(InputActions.Context)} takes you through.");
        LevelPieces.StowedCrates(engine, "Stores", room.At(47f, 0f), new Vector2(1.4f, 0.9f), 2, "STORES");
        return Doors.Plain(engine, content, facility, room, StairsX, $"STAIRWELL  ▲  {Place.Floor(3)}");
    }

    private static (DoorParts Landing, (DoorParts In, DoorParts Out) Crawlway, (DoorParts Archive, DoorParts Door) Checkpoint) Research(
        GameEngine engine, GameContent content, Room room, PlayerParts player, PlayerHudParts hud, FacilityHudParts facility)
    {
        Fittings.CeilingLights(engine, room, inset: 3f, spacing: 8f);
        Fittings.Sign(engine, "UpperSign", room.At(23.5f, 3.4f), $"{Place.Floor(3)}  ·  LABS", 0.4f);
        var landing = Doors.Plain(engine, content, facility, room, LandingX, $"STAIRWELL  ▼  {Place.Floor(4)}");

        Notices.Plate(engine, "PairNotice", room, 31f, "TWO GUARDS AHEAD", "Fight from the barrier, or go round by the crawlway.");
        var crawlIn = Doors.Plain(engine, content, facility, room, CrawlwayDoorX, "MAINTENANCE  ▲");
        Hazards.CoverSpot(engine, room, PairCoverX);
        // Stacked against the back wall, out of the way.
        LevelPieces.StowedCrates(engine, "Crates", room.At(48.5f, 0f), new Vector2(1.1f, 0.9f), 2, Place.Floor(3));
        for (var i = 0; i < PairX.Length; i++)
        {
            GuardPrefab.Create(engine, content, room.FloorAt(PairX[i]), faceLeft: true, player.Root.Transform, number: 4131 + i * 7, rank: i);
        }
        var crawlOut = Doors.Plain(engine, content, facility, room, CrawlwayExitX, "MAINTENANCE  ▲");

        Doorways.Create(engine, room, 54f, "LAB 3-B  ·  BIOLOGY");
        Fittings.Monitor(engine, room.At(57.5f, 2.2f));
        Fittings.Monitor(engine, room.At(62.5f, 2.2f));
        Fittings.Monitor(engine, room.At(63.6f, 2.2f));
        Notices.Plate(engine, "ScientistNotice", room, 62f, "STAFF", $"Do not shoot staff. Get close; {Key(InputActions.Context)} orders them down.");
        ScientistPrefab.Create(engine, room.FloorAt(ScientistX), faceLeft: true, player.Root, hud.Canvas);
        Pickups.Medkit(engine, room.FloorAt(69f), hud.Health.MedkitPickup);

        Notices.Plate(engine, "KeycardNotice", room, 77f, "CLEARANCE", $"{Key(InputActions.Context)} shows your card at a keycard door. Yours is L1.");
        var archive = Doors.Keycard(engine, content, facility, room, ArchiveX, 2, "ARCHIVE  ·  L2");
        // No level-1 card opens it; were it opened, it would lead back out in front of itself.
        archive.Passage.teleportLocation = archive.Arrival;
        var door = Doors.Keycard(engine, content, facility, room, CheckpointDoorX, PlayerKeycard, "SECURITY CHECKPOINT  ▲  L1");
        return (landing, (crawlIn, crawlOut), (archive, door));
    }

    private static (DoorParts In, DoorParts Out) Crawlway(GameEngine engine, GameContent content, Room room, FacilityHudParts facility)
    {
        Fittings.CeilingLight(engine, room, 36f, flicker: 0.4f);
        Fittings.CeilingLight(engine, room, 52f, flicker: 0.2f);
        Fittings.Sign(engine, "CrawlwaySign", room.At(44f, 2.3f), "MAINTENANCE CRAWLWAY  ·  MIND YOUR HEAD", 0.22f);
        Pickups.Ammo(engine, room.FloorAt(45f));
        Notices.Grate(engine, content, room, 38f);
        var into = Doors.Plain(engine, content, facility, room, CrawlwayStartX, "LABS  ▼");
        var outOf = Doors.Plain(engine, content, facility, room, CrawlwayEndX, "LABS  ▼");
        return (into, outOf);
    }

    private static DoorParts Checkpoint(GameEngine engine, GameContent content, Room room, FacilityHudParts facility)
    {
        Fittings.CeilingLights(engine, room, inset: 3f, spacing: 8f);
        Fittings.Sign(engine, "CheckpointSign", room.At(112f, 3.4f), $"SECURITY CHECKPOINT  ·  {Place.Floor(2)}", 0.4f);
        Fittings.Monitor(engine, room.At(110f, 2.2f));
        Fittings.Monitor(engine, room.At(111.1f, 2.2f));
        var arrival = Doors.Plain(engine, content, facility, room, CheckpointArrivalX, "LAB 3-B  ▼");
        LevelExit.Create(engine, content, room, LiftX, 1).Object.AddComponent<EndDoor>();
        Fittings.Sign(engine, "LiftSign", room.At(LiftX, 3.55f), $"STAIRS  ▲  SECTOR {CampaignLevels.Level(2).Sector}", 0.26f);
        return arrival;
    }
}
