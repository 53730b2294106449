using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.ClassDDeath;
using Facility.Game.Vocabulary;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Content.Prefabs.Events;

/// <summary>
/// The melee on a guard: the guard at its post with its back to the way the player comes, the zone behind
/// it with its button, the takedown, the guard left dead on the floor and the follow-up.
/// </summary>
public static class MeleeSet
{
    private const float Reach = 0.8f;
    private const float Approach = 2.4f;
    private const float ReportHeight = 0.9f;
    private const float NoticeReadSeconds = 3f;

    public static (EventMelle Melee, GuardParts Guard) Create(
        GameEngine engine, GameContent content, SceneObject canvas, SceneObject player, Room room, float x, int number)
    {
        // Unaware of the player: nothing but the takedown ends it.
        var guard = GuardPrefab.Create(engine, content, room.FloorAt(x), faceLeft: false, player: null, number);
        var zone = Cutscenes.Zone(engine, "MeleeZone", room.At(x - 1.2f, 1.2f), new Vector2(3f, 2.4f));
        var melee = zone.AddComponent<EventMelle>();

        var takedown = Cutscenes.Stage(engine, "MeleeCutscene", "TAKEDOWN", "Close enough. No shots, no noise.");
        Zones.Sound(takedown, content, SoundNames.Takedown).PlayOnEnable = true;
        Cutscenes.Actor(engine, takedown, FigureRole.Player, EventPoses.Strike(Approach - Reach), room.At(x - Approach, 0.9f));
        Cutscenes.Actor(engine, takedown, FigureRole.Guard, EventPoses.Collapse(0.9f), guard.Root.Transform.Position);
        var followUp = Cutscenes.Stage(engine, "MeleeFollowUp", "TAKEDOWN", "He is down. Move on before the patrol comes back.");
        Cutscenes.Actor(engine, followUp, FigureRole.Player, EventPoses.Stand, room.At(x - 1.4f, 0.9f));

        melee.MeleeSekvenca = takedown;
        melee.Cutscene1 = followUp;
        melee.Player1 = player;
        melee.Player2 = player;
        // What goes at the end is the prompt, not the zone that runs the melee (see the bomb's defuse).
        var prompt = new SceneObject(engine, "MeleePrompt", canvas);
        var button = FacilityHud.ContextButton(engine, prompt, "MeleeButton", ButtonIcon.Melee);
        button.AddClickListener(melee.StartMeele);
        melee.MeleeButton = button.Object;
        melee.NewDeadGuard = DeadGuard(engine, content, room, x, number);
        melee.oldDeadGuard = guard.Root;
        melee.meleetrigger = prompt;
        var checkpoint = new SceneObject(engine, "TakedownCheckpoint", followUp).AddComponent<Checkpoint>();
        checkpoint.Mark = DoneMark(number);
        checkpoint.LevelSeconds = StraightRunSeconds(melee, player, x);
        if (Checkpoint.Reached(engine, DoneMark(number)))
        {
            AsLeft(melee, player, room.At(x - 1.4f, PlayerPrefab.BodySize.Y / 2f));
        }
        return (melee, guard);
    }

    private static string DoneMark(int number) => $"Takedown{number}";

    /// <summary>From where the player begins to the end of the follow-up at a walk, with a stop to read the
    /// level's opening notice.</summary>
    private static float StraightRunSeconds(EventMelle melee, SceneObject player, float x)
    {
        var walk = MathF.Abs(x - Approach - player.Transform.Position.X) / player.GetComponent<PlayerController>()!.speed;
        return walk + NoticeReadSeconds + melee.Meele + melee.Cutscene1Time;
    }

    /// <summary>The level as the takedown leaves it, for a retry after it: the guard dead on the floor with
    /// his radio's report standing over him (called in once, on the attempt that downed him), the prompt and
    /// zone gone, the player where the follow-up stood him.</summary>
    private static void AsLeft(EventMelle melee, SceneObject player, Vector2 standAt)
    {
        melee.oldDeadGuard!.SetActive(false);
        melee.NewDeadGuard!.SetActive(true);
        var radio = melee.NewDeadGuard.GetComponent<DeathAudio>()!;
        radio.Enabled = false;
        radio.reportDead!.SetActive(true);
        melee.meleetrigger!.SetActive(false);
        melee.Object.SetActive(false);
        player.Transform.Position = standAt;
    }

    /// <summary>The same guard where the takedown laid it, a ragdoll let go as its hit counter lets one go,
    /// hidden until the takedown ends. Its brain is off from the start, so its radio calls it in.</summary>
    private static SceneObject DeadGuard(GameEngine engine, GameContent content, Room room, float x, int number)
    {
        var dead = GuardPrefab.Create(engine, content, room.FloorAt(x), faceLeft: false, player: null, number);
        dead.Root.Transform.Position += EventPoses.Fallen;
        dead.Root.Transform.LocalAngle = EventPoses.FallenAngle;
        dead.Figure.Hold(EventPoses.Lying);
        foreach (var limb in dead.Limbs)
        {
            limb.Constraints = BodyConstraints.None;
        }
        dead.Brain.Enabled = false;
        dead.Root.GetComponent<Animator>()!.Enabled = false;
        dead.Senses.SetActive(false);
        // Upright over the body rather than turned with it.
        var report = dead.Root.GetComponent<DeathAudio>()!.reportDead!;
        report.SetParent(null, keepWorldPose: false);
        report.Transform.Position = room.At(x + EventPoses.Fallen.X, ReportHeight);
        dead.Root.SetActive(false);
        return dead.Root;
    }
}
