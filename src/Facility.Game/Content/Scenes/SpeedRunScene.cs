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
    /// <summary>The service corridor, from behind the start line to past the finish, and its guard rooms.</summary>
    public static class Corridor
    {
        public const float From = -4f;
        public const float To = 72f;
        public const float Start = 0f;
        public const float StartSign = 1.5f;

        /// <summary>Where each guard room begins; a split is taken as the runner passes each.</summary>
        public static readonly float[] GuardRooms = [14f, 34f, 54f];

        /// <summary>How far into each guard room its barrier stands.</summary>
        public const float CoverPastDoor = 2.5f;

        public const float SignPastDoor = 2.5f;
        public const float CratesPastDoor = 1.2f;
        public const float BeaconPastDoor = 12f;

        /// <summary>Where the armed guards stand on the gantries, two to a room.</summary>
        public static readonly float[] GuardPosts = [22f, 25.5f, 42f, 45.5f, 60f, 63.5f];

        /// <summary>The gantries' deck, over the head of the player passing beneath.</summary>
        public const float GantryHeight = 2.6f;

        /// <summary>How far a gantry reaches past its outer guards.</summary>
        public const float GantryOverhang = 1.5f;

        public const float EndZone = 68f;

        internal static void Build(Site site, Room room)
        {
            site.Lights(room, inset: 3f, spacing: 8f);
            site.Sign(room, StartSign, "StartSign", "SPEED RUN  ·  SERVICE CORRIDOR C", height: 3.3f);
            for (var i = 0; i < GuardRooms.Length; i++)
            {
                var x = GuardRooms[i];
                site.DoorFrame(room, x);
                site.Sign(room, x + SignPastDoor, $"GuardRoom{i + 1}Sign", $"GUARD ROOM {i + 1}", letters: 0.35f, height: 3.3f);
                site.Beacon(room, x + BeaconPastDoor);
                // Reached from the door before the guards, who see the runner come through it, fire their first round.
                site.CoverSpot(room, x + CoverPastDoor);
                // Stacked against the back wall: seen, not in the way.
                site.StowedCrates(room, x + CratesPastDoor, "Crates", new Vector2(1.2f, 1.05f), 2, $"C-{i + 1}");
                Gantry(site, room, GuardPosts[2 * i] - GantryOverhang, GuardPosts[2 * i + 1] + GantryOverhang);
            }
        }

        internal static void Guards(Site site, Room room)
        {
            for (var i = 0; i < GuardPosts.Length; i++)
            {
                var guard = site.Guard(room, GuardPosts[i], number: 7100 + i * 7, rank: i, height: GantryHeight, layers: GuardLayers.SpeedRun);
                guard.Brain.shootingRange = GuardRange;
            }
        }

        /// <summary>A deck hung from the ceiling on two cables, high enough to walk under.</summary>
        private static void Gantry(Site site, Room room, float fromX, float toX)
        {
            const float deck = 0.2f;
            LevelPieces.Floor(site.Engine, room.At((fromX + toX) / 2f, GantryHeight - deck / 2f), new Vector2(toX - fromX, deck)).Name = "Gantry";
            foreach (var x in new[] { fromX + 0.3f, toX - 0.3f })
            {
                site.Decor(room, x, GantryHeight, "GantryCable", new Art.Props.Cable { From = room.At(x, room.Height), To = room.At(x, GantryHeight) });
            }
        }

        /// <summary>The finish line and the zone that stops the clock.</summary>
        internal static void Finish(Site site, Room room)
        {
            site.DoorFrame(room, EndZone + 1.5f);
            WorldLabels.Create(site.Engine, null, "FINISH", room.At(EndZone, 3.3f), 0.5f, Palette.StatusGreen, "FinishSign");
            site.Decor(room, EndZone - 1f, 1.3f, "FinishLine", new Art.Props.FinishLine());
            var zone = new SceneObject(site.Engine, "EndZone") { Tag = Tags.End };
            zone.Transform.Position = room.At(EndZone, 1.2f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector2(2f, 2.4f);
            box.IsTrigger = true;
        }
    }

    /// <summary>Where the runner and the best run's ghost stand at the start.</summary>
    public static readonly Vector2 PlayerStart = new(Corridor.Start, PlayerPrefab.BodySize.Y / 2f);

    /// <summary>Far enough that a runner coming at a guard is under fire before he is under its gantry, whose
    /// deck takes the rounds aimed straight down: holding right alone does not get through, waiting out
    /// the bursts does.</summary>
    public const float GuardRange = 9f;

    public static void Build(GameEngine engine, GameContent content)
    {
        new SceneObject(engine, "Collision").AddComponent<NoCollisionWithTag>();
        new SceneObject(engine, "SpeedRunCollision").AddComponent<ClassDNoCollision>();
        var camera = CameraRig.Create(engine);
        var site = new Site(engine, content);
        Soundscape.Music(engine, content, SoundNames.SpeedRunTheme);
        var room = Rooms.Build(engine, Corridor.From, Corridor.To);
        Corridor.Build(site, room);
        var player = site.AddPlayer(camera, room, Corridor.Start);
        Corridor.Guards(site, room);
        var hud = site.AddHud();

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
            ghost = ghost, timer = timer, runner = player.Root.Transform, splitText = split, checkpoints = Corridor.GuardRooms,
        });
        Corridor.Finish(site, room);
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
