using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.GameScene.Scripts.Qors;
using Facility.Game.GameScene.Scripts.Qors.Doctor;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

public sealed record DoctorParts(SceneObject Root, DoctorBehaviour Brain, SceneObject Harm, SceneObject Claws, Figure Figure);

/// <summary>
/// The doctor: a tall masked figure whose body is one trigger box that counts the player's bullets, and
/// whose harm is a pair of claws blinking in front of it, held by the object it switches off at a decoy.
/// </summary>
public static class DoctorPrefab
{
    public static readonly Vector2 ClawsSize = new(0.8f, 1.4f);

    /// <summary>From just in front of the figure's middle to 0.85 m ahead of it.</summary>
    public static readonly Vector2 ClawsCentre = new(0.05f + ClawsSize.X / 2f - CreatureParts.Reach, 0.1f);

    public static DoctorParts Create(GameEngine engine, GameContent content, Vector2 floorPoint, Transform player, bool faceLeft = false)
    {
        var look = FigureAppearance.Doctor;
        var (root, figure) = CreatureParts.Stalker(engine, look, "Doctor", floorPoint, faceLeft);
        var animator = root.AddComponent<Animator>();
        animator.Controller = DoctorAnimator.CreateController(CreatureParts.RigName);
        var body = root.AddComponent<BoxCollider>();
        body.IsTrigger = true;
        body.Size = new Vector2(0.55f, look.Proportions.Height * 0.9f);
        body.Offset = new Vector2(-CreatureParts.Reach, 0f);

        var harm = new SceneObject(engine, "Harm", root);
        var claws = CreatureParts.HarmZone(engine, harm, "Claws", Tags.ZombieAttack, ClawsCentre,
            new BoxCollider { Size = ClawsSize }, new HarmFlash { Size = ClawsSize });
        harm.AddComponent<DoctorClaws>().claws = claws;
        var landed = claws.AddComponent<HarmSound>();
        landed.clip = content.Clip(SoundNames.DoctorClaws);
        landed.from = figure.Transform;

        var brain = root.AddComponent<DoctorBehaviour>();
        brain.player = player;
        brain.animator = animator;
        brain.audioSource1 = CreatureParts.Sound(engine, root, "Wake", content.Clip(SoundNames.DoctorWake), 0.9f);
        brain.audioSource2 = CreatureParts.Sound(engine, root, "Stalk", content.Clip(SoundNames.DoctorStalk), 0.8f);
        brain.objectToDisable = harm;
        return new DoctorParts(root, brain, harm, claws, figure);
    }
}
