/*
 * Builds the player as a tree of objects and hands back the parts other code wires to. Create
 * makes the root with its body and box, then the figure and animator, and only then the scripts,
 * because gun, health and cover are given references to those earlier pieces. ArmGun,
 * AddZoneSensor and Sound each build one piece for it, while PlayerVoice and PlayerAim add theirs
 * from outside. SwapsIn joins two finished results of Create.
 */
using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Audio;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The parts of a spawned player that scenes and the HUD wire to.</summary>
public sealed record PlayerParts(
    SceneObject Root, PlayerController Controller, GunControl Gun, Figure Figure, Animator Animator,
    PlayerHealth Health, Cover Cover, Yelling Yelling, Situatuion Situation, AimPivots Aim);

/// <summary>
/// The operative: body, rig and animator, footsteps, controller and gun with its templates, health,
/// cover, voice and aim. The body's box is the collider bullets and hazards strike; a small sensor inside
/// it, which cover leaves on, is what feels the cover spots.
/// </summary>
public static class PlayerPrefab
{
    public const string Name = "Player";
    /// <summary>
    /// Width and height in metres. PlayerVoice also places the yell line and sizes its zone from
    /// the height, and Site.AddPlayer uses half of it to stand the player on the floor, so a change
    /// here moves those too.
    /// </summary>
    public static readonly Vector2 BodySize = new(0.6f, 1.8f);

    /// <summary>
    /// The position is the middle of the body, not the feet: Site.AddPlayer passes a point 1.8 / 2
    /// = 0.9 above the floor.
    /// </summary>
    public static PlayerParts Create(GameEngine engine, GameContent content, Vector2 position, FollowCamera camera)
    {
        var root = new SceneObject(engine, Name) { Tag = Tags.Player, Layer = Layers.Player };
        root.Transform.Position = position;
        var body = root.AddComponent<PhysicsBody>();
        // Keeps the box upright; without it a knock off centre could tip the player over.
        body.Constraints = BodyConstraints.FreezeRotation;
        body.Mass = 80f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = BodySize;
        box.Friction = 0f;
        var footsteps = root.AddComponent<AudioSource>();
        footsteps.Clip = content.Clip(SoundNames.Footsteps);
        footsteps.Volume = 0.55f;

        var figure = FigureRig.Build(engine, FigureAppearance.For(FigureRole.Player), "Rig", root, SortOrders.Player);
        var animator = figure.Object.AddComponent<Animator>();
        animator.Controller = PlayerAnimator.CreateController();

        var controller = root.AddComponent<PlayerController>();
        controller.anim = animator;
        var gun = root.AddComponent<GunControl>();
        ArmGun(engine, content, gun, figure, animator, camera);
        var health = root.AddComponent<PlayerHealth>();
        health.playerAnimator = animator;
        health.PlayerDisable = root;
        health.lowHealthSound = Sound(engine, root, "Heartbeat", content.Clip(SoundNames.Heartbeat), 0.9f);
        // Sound leaves looping alone, so the heartbeat asks for it here, while the heal sound
        // plays through once.
        health.lowHealthSound.Loop = true;
        health.HealthSFX = Sound(engine, root, "HealSound", content.Clip(SoundNames.Heal), 0.8f);
        var cover = root.AddComponent<Cover>();
        cover.Cl = gun;
        cover.rb = body;
        cover.animator = animator;
        cover.playerCollider = box;
        AddZoneSensor(engine, root);
        var yelling = PlayerVoice.Add(engine, root);
        var situation = root.AddComponent<Situatuion>();
        var aim = PlayerAim.Build(engine, root, figure);
        // Changes the caller's camera: if two players are created with one camera, it ends up
        // following the second.
        camera.Target = root.Transform;
        return new PlayerParts(root, controller, gun, figure, animator, health, cover, yelling, situation, aim);
    }

    /// <summary>Makes <paramref name="incoming"/>, which a level swaps in for <paramref name="outgoing"/>, come on
    /// with what the other carried.</summary>
    public static void SwapsIn(PlayerParts incoming, PlayerParts outgoing)
    {
        // Only references are set here; no ammunition or health is read or copied at this point.
        var handover = incoming.Root.AddComponent<GearHandover>();
        handover.fromGun = outgoing.Gun;
        handover.fromHealth = outgoing.Health;
        handover.gun = incoming.Gun;
        handover.health = incoming.Health;
    }

    private static void AddZoneSensor(GameEngine engine, SceneObject root)
    {
        // A child object, because it needs a layer of its own while keeping the player's tag.
        var sensor = new SceneObject(engine, "ZoneSensor", root) { Tag = Tags.Player, Layer = Layers.PlayerSensor };
        var zone = sensor.AddComponent<BoxCollider>();
        // Narrower and shorter than the 0.6 by 1.8 body, so centred it stays 0.15 inside each side
        // and 0.4 inside top and bottom.
        zone.Size = new Vector2(0.3f, 1f);
        zone.IsTrigger = true;
        // The sensor's layer set-up travels with it: a scene that forgot it would hear every zone twice.
        sensor.AddComponent<PlayerSensorCollision>();
    }

    private static void ArmGun(GameEngine engine, GameContent content, GunControl gun, Figure figure, Animator animator, FollowCamera camera)
    {
        // The figure must have a muzzle: a null one gets past this line and throws on the next.
        var muzzle = figure.Muzzle!;
        gun.shootingPoint = muzzle.Transform;
        gun.bulletPrefab = Projectiles.PlayerBullet;
        // A new template for each gun, since it holds clips taken from this content; the bullet
        // and muzzle flash templates are static and shared.
        gun.throwPrefab = Projectiles.Flashbang(content);
        gun.muzzleFlashPrefab = Projectiles.MuzzleFlash;
        gun.shootAudioSource = Sound(engine, figure.Object, "Shot", content.Clip(SoundNames.PistolShot), 0.8f);
        gun.reloadAudioSource = Sound(engine, figure.Object, "Reload", content.Clip(SoundNames.Reload), 0.9f);
        gun.animator = animator;
        // Comes back switched off, as a child of the muzzle, so it follows the gun hand.
        gun.activationObject = Projectiles.ShotLight(engine, muzzle);
        gun.CVC = camera;
    }

    /// <summary>
    /// Gives each sound a child object of its own, so clip, volume and looping are set separately
    /// and the root carries just the footsteps source.
    /// </summary>
    private static AudioSource Sound(GameEngine engine, SceneObject parent, string name, AudioClip clip, float volume)
    {
        var source = new SceneObject(engine, name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        return source;
    }
}
