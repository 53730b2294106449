using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Sounds;
using Facility.Game.GameScene.Scripts.ClassDDeath;
using Facility.Game.GameScene.Scripts.Qors;
using Facility.Game.GameScene.Scripts.Qors.Zombie;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The parts of a full zombie that scenes and tests wire to.</summary>
public sealed record ZombieParts(SceneObject Root, ZombieBEH Brain, ZombieAnimDEATH LegHits, ZombieDeaths Death, Injured HeadShot,
    SceneObject AttackZone, Figure Figure, Animator Animator, PhysicsBody[] Limbs);

/// <summary>The parts of a simple zombie.</summary>
public sealed record SimpleZombieParts(SceneObject Root, ZombieController Brain, ZombieDeathee Death, SceneObject AttackPoint, Figure Figure, PhysicsBody[] Limbs);

/// <summary>
/// Zombies. The full one notices, walks, bites through a blinking zone in front of it, flinches at shots in
/// a zone round its legs and drops for good at a shot in a zone round its head; its figure is a child, so
/// that the head zone and the animator that drops it are the figure's own. The simple one slides at the
/// player stiffly, arms out. Both are ragdolls whose limbs report hits to the root.
/// </summary>
public static class ZombiePrefab
{
    public static readonly Vector2 AttackZoneSize = new(0.7f, 1.3f);
    public static readonly Vector2 LegZoneSize = new(0.5f, 0.85f);

    /// <summary>The bite runs from the figure's middle to 0.7 m in front of it, chest high.</summary>
    public static readonly Vector2 AttackZoneCentre = new(AttackZoneSize.X / 2f - CreatureParts.Reach, 0.15f);

    /// <summary>Under the figure, from its middle down to the shins and knees.</summary>
    public static readonly Vector2 LegZoneOffset = new(-CreatureParts.Reach, -FigureAppearance.Zombie.Proportions.Height / 2f + LegZoneSize.Y / 2f);

    /// <summary>Round the head, hanging forward as it does.</summary>
    public static readonly Vector2 HeadZoneOffset = new(0.08f, FigureAppearance.Zombie.Proportions.Height / 2f - 0.2f);
    public const float HeadZoneRadius = 0.2f;

    public static ZombieParts Create(GameEngine engine, GameContent content, Vector2 floorPoint, Transform player, bool faceLeft = false)
    {
        var look = FigureAppearance.Zombie;
        var (root, figure) = CreatureParts.Stalker(engine, look, "Zombie", floorPoint, faceLeft);
        var collapse = figure.Object.AddComponent<Animator>();
        collapse.Controller = ZombieAnimator.CreateCollapse();
        var animator = root.AddComponent<Animator>();
        animator.Controller = ZombieAnimator.CreateController(CreatureParts.RigName);
        var hold = root.AddComponent<FloorHold>();
        hold.DownIn(animator, ZombieAnimator.Fall, ZombieAnimator.GetUp);
        hold.DownIn(collapse, ZombieAnimator.Collapsing, ZombieAnimator.Lying);
        var limbs = Limbs(figure, root);

        var legZone = root.AddComponent<BoxCollider>();
        legZone.IsTrigger = true;
        legZone.Size = LegZoneSize;
        legZone.Offset = LegZoneOffset;
        var legHits = root.AddComponent<ZombieAnimDEATH>();
        var attack = Bite(engine, content, root, figure, "AttackZone");

        var brain = root.AddComponent<ZombieBEH>();
        brain.player = player;
        brain.killArea = attack;
        var death = root.AddComponent<ZombieDeaths>();
        death.objectsToFreeze = limbs;
        death.enemyController = brain;
        death.AnimToStop = animator;
        death.DisableKillArea = attack;

        var headZone = figure.Object.AddComponent<CircleCollider>();
        headZone.IsTrigger = true;
        headZone.Radius = HeadZoneRadius;
        headZone.Offset = HeadZoneOffset;
        var headShot = figure.Object.AddComponent<Injured>();
        headShot.zb = legHits;
        headShot.animDISABLE = animator;

        Groans(engine, content, root, brain, 0.7f);
        Eyes(engine, figure, look, brain);
        return new ZombieParts(root, brain, legHits, death, headShot, attack, figure, animator, limbs);
    }

    public static SimpleZombieParts CreateSimple(GameEngine engine, GameContent content, Vector2 floorPoint, bool faceLeft = false)
    {
        var look = FigureAppearance.Zombie with { Top = Palette.ScientistCoatShade, Accent = Palette.Blood, CoatTails = true };
        var (root, figure) = CreatureParts.Stalker(engine, look, "SimpleZombie", floorPoint, faceLeft);
        // No animator: its brain names no pose, so it keeps one, and its limbs are the ragdoll's alone.
        ClipPaths.Hold(figure, ZombiePoses.Walking);
        var limbs = Limbs(figure, root);
        var attack = Bite(engine, content, root, figure, "AttackPoint");
        var brain = root.AddComponent<ZombieController>();
        var death = root.AddComponent<ZombieDeathee>();
        death.targetTag = Tags.Bullet;
        death.objectsToFreeze = limbs;
        death.enemyController = brain;
        death.AttackPointToDisable = attack;
        Groans(engine, content, root, brain, 0.6f);
        Eyes(engine, figure, look, brain);
        return new SimpleZombieParts(root, brain, death, attack, figure, limbs);
    }

    /// <summary>The ragdoll, built facing the way the zombie starts, its limbs telling the zombie's root (where the hit counter is) of their hits.</summary>
    private static PhysicsBody[] Limbs(Figure figure, SceneObject root)
    {
        var limbs = Ragdoll.Build(figure, Layers.Creature);
        foreach (var limb in limbs)
        {
            limb.ReportsTo = root;
        }
        return limbs;
    }

    private static void Groans(GameEngine engine, GameContent content, SceneObject root, Behaviour brain, float volume)
    {
        var groan = CreatureParts.Sound(engine, root, "Groan", content.Clip(SoundNames.ZombieGroan), volume);
        groan.Object.AddComponent<Murmur>().While = brain;
    }

    /// <summary>Eyes that shine through the dark while <paramref name="brain"/> is on.</summary>
    private static void Eyes(GameEngine engine, Figure figure, FigureAppearance look, Behaviour brain) =>
        new SceneObject(engine, "Eyes", figure.Object.FindChild(Art.Figures.Limbs.Paths.Head)!)
            .AddComponent(new GlowingEyes { Proportions = look.Proportions, While = brain });

    private static SceneObject Bite(GameEngine engine, GameContent content, SceneObject root, Figure figure, string name)
    {
        var zone = CreatureParts.HarmZone(engine, root, name, Tags.ZombieAttack, AttackZoneCentre,
            new BoxCollider { Size = AttackZoneSize }, new HarmFlash { Size = AttackZoneSize });
        var sound = zone.AddComponent<HarmSound>();
        sound.clip = content.Clip(SoundNames.ZombieBite);
        sound.from = figure.Transform;
        return zone;
    }
}
