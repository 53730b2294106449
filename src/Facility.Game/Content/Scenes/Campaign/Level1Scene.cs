using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Events;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.KeyCardDoors;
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
/// <remarks>The plan is one class per part of the level: where it lies, its named places, and what stands
/// there. Places are metres along the level; heights are above the room's floor.</remarks>
public static class Level1Scene
{
    public const int Number = 1;
    private static readonly CampaignLevel Place = CampaignLevels.Level(Number);
    public const int PlayerKeycard = 1;
    public const float IntroSeconds = 7f;

    /// <summary>B-4, west: the crew quarters, where the operative wakes.</summary>
    public static class Quarters
    {
        public const float From = -28f;
        public const float To = 51f;
        public const float Start = -24f;
        public const float FleeingScientist = -27f;
        public const float Beacon = -19f;
        public const float Monitor = -20.5f;
        public const float Kit = -26.5f;
        public const float StartTexts = -19f;
        public const float Sign = -12.5f;
        public const float Locker = -13f;
        public const float EmptyLocker = Locker - 1.4f;
        public const float AimNotice = -6f;
        public const float Target = -1f;
        public const float TargetHeight = 2.75f;
        public const float AmmoNotice = 3f;
        public const float CorridorDoorway = 8f;

        internal static void Build(Site site, Room room)
        {
            site.Lights(room, inset: 2f, spacing: 7f);
            site.Sign(room, Sign, "LevelSign", Place.Sign);
            site.StowedCrates(room, Kit, "Kit", new Vector2(1.2f, 0.9f), 2, Place.Floor(4));
            site.Monitor(room, Monitor);

            var title = $"{Place.Floor(4)}  ·  02:14";
            site.StartTexts(room, StartTexts,
                (title, $"Lockdown. Walk right: {Key(InputActions.WalkRight)}."),
                (title, $"Alarms on every deck. {Key(InputActions.WalkLeft)} and {Key(InputActions.WalkRight)} walk."),
                (title, "You are unarmed. Walk right to the armoury locker."));
            Gear.StartUnarmed(site.Content, site.Player, site.Hud, site.Facility, Gear.Locker(site.Engine, room, Locker));
            site.Decor(room, EmptyLocker, 1f, "EmptyLocker", new GearLocker());

            site.Notice(room, AimNotice, "AimNotice", "AIM AND SHOOT", $"Hold {Key(InputActions.Aim)} to aim, or raise and lower it with {Key(InputActions.AimUp)} / {Key(InputActions.AimDown)}. {Key(InputActions.Shoot)} shoots.");
            site.HungGrenade(room, Target, TargetHeight);
            // A shelf under the target catches it, so it never lies in the way.
            LevelPieces.Floor(site.Engine, room.At(Target, 2.3f), new Vector2(1.4f, 0.15f));

            site.Notice(room, AmmoNotice, "AmmoNotice", "AMMUNITION", $"Walk over boxes for rounds. {Key(InputActions.Reload)} reloads the magazine.");
            site.Ammo(room, AmmoNotice);
            site.Ammo(room, AmmoNotice + 1f);
            site.Doorway(room, CorridorDoorway, "SECURITY CORRIDOR  ▶");
        }
    }

    /// <summary>B-4, east: the security corridor, on the quarters' floor.</summary>
    public static class Corridor
    {
        public const float CoverNotice = 13.5f;
        public const float Cover = 18f;
        public const float LoneGuard = 26f;
        public const float Medkit = 29f;
        public const float HealNotice = 31f;
        public const float DoorNotice = 37.5f;
        public const float Stairs = 41f;
        public const float Stores = 47f;

        /// <returns>The stairwell door up.</returns>
        internal static DoorParts Build(Site site, Room room)
        {
            site.Notice(room, CoverNotice, "CoverNotice", "COVER", $"At a barrier, {Key(InputActions.Cover)} ducks: rounds fly over. {Key(InputActions.Cover)} stands up.");
            site.CoverSpot(room, Cover);
            site.Guard(room, LoneGuard, number: 4102);

            site.Medkit(room, Medkit);
            site.Notice(room, HealNotice, "HealNotice", "MEDKITS", $"{Key(InputActions.Heal)} heals with a medkit. {Key(InputActions.Context)} picks one up where it lies.");
            site.Notice(room, DoorNotice, "DoorNotice", "DOORS", $"At a door, {Key(InputActions.Context)} takes you through.");
            site.StowedCrates(room, Stores, "Stores", new Vector2(1.4f, 0.9f), 2, "STORES");
            return site.Door(room, Stairs, $"STAIRWELL  ▲  {Place.Floor(3)}");
        }
    }

    /// <summary>B-3: the labs, a guard pair, the crawlway's hatches over them, the archive and the checkpoint door.</summary>
    public static class Labs
    {
        public const float From = 15f;
        public const float To = 92f;
        public const float FloorY = 11f;
        public const float Sign = 23.5f;
        public const float Landing = 19f;
        public const float PairNotice = 31f;
        public const float CrawlwayDoor = 27f;
        public const float PairCover = 36f;
        public static readonly float[] Pair = [42f, 44f];
        public const float Beacon = 44.5f;
        public const float Crates = 48.5f;
        public const float CrawlwayExit = 58f;
        public const float LabDoorway = 54f;
        public static readonly float[] Monitors = [57.5f, 62.5f, 63.6f];
        public const float ScientistNotice = 62f;
        public const float Scientist = 66f;
        public const float Medkit = 69f;
        public const float KeycardNotice = 77f;
        public const float Archive = 72f;
        public const float CheckpointDoor = 82f;

        internal static (DoorParts Landing, (DoorParts In, DoorParts Out) Crawlway, (DoorParts Archive, DoorParts Door) Checkpoint) Build(Site site, Room room)
        {
            site.Lights(room, inset: 3f, spacing: 8f);
            site.Sign(room, Sign, "UpperSign", $"{Place.Floor(3)}  ·  LABS");
            var landing = site.Door(room, Landing, $"STAIRWELL  ▼  {Place.Floor(4)}");

            site.Notice(room, PairNotice, "PairNotice", "TWO GUARDS AHEAD", "Fight from the barrier, or go round by the crawlway.");
            var crawlIn = site.Door(room, CrawlwayDoor, "MAINTENANCE  ▲");
            site.CoverSpot(room, PairCover);
            site.StowedCrates(room, Crates, "Crates", new Vector2(1.1f, 0.9f), 2, Place.Floor(3));
            for (var i = 0; i < Pair.Length; i++)
            {
                site.Guard(room, Pair[i], number: 4131 + i * 7, rank: i);
            }
            var crawlOut = site.Door(room, CrawlwayExit, "MAINTENANCE  ▲");

            site.Doorway(room, LabDoorway, "LAB 3-B  ·  BIOLOGY");
            foreach (var x in Monitors)
            {
                site.Monitor(room, x);
            }
            site.Notice(room, ScientistNotice, "ScientistNotice", "STAFF", $"Do not shoot staff. Get close; {Key(InputActions.Context)} orders them down.");
            site.Scientist(room, Scientist);
            site.Medkit(room, Medkit);

            site.Notice(room, KeycardNotice, "KeycardNotice", "CLEARANCE", $"{Key(InputActions.Context)} shows your card at a keycard door. Yours is L1.");
            var archive = site.Keycard(room, Archive, 2, "ARCHIVE  ·  L2");
            // No level-1 card opens it; were it opened, it would lead back out in front of itself.
            archive.Passage.teleportLocation = archive.Arrival;
            var door = site.Keycard(room, CheckpointDoor, PlayerKeycard, "SECURITY CHECKPOINT  ▲  L1");
            return (landing, (crawlIn, crawlOut), (archive, door));
        }
    }

    /// <summary>Over the labs: the maintenance crawlway, low and dim, that leads round the guard pair.</summary>
    public static class Crawlway
    {
        public const float From = 26f;
        public const float To = 70f;
        public const float FloorY = 22f;
        public const float Height = 3.2f;
        public const float Start = 30f;
        public const float End = 60f;
        public static readonly (float X, float Flicker)[] Lamps = [(36f, 0.4f), (52f, 0.2f)];
        public const float Sign = 44f;
        public const float Ammo = 45f;
        public const float Grate = 38f;

        internal static (DoorParts In, DoorParts Out) Build(Site site, Room room)
        {
            foreach (var (x, flicker) in Lamps)
            {
                site.Light(room, x, flicker);
            }
            site.Sign(room, Sign, "CrawlwaySign", "MAINTENANCE CRAWLWAY  ·  MIND YOUR HEAD", letters: 0.22f, height: 2.3f);
            site.Ammo(room, Ammo);
            Notices.Grate(site.Engine, site.Content, room, Grate);
            var into = site.Door(room, Start, "LABS  ▼");
            var outOf = site.Door(room, End, "LABS  ▼");
            return (into, outOf);
        }
    }

    /// <summary>B-2: the security checkpoint and the lift out.</summary>
    public static class Checkpoint
    {
        public const float From = 102f;
        public const float To = 131f;
        public const float FloorY = Crawlway.FloorY;
        public const float Sign = 112f;
        public static readonly float[] Monitors = [110f, 111.1f];
        public const float Arrival = 106f;
        public const float Lift = 120f;

        /// <returns>The door in from the lab below.</returns>
        internal static DoorParts Build(Site site, Room room)
        {
            site.Lights(room, inset: 3f, spacing: 8f);
            site.Sign(room, Sign, "CheckpointSign", $"SECURITY CHECKPOINT  ·  {Place.Floor(2)}");
            foreach (var x in Monitors)
            {
                site.Monitor(room, x);
            }
            var arrival = site.Door(room, Arrival, "LAB 3-B  ▼");
            site.Exit(room, Lift, Number).Object.AddComponent<EndDoor>();
            site.Sign(room, Lift, "LiftSign", $"STAIRS  ▲  SECTOR {CampaignLevels.Level(Number + 1).Sector}", letters: 0.26f, height: 3.55f);
            return arrival;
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
        var quarters = Rooms.Build(engine, Quarters.From, Quarters.To);
        var labs = Rooms.Build(engine, Labs.From, Labs.To, Labs.FloorY);
        var crawlway = Rooms.Build(engine, Crawlway.From, Crawlway.To, Crawlway.FloorY, height: Crawlway.Height, backWallHeight: 2.6f);
        var checkpoint = Rooms.Build(engine, Checkpoint.From, Checkpoint.To, Checkpoint.FloorY);

        site.AddPlayer(camera, quarters, Quarters.Start);
        site.Player.Controller.keycardValue = PlayerKeycard;
        var emergency = Emergency(site, quarters, labs);
        var hud = site.AddHud(emergency);
        // The HUD comes on with the player once the intro is over.
        hud.Canvas.SetParent(site.Player.Root);
        site.AddFacilityHud();
        Intro(site, quarters, emergency);

        Quarters.Build(site, quarters);
        var stairs = Corridor.Build(site, quarters);
        var (landing, crawlDoors, checkpointDoor) = Labs.Build(site, labs);
        var (crawlIn, crawlOut) = Crawlway.Build(site, crawlway);
        var arrival = Checkpoint.Build(site, checkpoint);
        Doors.Link(stairs, landing);
        Doors.Link(crawlDoors.In, crawlIn);
        Doors.Link(crawlDoors.Out, crawlOut);
        Doors.Link(checkpointDoor.Door, arrival);
        site.Readers(checkpointDoor.Archive.Lock!, checkpointDoor.Door.Lock!);
    }

    /// <summary>The lockdown alarm over the crew quarters, a scientist running for the lifts past the operative's
    /// bunk; the operative comes on when it is over.</summary>
    private static void Intro(Site site, Room room, SceneObject emergency)
    {
        var stage = Cutscenes.Stage(site.Engine, "Intro", $"{Place.Floor(4)}  ·  CREW QUARTERS  ·  02:14",
            "Outbreak in sector C: the facility is in lockdown. Security to the armoury, all staff to the lifts.");
        Cutscenes.Actor(site.Engine, stage, FigureRole.Scientist, EventPoses.WalkAcross("Flee", 14f, 7), room.At(Quarters.FleeingScientist, 0.9f));
        Zones.Sound(stage, site.Content, SoundNames.Alarm, 0.5f, loop: true).PlayOnEnable = true;
        StoryEvents.Intro(site.Engine, stage, site.Player.Root, emergency, IntroSeconds);
    }

    /// <summary>What the lockdown leaves on for the rest of the level: red beacons turning, and the facility's hum.</summary>
    private static SceneObject Emergency(Site site, Room quarters, Room labs)
    {
        var beacons = new[] { site.Beacon(quarters, Quarters.Beacon), site.Beacon(quarters, Corridor.LoneGuard), site.Beacon(labs, Labs.Beacon) };
        var emergency = PowerCut.Gather(site.Engine, "Emergency", beacons);
        Soundscape.Loop(site.Engine, site.Content, "Ambience", SoundNames.Ambience, 0.45f).Object.SetParent(emergency);
        return emergency;
    }
}
