/*
 * Builds a lever that clears an obstacle handed to it, and a laser curtain that can serve as that
 * obstacle. Create needs the obstacle to exist already, so a curtain is built first and its
 * returned object passed in. The behaviour on the lever's zone ties the parts together: it holds
 * the button, the handle's animator, the obstacle and its own zone.
 */
using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Art.Ui;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Lever;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Facility;

/// <summary>
/// A wall lever with its own context button, and the laser curtain it switches off. The handle swings
/// from down to up when the lever is pulled.
/// </summary>
public static class Levers
{
    public const string Down = "Down";
    public const string Up = "Up";
    private const float DownAngle = -145f;
    private const float UpAngle = -35f;
    private static readonly Vector2 ZoneSize = new(2.4f, 2f);

    public static LeverFirst Create(GameEngine engine, GameContent content, FacilityHudParts hud, Room room, float x, SceneObject obstacle)
    {
        var floorPoint = room.FloorAt(x);
        var lever = new SceneObject(engine, "Lever");
        lever.Transform.Position = floorPoint + new Vector2(0f, 1.25f);
        lever.AddComponent<LeverBox>();
        // The clips in CreateController find this object by the name Handle, so the two must
        // change together. It starts at the angle of the Down pose, so it does not jump when the
        // animator takes over.
        var handle = new SceneObject(engine, "Handle", lever);
        handle.Transform.LocalAngle = DownAngle;
        handle.AddComponent<LeverHandle>();
        var animator = lever.AddComponent<Animator>();
        animator.Controller = CreateController();
        var pull = Zones.Sound(lever, content, SoundNames.LeverPull, 0.8f);

        var zone = Zones.Create(engine, "LeverZone", floorPoint, ZoneSize, parent: lever);
        var button = FacilityHud.ContextButton(engine, hud.Canvas, "LeverButton", ButtonIcon.Lever);
        var behaviour = zone.Object.AddComponent<LeverFirst>();
        behaviour.uiButton = button.Object;
        behaviour.animator = animator;
        behaviour.objectToDeactivate = obstacle;
        behaviour.triggerDeactivate = zone.Object;
        // The sound sits on the lever, not on the zone passed as triggerDeactivate, so switching
        // the zone off does not cut it short.
        button.AddClickListener(pull.Play);
        button.AddClickListener(behaviour.OnButtonPress);
        return behaviour;
    }

    /// <summary>A curtain of lasers across the room at <paramref name="x"/>, floor to ceiling; it stops
    /// whoever walks into it. Its emitters stay when it is switched off.</summary>
    public static SceneObject LaserCurtain(GameEngine engine, Room room, float x)
    {
        var floorPoint = room.FloorAt(x);
        var height = room.Height;
        var size = new Vector2(0.5f, height - 0.6f);
        LevelPieces.Decor(engine, "LaserEmitters", floorPoint + new Vector2(0f, height / 2f), new EmitterPair { Size = new Vector2(0.5f, height) });
        var curtain = LevelPieces.Decor(engine, "LaserCurtain", floorPoint + new Vector2(0f, height / 2f), new LaserBeams { Size = size, SortOrder = SortOrders.Effects });
        // The beams end 0.3 m short of floor and ceiling, but the collider spans the full height:
        // a 4 m room gets 3.4 m of beams and a 4 m barrier.
        curtain.AddComponent<BoxCollider>().Size = new Vector2(size.X, height);
        return curtain;
    }

    /// <summary>
    /// No transition leads from Up back to Down, so a pulled lever stays up. The swing covers 110
    /// degrees in 0.35 s, starting from the angle Down holds.
    /// </summary>
    public static AnimatorController CreateController() => new AnimatorController()
        .WithState(Down, AnimationClip.Pose(Down).Angle("Handle", DownAngle))
        .WithState(Up, new AnimationClip(Up, 0.35f).Angle("Handle", (0f, DownAngle), (0.35f, UpAngle)))
        .WithTransition(Down, Up, t => t.WhenBool(AnimatorParams.LeverUp));
}
