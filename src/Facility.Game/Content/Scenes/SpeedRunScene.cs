using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Prefabs.Menus;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.Replays;
using Facility.Game.SpeedRunVsAI;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Scenes;

/// <summary>
/// The speed run: one long service corridor of three guard rooms between the start line and the "End"
/// zone, against the clock at the top of the screen, which starts with the runner's first step. In each
/// room two armed guards hold a gantry over the corridor; the player's rounds pass through them, and a
/// runner coming at them or leaving them is hit, so the way through is to duck behind the barrier to let
/// a burst go by and run under the deck while they reload. Reaching the zone stops the clock and raises
/// the finish panel, which records the time and offers a retry or the menu.
/// </summary>
public static class SpeedRunScene
{
    public const float StartX = -4f;
    public const float EndX = 72f;
    public const float EndZoneX = 68f;
    public static readonly Vector2 PlayerStart = new(0f, 0.9f);

    /// <summary>Where each guard room begins; a split is taken as the runner passes each.</summary>
    public static readonly float[] GuardRoomX = [14f, 34f, 54f];

    /// <summary>How far into each guard room its barrier stands.</summary>
    public const float CoverPastDoor = 2.5f;

    /// <summary>Where the armed guards stand on the gantries, two to a room.</summary>
    public static readonly float[] GuardPostX = [22f, 25.5f, 42f, 45.5f, 60f, 63.5f];

    /// <summary>The gantries' deck, over the head of the player passing beneath.</summary>
    public const float GantryHeight = 2.6f;

    /// <summary>Far enough that a runner coming at a guard is under fire before he is under its gantry, whose
    /// deck takes the rounds aimed straight down: holding right alone does not get through, waiting out
    /// the bursts does.</summary>
    public const float GuardRange = 9f;

    public static void Build(GameEngine engine, GameContent content)
    {
        new SceneObject(engine, "Collision").AddComponent<NoCollisionWithTag>();
        new SceneObject(engine, "SpeedRunCollision").AddComponent<ClassDNoCollision>();
        var camera = CameraRig.Create(engine);
        Soundscape.Music(engine, content, SoundNames.SpeedRunTheme);
        var room = Rooms.Build(engine, StartX, EndX);
        Fittings.CeilingLights(engine, room, inset: 3f, spacing: 8f);
        Fittings.Sign(engine, "StartSign", room.At(1.5f, 3.3f), "SPEED RUN  ·  SERVICE CORRIDOR C", 0.4f);
        GuardRooms(engine, room);
        var player = PlayerPrefab.Create(engine, content, PlayerStart, camera);
        Guards(engine, content, room, player.Root.Transform);
        var hud = PlayerHud.Create(engine, content, player);

        var clock = ClockLabel(engine, hud.Canvas);
        var panel = FinishPanel.Create(engine, content, "FinishPanel", "RUN COMPLETE", "", BuildList.SpeedRunIndex, "RETRY");
        var chime = new SceneObject(engine, "FinishSound", player.Root).AddComponent<AudioSource>();
        chime.Clip = content.Clip(SoundNames.FinishChime);
        var timer = player.Root.AddComponent(new TimerDisplay { timerText = clock, NextLevel = panel.Panel, Aud = chime });
        player.Root.AddComponent(new ClockOnFirstMove { timer = timer });
        var recorder = player.Root.AddComponent(new GhostRecorder { timer = timer, rig = player.Figure.Transform, limbs = LimbTransforms(player.Figure) });
        panel.Panel.AddComponent(new FinishRecord { timer = timer, resultText = panel.Message, ghostRecorder = recorder });
        ReplayControls.WatchOnPanel(engine, content, panel.Panel, RunOutcome.Finished, timer);
        var ghost = Ghost(engine, timer);
        var split = Dialog.Line(engine, clock.Object.Parent!, "SplitLabel", "", new Vector2(214f, 12f), 34f, Color.White);
        new SceneObject(engine, "Splits").AddComponent(new GhostSplits
        {
            ghost = ghost, timer = timer, runner = player.Root.Transform, splitText = split, checkpoints = GuardRoomX,
        });
        EndZone(engine, room);
    }

    /// <summary>The best run's runner: the operative's rig, see-through, with nothing on it that touches the game.</summary>
    private static GhostRunner Ghost(GameEngine engine, TimerDisplay timer)
    {
        var root = new SceneObject(engine, "Ghost");
        root.Transform.Position = PlayerStart;
        var figure = FigureRig.Build(engine, GhostLook, "Rig", root, SortOrders.Player - SortOrders.FigureBand);
        return root.AddComponent(new GhostRunner { timer = timer, rig = figure.Transform, limbs = LimbTransforms(figure) });
    }

    private static readonly FigureAppearance GhostLook = FigureAppearance.Player with
    {
        Top = Palette.MonitorTeal.WithAlpha(0.3f),
        Sleeve = Palette.MonitorTeal.WithAlpha(0.3f),
        Trousers = Palette.MonitorTeal.WithAlpha(0.25f),
        Skin = Palette.MonitorTeal.WithAlpha(0.3f),
        Hands = Palette.MonitorTeal.WithAlpha(0.3f),
        Boots = Palette.MonitorTeal.WithAlpha(0.25f),
        Accent = Palette.MonitorTeal.WithAlpha(0.2f),
        Detail = Palette.UiIcon.WithAlpha(0.5f),
        Hair = Palette.MonitorTeal.WithAlpha(0.2f),
        Outline = Palette.MonitorTeal.WithAlpha(0.45f),
    };

    private static Transform[] LimbTransforms(Figure figure) =>
        [.. Limbs.All.Select(path => figure.Object.FindChild(path)!.Transform)];

    private static void GuardRooms(GameEngine engine, Room room)
    {
        for (var i = 0; i < GuardRoomX.Length; i++)
        {
            var x = GuardRoomX[i];
            Fittings.DoorFrame(engine, room, x);
            Fittings.Sign(engine, $"GuardRoom{i + 1}Sign", room.At(x + 2.5f, 3.3f), $"GUARD ROOM {i + 1}", 0.35f);
            Fittings.EmergencyLight(engine, room, x + 12f);
            // Reached from the door before the guards, who see the runner come through it, fire their first round.
            Hazards.CoverSpot(engine, room, x + CoverPastDoor);
            // Stacked against the back wall: seen, not in the way.
            LevelPieces.StowedCrates(engine, "Crates", room.At(x + 1.2f, 0f), new Vector2(1.2f, 1.05f), 2, $"C-{i + 1}");
            Gantry(engine, room, GuardPostX[2 * i] - 1.5f, GuardPostX[2 * i + 1] + 1.5f);
        }
    }

    /// <summary>A deck hung from the ceiling on two cables, high enough to walk under.</summary>
    private static void Gantry(GameEngine engine, Room room, float fromX, float toX)
    {
        const float deck = 0.2f;
        LevelPieces.Floor(engine, room.At((fromX + toX) / 2f, GantryHeight - deck / 2f), new Vector2(toX - fromX, deck)).Name = "Gantry";
        foreach (var x in new[] { fromX + 0.3f, toX - 0.3f })
        {
            LevelPieces.Decor(engine, "GantryCable", room.At(x, GantryHeight), new Art.Props.Cable { From = room.At(x, room.Height), To = room.At(x, GantryHeight) });
        }
    }

    private static void Guards(GameEngine engine, GameContent content, Room room, Transform player)
    {
        for (var i = 0; i < GuardPostX.Length; i++)
        {
            var guard = GuardPrefab.Create(engine, content, room.At(GuardPostX[i], GantryHeight), faceLeft: true, player, number: 7100 + i * 7, GuardLayers.SpeedRun, rank: i);
            guard.Brain.shootingRange = GuardRange;
        }
    }

    private static void EndZone(GameEngine engine, Room room)
    {
        Fittings.DoorFrame(engine, room, EndZoneX + 1.5f);
        WorldLabels.Create(engine, null, "FINISH", room.At(EndZoneX, 3.3f), 0.5f, Palette.StatusGreen, "FinishSign");
        LevelPieces.Decor(engine, "FinishLine", room.At(EndZoneX - 1f, 1.3f), new Art.Props.FinishLine());
        var zone = new SceneObject(engine, "EndZone") { Tag = Tags.End };
        zone.Transform.Position = room.At(EndZoneX, 1.2f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector2(2f, 2.4f);
        box.IsTrigger = true;
    }

    /// <summary>The running clock, big at the top of the HUD, right of centre to clear the health pill.</summary>
    private static TextLabel ClockLabel(GameEngine engine, SceneObject hud)
    {
        var plate = new SceneObject(engine, "ClockPanel", hud);
        plate.AddComponent<UiRect>().Place(new Vector2(0.5f, 0f), new Vector2(160f, 20f), new Vector2(200f, 64f), new Vector2(0.5f, 0f)).BlocksPointer = false;
        plate.AddComponent(new CounterPanel { Icon = ButtonIcon.Resume, IconColor = Palette.EmergencyRed });
        var label = Dialog.Text(engine, plate, "ClockLabel", "00:0", 0.5f, 40f, Color.White);
        label.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(24f, 0f), new Vector2(140f, 64f));
        return label;
    }
}
