using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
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

    public static DoctorParts Create(GameEngine engine, GameContent content, Vector2 floorPoint, Transform player)
    {
        var look = FigureAppearance.Doctor;
        var (figure, animator) = CreatureParts.Figure(engine, look, "Doctor", DoctorAnimator.CreateController());
        var root = figure.Object;
        CreatureParts.StandOn(root, look, floorPoint);
        root.AddComponent<FaceTravel>();
        var body = root.AddComponent<BoxCollider>();
        body.IsTrigger = true;
        body.Size = new Vector2(0.55f, look.Proportions.Height * 0.9f);

        var harm = new SceneObject(engine, "Harm", root);
        var claws = CreatureParts.HarmZone(engine, harm, "Claws", Tags.ZombieAttack, new Vector2(0.45f, 0.1f),
            new BoxCollider { Size = ClawsSize }, new HarmFlash { Size = ClawsSize });
        harm.AddComponent<DoctorClaws>().claws = claws;

        var brain = root.AddComponent<DoctorBehaviour>();
        brain.player = player;
        brain.animator = animator;
        brain.audioSource1 = CreatureParts.Sound(engine, root, "Wake", content.Clip(SoundNames.DoctorWake), 0.9f);
        brain.audioSource2 = CreatureParts.Sound(engine, root, "Stalk", content.Clip(SoundNames.DoctorStalk), 0.8f);
        brain.objectToDisable = harm;
        return new DoctorParts(root, brain, harm, claws, figure);
    }
}
