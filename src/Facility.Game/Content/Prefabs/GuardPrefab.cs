using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.GameScene.Scripts.ClassDDeath;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.Flashbang;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The parts of a spawned guard that scenes and tests reach for.</summary>
public sealed record GuardParts(SceneObject Root, EnemyController Brain, Death Death, Figure Figure, PhysicsBody[] Limbs, SceneObject Senses);

/// <summary>The layer a guard's body stands on and the rounds it fires.</summary>
public sealed record GuardLayers(int Body, Template Bullet)
{
    public static readonly GuardLayers Campaign = new(Layers.Guard, Projectiles.EnemyBullet);

    /// <summary>The speed run's squad: the player's rounds pass through it, its own pass its members.</summary>
    public static readonly GuardLayers SpeedRun = new(Layers.SpeedRunGuard, Projectiles.SpeedRunBullet);
}

/// <summary>
/// The armed guard: a ragdoll posed by its animator, its brain and hit counter, and the feedback around
/// them (speech, flash reaction, blood, the target-down call and the death report).
/// </summary>
public static class GuardPrefab
{
    public const string Name = "Guard";
    private static readonly FigureProportions Build = FigureProportions.Stocky;

    public static readonly Template Spray = new("BloodSpray", e => Gore(e, "BloodSpray", drops: 14, speed: 3.4f)) { Pooled = true };
    public static readonly Template Burst = new("BloodBurst", e => Gore(e, "BloodBurst", drops: 8, speed: 2f)) { Pooled = true };

    /// <summary>How much later than the one before it each guard of a group first fires, seconds: guards
    /// who spot the player together fire apart, not in one volley, and keep apart at their even cadence.</summary>
    public const float StaggerSeconds = 0.25f;

    /// <summary>A guard standing on the floor at <paramref name="feet"/>, facing left or right, watching
    /// for <paramref name="player"/>. <paramref name="number"/> names it in its death report;
    /// <paramref name="rank"/> is its place in its group (0 first), which staggers its first shot.</summary>
    public static GuardParts Create(GameEngine engine, GameContent content, Vector2 feet, bool faceLeft, Transform? player, int number, GuardLayers? layers = null, int rank = 0)
    {
        layers ??= GuardLayers.Campaign;
        var figure = FigureRig.Build(engine, FigureAppearance.Guard, Name);
        var root = figure.Object;
        root.Layer = layers.Body;
        root.Transform.Position = feet + new Vector2(0f, Build.Height / 2f);
        figure.FaceLeft(faceLeft);
        var limbs = Ragdoll.Build(figure, layers.Body);

        var animator = root.AddComponent<Animator>();
        animator.Controller = GuardAnimator.CreateController();
        // Before the brain, so the muzzle it fires from is where the aimed rifle holds it.
        var aim = Aim(engine, figure);
        var brain = Brain(engine, content, root, figure, player, layers.Bullet);
        aim.Brain = brain;
        brain.shootingDelay += rank % 4 * StaggerSeconds;
        var senses = Senses(engine, root, brain, animator);
        var death = root.AddComponent<Death>();
        death.targetTag = Tags.Bullet;
        death.objectsToFreeze = limbs;
        death.enemyController = brain;
        death.anim = animator;
        death.anim2 = WeaponLight(engine, figure.Muzzle!, brain);
        death.BulletGoTrhu = senses;
        death.bulletsSpawn = Decor(engine, root, "Pool", new Vector2(0.5f, -Build.Height / 2f + 0.06f), new BloodPool());

        var audio = root.AddComponent<DeathAudio>();
        audio.EC = brain;
        audio.targetdownAUDIO = TargetDownCall(engine, content, root);
        audio.reportDead = Report(engine, root, number);

        var splatter = root.AddComponent<bloodSplater>();
        splatter.bloodSplatterPrefab = Spray;
        splatter.DeathPNG = Decor(engine, root, "WallStain", new Vector2(0.35f, 0.35f), new BloodStain());
        splatter.DeathPNG.SetActive(false);
        BloodZone(engine, root, layers.Body);
        InTheWay(engine, root, brain);
        RifleRest(engine, figure, brain, layers.Body);
        return new GuardParts(root, brain, death, figure, limbs, senses);
    }

    /// <summary>The rifle turned on the player from the shoulder, laid over the animator's pose.</summary>
    private static RifleAim Aim(GameEngine engine, Figure figure)
    {
        var pivot = new SceneObject(engine, "RifleAim", figure.Object);
        pivot.Transform.LocalPosition = new Vector2(0f, Build.HipHeight + Build.ShoulderHeight);
        var aim = figure.Object.AddComponent<RifleAim>();
        var pose = figure.Object.AddComponent<AimPose>();
        pose.ArmPivot = pivot.Transform;
        aim.Pivot = pivot.Transform;
        aim.Pose = pose;
        return aim;
    }

    /// <summary>The rifle's own box on the forearm, on only once the guard is down: standing, rounds meet his
    /// body as before; let go, the rifle lies on the floor rather than through it.</summary>
    private static void RifleRest(GameEngine engine, Figure figure, EnemyController brain, int layer)
    {
        var forearm = figure.Limb(Limbs.LowerArmFront)!;
        var shape = forearm.GetComponent<LimbShape>()!;
        var reach = HeldItemArt.MuzzleDistance(shape.Appearance.Item);
        var rifle = new SceneObject(engine, "RifleRest", forearm) { Layer = layer };
        var box = rifle.AddComponent<BoxCollider>();
        box.Size = new Vector2(shape.Radius * 2f, reach);
        box.Offset = new Vector2(0f, -shape.Length - reach / 2f);
        rifle.SetActive(false);
        figure.Object.AddComponent(new ShownWhile { While = brain, Shown = rifle, WhenOff = true });
    }

    /// <summary>How far in front of a guard his rifle's muzzle reaches, aimed down at a player close by, and a hand's breadth more.</summary>
    private const float RifleReach = 1.2f;

    /// <summary>The box the player stops at while the guard stands: as wide as his aimed rifle's reach on
    /// either side, since he turns to the player's side, so the muzzle never ends up inside the player.</summary>
    private static void InTheWay(GameEngine engine, SceneObject root, EnemyController brain)
    {
        var stance = new SceneObject(engine, "Stance", root) { Layer = Layers.Stance };
        stance.AddComponent<BoxCollider>().Size = new Vector2(2f * RifleReach, Build.Height);
        stance.AddComponent<StanceCollision>();
        stance.AddComponent<StandsInTheWay>().Brain = brain;
    }

    private static EnemyController Brain(GameEngine engine, GameContent content, SceneObject root, Figure figure, Transform? player, Template bullet)
    {
        var brain = root.AddComponent<EnemyController>();
        brain.player = player;
        brain.bulletPrefab = bullet;
        brain.firePoint = figure.Muzzle!.Transform;
        brain.muzzleflash = new SceneObject(engine, "MuzzleFlash", figure.Muzzle);
        // Shown and hidden by the brain, so it plays for as long as it is shown.
        brain.muzzleflash.AddComponent<MuzzleFlash>().Lifetime = 0f;
        brain.muzzleflash.SetActive(false);
        brain.MuzzleFlashtime = 0.06f;
        brain.shootingSound = content.Clip(SoundNames.RifleShot);
        brain.reloadingSound = content.Clip(SoundNames.RifleReload);
        return brain;
    }

    /// <summary>The zone that hears the player's shout and sees the flash; it goes with the guard's life.</summary>
    private static SceneObject Senses(GameEngine engine, SceneObject root, EnemyController brain, Animator animator)
    {
        var senses = new SceneObject(engine, "Senses", root) { Layer = Layers.PersonnelZone };
        var zone = senses.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector2(1.4f, Build.Height);
        var surrender = senses.AddComponent<Surrender>();
        surrender.enemyController = brain;
        surrender.animator = animator;
        // Under the senses, so a fallen guard's last words go with them.
        surrender.speechLabel = WorldLabels.Create(engine, senses, "", new Vector2(0f, Build.Height / 2f + 0.35f), 0.22f, Palette.HazardYellow, "Speech");
        surrender.speechLabel.Enabled = false;
        var flash = senses.AddComponent<FlashbangClassD>();
        flash.YellTXT = WorldLabels.Create(engine, root, "AAGH! MY EYES!", new Vector2(0f, Build.Height / 2f + 0.65f), 0.26f, Palette.EmergencyRed, "FlashReaction").Object;
        flash.YellTXT.SetActive(false);
        return senses;
    }

    /// <summary>Where the second bullet into the upper body bleeds; it spans the rifle arm, which takes
    /// most bullets from the front.</summary>
    private static void BloodZone(GameEngine engine, SceneObject root, int layer)
    {
        var zone = new SceneObject(engine, "BloodZone", root) { Layer = layer };
        zone.Transform.LocalPosition = new Vector2(0f, Build.HipHeight + Build.TorsoLength * 0.6f);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector2(1.5f, Build.TorsoLength);
        zone.AddComponent<Blood>().bloodSplatter = Burst;
    }

    private static SceneObject TargetDownCall(GameEngine engine, GameContent content, SceneObject root)
    {
        var call = new SceneObject(engine, "TargetDown", root);
        var source = call.AddComponent<AudioSource>();
        source.Clip = content.Clip(SoundNames.TargetDown);
        source.PlayOnEnable = true;
        call.SetActive(false);
        return call;
    }

    private static SceneObject Report(GameEngine engine, SceneObject root, int number)
    {
        var report = WorldLabels.Create(engine, root, $"D-{number:0000}  <color=red>TARGET DOWN</color>", new Vector2(0f, Build.Height / 2f + 0.3f), 0.2f, Palette.MonitorTeal, "DeathReport").Object;
        report.SetActive(false);
        return report;
    }

    /// <summary>The rifle's light, flickering on its own animator; it dies with its owner.</summary>
    private static Animator WeaponLight(GameEngine engine, SceneObject muzzle, EnemyController brain)
    {
        var mount = new SceneObject(engine, "WeaponLight", muzzle);
        var beam = new SceneObject(engine, "Beam", mount);
        mount.AddComponent(new ShownWhile { While = brain, Shown = beam });
        beam.AddComponent(new FlashlightCone { Range = 3.5f, HalfAngle = 9f, Intensity = 0.18f, SortOrder = SortOrders.Effects - 1 });
        var flicker = new AnimationClip("Flicker", 2.3f, loop: true)
            .Scale("Beam", (0f, Vector2.One), (1.1f, new Vector2(1f, 1.06f)), (1.2f, new Vector2(0.97f, 0.94f)), (2.3f, Vector2.One));
        var animator = mount.AddComponent<Animator>();
        animator.Controller = new AnimatorController().WithState("On", flicker);
        return animator;
    }

    private static SceneObject Decor(GameEngine engine, SceneObject root, string name, Vector2 offset, Prop picture)
    {
        var decor = new SceneObject(engine, name, root);
        decor.Transform.LocalPosition = offset;
        decor.AddComponent(picture);
        return decor;
    }

    private static SceneObject Gore(GameEngine engine, string name, int drops, float speed)
    {
        var gore = new SceneObject(engine, name);
        gore.AddComponent(new BloodSplatter { Drops = drops, Speed = speed });
        return gore;
    }
}
