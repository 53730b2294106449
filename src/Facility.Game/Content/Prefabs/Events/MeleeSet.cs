using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Content.Prefabs.Events;

/// <summary>
/// The melee on a guard: the zone around it with its button, the takedown, the guard left dead on the
/// floor and the follow-up. The guard is the level's own, hidden when the takedown starts.
/// </summary>
public static class MeleeSet
{
    private const float Reach = 0.8f;

    public static EventMelle Create(GameEngine engine, SceneObject canvas, SceneObject player, SceneObject guard, Room room)
    {
        var x = guard.Transform.Position.X;
        var zone = Cutscenes.Zone(engine, "MeleeZone", room.At(x - 1.2f, 1.2f), new Vector2(3f, 2.4f));
        var melee = zone.AddComponent<EventMelle>();

        var takedown = Cutscenes.Stage(engine, "MeleeCutscene", "TAKEDOWN", "Close enough. No shots, no noise.");
        Cutscenes.Actor(engine, takedown, FigureRole.Player, EventPoses.Strike(2.4f - Reach), room.At(x - 2.4f, 0.9f));
        Cutscenes.Actor(engine, takedown, FigureRole.Guard, EventPoses.Collapse(0.9f), room.At(x, 0.9f), facingLeft: true);

        var dead = DeadGuard(engine, room, x);
        var followUp = Cutscenes.Stage(engine, "MeleeFollowUp", "TAKEDOWN", "He is out cold. Move on before the patrol comes back.");
        Cutscenes.Actor(engine, followUp, FigureRole.Player, EventPoses.Stand, room.At(x - 1.4f, 0.9f));

        melee.MeleeSekvenca = takedown;
        melee.Cutscene1 = followUp;
        melee.Player1 = player;
        melee.Player2 = player;
        var button = FacilityHud.ContextButton(engine, canvas, "MeleeButton", ButtonIcon.Melee);
        button.AddClickListener(melee.StartMeele);
        melee.MeleeButton = button.Object;
        melee.NewDeadGuard = dead;
        melee.oldDeadGuard = guard;
        melee.meleetrigger = zone;
        return melee;
    }

    /// <summary>The guard on its back where it fell, hidden until the takedown leaves it there.</summary>
    private static SceneObject DeadGuard(GameEngine engine, Room room, float x)
    {
        var figure = FigureRig.Build(engine, FigureAppearance.For(FigureRole.Guard), "DeadGuard");
        figure.Transform.Position = room.At(x + 0.5f, 0.15f);
        figure.Transform.LocalAngle = -90f;
        figure.Transform.LocalScale = new Vector2(-1f, 1f);
        figure.Object.AddComponent<Animator>().Controller = Cutscenes.OneMove(EventPoses.Lying);
        figure.Object.SetActive(false);
        return figure.Object;
    }

    /// <summary>A guard standing its post, for levels and ranges that have no armed guard there yet.</summary>
    public static SceneObject StandingGuard(GameEngine engine, Room room, float x)
    {
        var figure = FigureRig.Build(engine, FigureAppearance.For(FigureRole.Guard), "Guard");
        figure.Transform.Position = room.At(x, 0.9f);
        figure.Transform.LocalScale = new Vector2(-1f, 1f);
        figure.Object.AddComponent<Animator>().Controller = Cutscenes.OneMove(EventPoses.Stand);
        return figure.Object;
    }
}
