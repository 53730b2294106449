using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Events;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Vocabulary;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Content.Prefabs.Events;

/// <summary>
/// The bomb: the cutscene that finds it, the table it sits on (which bars the way until it is defused),
/// the ticking charge and its light, and the defuse view with its two buttons.
/// </summary>
public static class BombSet
{
    public static readonly Vector2 TableSize = new(1.8f, 0.9f);

    /// <param name="place">The cutscene's title: where the charge is found.</param>
    /// <param name="countdown">Seconds on its timer as the level begins.</param>
    public static (EventBomb1 Cutscene, EventDefuse Defuse) Create(
        GameEngine engine, GameContent content, SceneObject canvas, SceneObject player, Room room, float cutsceneX, float tableX, AudioSource ambience,
        string place = "SECTOR C  ·  REACTOR FEED", float countdown = 299f)
    {
        var cutscene = Cutscene(engine, content, player, room, cutsceneX, place);
        var table = LevelPieces.Decor(engine, "BombTable", room.At(tableX, TableSize.Y / 2f), new LabTable { Size = TableSize });
        var tableBox = table.AddComponent<BoxCollider>();
        tableBox.Size = TableSize;
        var device = new BombDevice { Countdown = countdown, LevelBeganAt = engine.Clock.Time };
        var bomb = LevelPieces.Decor(engine, "Bomb", room.At(tableX, TableSize.Y + 0.22f), device);
        var tick = bomb.AddComponent<AudioSource>();
        tick.Clip = content.Clip(SoundNames.BombTick);
        tick.Loop = true;
        tick.PlayOnEnable = true;
        var lamp = new SceneObject(engine, "BombLight", bomb);
        lamp.Transform.LocalPosition = new Vector2(0.3f, 0.3f);
        lamp.AddComponent<BombLamp>();
        device.Light = lamp;

        var zone = Cutscenes.Zone(engine, "DefuseZone", room.At(tableX, 1.2f), new Vector2(4f, 2.4f));
        var defuse = zone.AddComponent<EventDefuse>();
        defuse.DefuseSekvenca = DefuseView(engine, content, defuse, device);
        // The prompt goes for good when the bomb is safe, so the defuse cannot be entered again. Not the zone,
        // which runs the defuse: the end of one would cut short a second one under way.
        var prompt = new SceneObject(engine, "DefusePrompt", canvas);
        var button = FacilityHud.ContextButton(engine, prompt, "DefuseButton", ButtonIcon.Defuse);
        button.AddClickListener(defuse.DefuseEnterMode);
        defuse.DefuseButton = button.Object;
        defuse.Player = player;
        defuse.ThisObject = prompt;
        defuse.AmbienceDisable = ambience;
        defuse.BombTickSFX = tick;
        defuse.disableCollidertable = tableBox;
        defuse.DisableLight = lamp;
        return (cutscene, defuse);
    }

    private static EventBomb1 Cutscene(GameEngine engine, GameContent content, SceneObject player, Room room, float x, string place)
    {
        var stage = Cutscenes.Stage(engine, "BombCutscene", place,
            "A charge, wired to the feed. The timer is running. Get to the table.");
        // The sound sits on the stage, which is built hidden, so it starts when the stage is
        // switched on and not at level load.
        Zones.Sound(stage, content, SoundNames.ChargeFound).PlayOnEnable = true;
        Cutscenes.Actor(engine, stage, FigureRole.Player, EventPoses.Stand, room.At(x, 0.9f));
        var zone = Cutscenes.Zone(engine, "BombZone", room.At(x, 1.2f), new Vector2(1.2f, 2.4f));
        var ev = zone.AddComponent<EventBomb1>();
        ev.BombaSekvenca = stage;
        ev.Eventriggers = zone.GetComponent<BoxCollider>();
        ev.Player = player;
        return ev;
    }

    private static SceneObject DefuseView(GameEngine engine, GameContent content, EventDefuse defuse, BombDevice bomb)
    {
        var view = new SceneObject(engine, "DefuseView");
        var rect = view.AddComponent<UiRect>();
        rect.StretchToParent = true;
        rect.SortOrder = Cutscenes.FrameSortOrder;
        var art = view.AddComponent(new DefuseViewArt { Light = bomb.Light, Bomb = bomb, SortOrder = Cutscenes.FrameSortOrder });
        view.AddComponent<Animator>().Controller = DefuseViewArt.Controller(AnimatorParams.LockIn);
        var button = TouchButtons.Create(engine, view, "DefuseFullyButton", InputActions.Context, ButtonIcon.Defuse, new Vector2(0.5f, 1f), new Vector2(0f, -95f), 130f);
        art.Slide = button;
        button.Object.GetComponent<UiRect>()!.SortOrder = Cutscenes.FrameSortOrder + 1;
        button.AddClickListener(defuse.DefuseFully);
        // The bolt sliding home.
        button.AddClickListener(Zones.Sound(view, content, SoundNames.LeverPull).Play);
        view.SetActive(false);
        return view;
    }
}
