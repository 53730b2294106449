/*
 * Builds a corridor from -12 to 112 and sets its events along it in walking order. Build makes the
 * camera, room and ambience first, then two players, and passes them to the helpers and event
 * sets. The first player serves the intro and the start of the cutscene chain; the second begins
 * inactive and is given to the bomb, melee and power cut. Signs, actors and lamps are placed from
 * the position constants, so moving one can move several things, and their left-to-right order
 * must be kept.
 */
using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Events;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Cameras;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// One long corridor of sublevel C where every scripted event of the campaign is met by walking right:
/// the intro, a small room that zooms the camera in, the cutscene chain, the bomb and its defuse, the
/// melee, the hell room and, last because it leaves the level dark, the power cut.
/// </summary>
public static class EventRangeScene
{
    public const float IntroSeconds = 6f;
    public const float ChainStageSeconds = 5f;
    public static readonly Vector2 PlayerStart = new(-6f, 0.9f);
    public const float ChainX = 31f;
    /// <summary>
    /// Lies past the chain's trigger, which spans 30.5 to 31.5, and 7 metres short of the bomb
    /// cutscene at 42.5, so the second player starts between the two events.
    /// </summary>
    public const float PlayerAfterChainX = 35.5f;
    public const float BombCutsceneX = 42.5f;
    public const float TableX = 46f;
    public const float GuardX = 56f;
    public const float ShutterX = 64f;
    /// <summary>
    /// The room runs 14 metres from the shutter at 64 to here. PowerFailure lays its lamps from 4
    /// metres beyond this point, so moving it moves them too.
    /// </summary>
    public const float HellRoomEndX = 78f;
    public const float OutageX = 90f;
    public const float CullingRadius = 12f;
    public const int MeleeGuardNumber = 5120;
    public const int HellGuardNumber = 6606;

    public static void Build(GameEngine engine, GameContent content)
    {
        var collision = new SceneObject(engine, "Collision");
        collision.AddComponent<NoCollisionWithTag>();
        collision.AddComponent<NoCollisionBulletsClassD>();
        var camera = CameraRig.Create(engine);
        var room = Rooms.Build(engine, -12f, 112f);
        var ambience = Soundscape.Loop(engine, content, "Ambience", SoundNames.Ambience, 0.5f);

        // The player of the first half, and the one who comes out of the cutscene chain further on.
        var first = Player(engine, content, camera, PlayerStart);
        var second = Player(engine, content, camera, new Vector2(PlayerAfterChainX, PlayerStart.Y));
        camera.Target = first.Root.Transform;
        camera.OtherTargets.Add(second.Root.Transform);
        // The second player is fully built before it is switched off, so the event sets below can
        // be given it while it waits for the chain.
        second.Root.SetActive(false);

        Intro(engine, room, first.Root);
        SmallRoom(engine, room);
        Chain(engine, room, first.Root, second.Root);
        // Player hangs the canvas under the player's root, so it is found there by name. If that
        // parenting or the name changed, the lookup would yield null and the ! would pass it on to
        // the bomb and melee.
        var hud = second.Root.FindChild("HUD")!;
        BombSet.Create(engine, content, hud, second.Root, room, BombCutsceneX, TableX, ambience);
        MeleeSet.Create(engine, content, hud, second.Root, room, GuardX, MeleeGuardNumber);
        // This Room shares the corridor's left end, floor and ceiling but stops at 78, which gives
        // the set its right-hand end.
        var hell = HellRoomSet.Create(engine, content, new Room(room.FromX, HellRoomEndX, room.FloorY, room.CeilingY), ShutterX, HellGuardNumber);
        PowerFailure(engine, content, room, second);
        Culling(engine, hell.Post);
        Signs(engine, room);
    }

    private static PlayerParts Player(GameEngine engine, GameContent content, FollowCamera camera, Vector2 at)
    {
        var player = PlayerPrefab.Create(engine, content, at, camera);
        // Each player's HUD comes and goes with it.
        PlayerHud.Create(engine, content, player).Canvas.SetParent(player.Root);
        CameraRig.AddRoomSensor(engine, camera, player.Root);
        return player;
    }

    private static void Intro(GameEngine engine, Room room, SceneObject player)
    {
        Fittings.EmergencyLight(engine, room, -2f);
        // The three ceiling lights are gathered so that the intro receives them as one object; the
        // emergency light at -2 stays outside the group.
        var work = PowerCut.Gather(engine, "WorkLights", [Fittings.CeilingLight(engine, room, -7f), Fittings.CeilingLight(engine, room, 2f), Fittings.CeilingLight(engine, room, 11f)]);
        var stage = Cutscenes.Stage(engine, "Intro", "EVENT RANGE  ·  SUBLEVEL C",
            "Every scripted event of the campaign, one after another. Walk right to meet them.");
        Cutscenes.Actor(engine, stage, FigureRole.Scientist, EventPoses.WalkAcross("Flee", 11f, 5), room.At(-9f, 0.9f));
        Cutscenes.Actor(engine, stage, FigureRole.Guard, EventPoses.Stand, room.At(3.5f, 0.9f), facingLeft: true);
        StoryEvents.Intro(engine, stage, player, work, IntroSeconds);
        LevelPieces.Crates(engine, room.FloorAt(-10.5f), new Vector2(1.2f, 1f), 2);
        Fittings.Monitor(engine, room.At(-3.5f, 2.2f));
        Fittings.Monitor(engine, room.At(-2.4f, 2.2f));
    }

    /// <summary>A storeroom under a low duct: the camera closes in inside it and opens out past its door.</summary>
    private static void SmallRoom(GameEngine engine, Room room)
    {
        // Centred 4.6 up and 3.8 tall, the duct has its underside at 4.6 - 1.9 = 2.7, and its 10
        // metres reach from one door frame at 16 to the other at 26.
        LevelPieces.Wall(engine, room.At(21f, 4.6f), new Vector2(10f, 3.8f), hazardStripe: false);
        Fittings.DoorFrame(engine, room, 16f);
        Fittings.DoorFrame(engine, room, 26f);
        // A temporary Room with its ceiling at 2.7 puts the lamp under the duct instead of at the
        // corridor's ceiling.
        Fittings.CeilingLight(engine, new Room(16f, 26f, room.FloorY, room.FloorY + 2.7f), 21f);
        // Stacked against the back wall, out of the way.
        LevelPieces.StowedCrates(engine, "Crates", room.At(24f, 0f), new Vector2(1f, 0.9f), 2, "STORE");
        // Spans 16.5 to 25.5, half a metre inside each door frame. The untagged hall zone covers
        // 27 to 28, so the two never overlap.
        Cutscenes.Zone(engine, "SmallRoomZone", room.At(21f, 1.2f), new Vector2(9f, 2.4f), Tags.SmallRoom);
        Cutscenes.Zone(engine, "HallZone", room.At(27.5f, 1.2f), new Vector2(1f, 2.4f));
    }

    private static void Chain(GameEngine engine, Room room, SceneObject before, SceneObject after)
    {
        var run = Cutscenes.Stage(engine, "ChainStage1", "LIFT SHAFT  ·  1 / 3", "A scientist runs past, back the way you came.");
        // Starts at 37, an offset from ChainX like the other actors, so the staging moves with the
        // trigger. The walk's -10 is negative to agree with facingLeft.
        Cutscenes.Actor(engine, run, FigureRole.Scientist, EventPoses.WalkAcross("Run", -10f, 6), room.At(ChainX + 6f, 0.9f), facingLeft: true);
        var follow = Cutscenes.Stage(engine, "ChainStage2", "LIFT SHAFT  ·  2 / 3", "Something drags itself along the corridor after him.");
        Cutscenes.Actor(engine, follow, FigureRole.Zombie, EventPoses.WalkAcross("Shamble", 5f, 6), room.At(ChainX - 3f, 0.9f));
        var lift = Cutscenes.Stage(engine, "ChainStage3", "LIFT SHAFT  ·  3 / 3", "At the lift a guard goes down on his knees, hands up. The way on is open.");
        Cutscenes.Actor(engine, lift, FigureRole.Guard, GuardPoses.Surrender, room.At(ChainX + 3f, 0.9f), facingLeft: true);
        StoryEvents.Chain(engine, room.At(ChainX, 1.2f), new Vector2(1f, 2.4f), (run, follow, lift), ChainStageSeconds, before, after);
    }

    private static void PowerFailure(GameEngine engine, GameContent content, Room room, PlayerParts player)
    {
        var lamps = new List<SceneObject>();
        // Steps from 82 by 8 while short of 112, giving lamps at 82, 90, 98 and 106, none of them
        // over the hell room.
        for (var x = HellRoomEndX + 4f; x < room.ToX; x += 8f)
        {
            lamps.Add(Fittings.CeilingLight(engine, room, x));
        }
        var lights = PowerCut.Gather(engine, "Lights", lamps);
        PowerCut.Create(engine, content, lights, player.Figure.Muzzle!, room.FloorAt(OutageX));
        // Kept out of the gathered lamps, so it is not among the lights handed to the power cut.
        Fittings.EmergencyLight(engine, room, 104f);
    }

    /// <summary>Far decor sleeps; so does the hell room's walker until the player comes near.</summary>
    private static void Culling(GameEngine engine, SceneObject walker)
    {
        // The camera is looked up by name, so CameraRig.Create must have run before this.
        var culling = engine.FindByName(CameraRig.MainCameraName)!.AddComponent<OcclusionCulling2D>();
        // Wide enough that the walker wakes while the player waits at the shutter.
        culling.cullingRadius = CullingRadius;
        var culled = new List<OcclusionCulling2D.ObjectSettings>
        {
            new() { theSceneObject = walker, size = new Vector2(0.4f, 0.9f) },
        };
        foreach (var (x, y) in new[] { (12f, 2.2f), (52f, 2.4f), (98f, 2.2f), (106f, 2.2f) })
        {
            culled.Add(new() { theSceneObject = Fittings.Monitor(engine, new Vector2(x, y)), size = new Vector2(0.4f, 0.28f) });
        }
        culling.objectSettings = [.. culled];
    }

    /// <summary>
    /// Offsets tie each label to its event: ShutterX + 7 is 71, midway between the shutter at 64
    /// and the hell room's end at 78.
    /// </summary>
    private static void Signs(GameEngine engine, Room room)
    {
        (float X, string Text)[] signs =
        [
            (21f, "STORE  ·  ROOM ZOOM"), (ChainX, "LIFT  ·  CUTSCENE CHAIN"), (TableX - 3f, "REACTOR FEED  ·  BOMB"),
            (GuardX - 2f, "CHECKPOINT  ·  MELEE"), (ShutterX + 7f, "FURNACE ROOM  ·  HELL ROOM"), (OutageX, "GRID B  ·  POWER"),
        ];
        foreach (var (x, text) in signs)
        {
            Fittings.Sign(engine, "Sign", room.At(x, 3.1f), text, 0.3f);
        }
    }
}
