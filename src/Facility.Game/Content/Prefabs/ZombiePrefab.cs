using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Sounds;
using Facility.Game.GameScene.Scripts.Qors.Zombie;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The parts of a full zombie that scenes and hit counters wire to.</summary>
public sealed record ZombieParts(SceneObject Root, ZombieBEH Brain, ZombieAnimDEATH LegHits, SceneObject AttackZone, Figure Figure, Animator Animator);

/// <summary>The parts of a simple zombie.</summary>
public sealed record SimpleZombieParts(SceneObject Root, ZombieController Brain, SceneObject AttackPoint, Figure Figure);

/// <summary>
/// Zombies. The full one notices, walks, bites through a blinking zone in front of it and reacts to leg
/// shots in a zone round its legs; the simple one slides at the player with its claws out.
/// </summary>
public static class ZombiePrefab
{
    public static readonly Vector2 AttackZoneSize = new(0.7f, 1.3f);
    public static readonly Vector2 LegZoneSize = new(0.5f, 0.85f);

    /// <summary>From the zombie's middle down to the shins and knees.</summary>
    public static readonly Vector2 LegZoneOffset = new(0f, -FigureAppearance.Zombie.Proportions.Height / 2f + LegZoneSize.Y / 2f);

    /// <summary>The bite runs from the zombie's middle to 0.7 m in front of it, chest high.</summary>
    public static readonly Vector2 AttackZoneCentre = new(0.35f, 0.15f);

    public static ZombieParts Create(GameEngine engine, GameContent content, Vector2 floorPoint, Transform player)
    {
        var look = FigureAppearance.Zombie;
        var (figure, animator) = CreatureParts.Figure(engine, look, "Zombie", ZombieAnimator.CreateController());
        var root = figure.Object;
        CreatureParts.StandOn(root, look, floorPoint);
        root.AddComponent<FaceTravel>();

        var legZone = root.AddComponent<BoxCollider>();
        legZone.IsTrigger = true;
        legZone.Size = LegZoneSize;
        legZone.Offset = LegZoneOffset;
        var legHits = root.AddComponent<ZombieAnimDEATH>();

        var attack = Bite(engine, root, "AttackZone");
        var groan = CreatureParts.Sound(engine, root, "Groan", content.Clip(SoundNames.ZombieGroan), 0.7f);
        groan.Object.AddComponent<Murmur>();

        var brain = root.AddComponent<ZombieBEH>();
        brain.player = player;
        brain.killArea = attack;
        return new ZombieParts(root, brain, legHits, attack, figure, animator);
    }

    public static SimpleZombieParts CreateSimple(GameEngine engine, GameContent content, Vector2 floorPoint)
    {
        var look = FigureAppearance.Zombie with { Top = Palette.ScientistCoatShade, Accent = Palette.Blood, CoatTails = true };
        var controller = ZombieAnimator.CreateController().WithDefaultState(ZombieAnimator.Walking);
        var (figure, _) = CreatureParts.Figure(engine, look, "SimpleZombie", controller);
        var root = figure.Object;
        CreatureParts.StandOn(root, look, floorPoint);
        root.AddComponent<FaceTravel>();
        var attack = Bite(engine, root, "AttackPoint");
        var groan = CreatureParts.Sound(engine, root, "Groan", content.Clip(SoundNames.ZombieGroan), 0.6f);
        groan.Object.AddComponent<Murmur>();
        var brain = root.AddComponent<ZombieController>();
        return new SimpleZombieParts(root, brain, attack, figure);
    }

    private static SceneObject Bite(GameEngine engine, SceneObject root, string name) =>
        CreatureParts.HarmZone(engine, root, name, Tags.ZombieAttack, AttackZoneCentre,
            new BoxCollider { Size = AttackZoneSize }, new HarmFlash { Size = AttackZoneSize });
}
