using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Effects;
using Facility.Game.GameScene.Bullets;
using Facility.Game.GameScene.Scripts.Flashbang;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The templates the guns spawn at their muzzles.</summary>
public static class Projectiles
{
    public const float BulletRadius = 0.05f;

    /// <summary>How far the flash reaches (m): guards inside it react.</summary>
    public const float FlashRadius = 6f;

    // Spawned several times a second in a fight, so their copies are used again.
    public static readonly Template PlayerBullet = new("Bullet", BuildPlayerBullet) { Pooled = true };
    public static readonly Template EnemyBullet = new("EnemyBullet", e => EnemyRound(e, Layers.GuardBullet)) { Pooled = true };
    public static readonly Template SpeedRunBullet = new("SpeedRunBullet", e => EnemyRound(e, Layers.SpeedRunBullet)) { Pooled = true };
    public static readonly Template MuzzleFlash = new("MuzzleFlash", BuildMuzzleFlash) { Pooled = true };

    /// <summary>The glow at the muzzle that the gun shows for a moment on every shot.</summary>
    public static SceneObject ShotLight(GameEngine engine, SceneObject muzzle)
    {
        var light = new SceneObject(engine, "ShotLight", muzzle);
        light.AddComponent<ShotGlow>();
        light.SetActive(false);
        return light;
    }

    /// <summary>The thrown flashbang, with its bangs.</summary>
    public static Template Flashbang(GameContent content)
    {
        // Synthesised with the scene, not in the frame of the first throw.
        AudioClip[] bangs = [.. new[] { SoundNames.FlashbangBang, SoundNames.FlashbangBangFar, SoundNames.FlashbangBangSharp }.Select(content.Clip)];
        return new("Flashbang", e => BuildFlashbang(e, bangs));
    }

    private static SceneObject BuildPlayerBullet(GameEngine engine) =>
        Bullet(engine, Tags.Bullet, Layers.PlayerBullet, Art.Palette.MuzzleYellow);

    /// <summary>A guard's round: what the player's health counts, with a red tracer to read as hostile.</summary>
    private static SceneObject EnemyRound(GameEngine engine, int layer) =>
        Bullet(engine, Tags.EnemyBullet, layer, Art.Palette.EmergencyRed);

    private static SceneObject Bullet(GameEngine engine, string tag, int layer, Engine.Rendering.Color tracer)
    {
        var bullet = new SceneObject(engine, tag) { Tag = tag, Layer = layer };
        var body = bullet.AddComponent<PhysicsBody>();
        body.GravityScale = 0f;
        body.IsBullet = true;
        bullet.AddComponent<CircleCollider>().Radius = BulletRadius;
        bullet.AddComponent<DestroyBullet>();
        bullet.AddComponent(new BulletStreak { Tail = tracer });
        bullet.AddComponent<ImpactFeedback>();
        return bullet;
    }

    private static SceneObject BuildFlashbang(GameEngine engine, AudioClip[] bangs)
    {
        // Heavier than a bullet, so the gun's throw impulse lobs it at a hand's speed.
        var grenade = new SceneObject(engine, "Flashbang") { Layer = Layers.PlayerBullet };
        var body = grenade.AddComponent<PhysicsBody>();
        body.Mass = 4f;
        var collider = grenade.AddComponent<CircleCollider>();
        collider.Radius = 0.1f;
        collider.Bounciness = 0.35f;
        collider.Friction = 0.6f;
        grenade.AddComponent<Art.Props.GrenadeProp>().Size = new Vector2(0.16f, 0.24f);
        var fuse = grenade.AddComponent<Flashbang>();
        fuse.audioSources = [.. bangs.Select(clip => Bang(engine, grenade, clip))];
        fuse.flashObjects = [FlashLight(engine, grenade), FlashZone(engine, grenade)];
        return grenade;
    }

    private static AudioSource Bang(GameEngine engine, SceneObject grenade, AudioClip clip)
    {
        var source = new SceneObject(engine, clip.Name, grenade).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private static SceneObject FlashLight(GameEngine engine, SceneObject grenade)
    {
        var light = new SceneObject(engine, "FlashLight", grenade);
        light.AddComponent<FlashBurst>().Radius = FlashRadius * 0.7f;
        light.AddComponent<WhiteoutOnSight>();
        light.SetActive(false);
        return light;
    }

    /// <summary>The flash as the guards meet it: a zone on the player's zone layer, so the player's
    /// bullets and the player never notice it.</summary>
    private static SceneObject FlashZone(GameEngine engine, SceneObject grenade)
    {
        var zone = new SceneObject(engine, "FlashZone", grenade) { Tag = Tags.FlashBang, Layer = Layers.PlayerZone };
        var circle = zone.AddComponent<CircleCollider>();
        circle.Radius = FlashRadius;
        circle.IsTrigger = true;
        zone.SetActive(false);
        return zone;
    }

    private static SceneObject BuildMuzzleFlash(GameEngine engine)
    {
        var flash = new SceneObject(engine, "MuzzleFlash");
        flash.AddComponent<MuzzleFlash>();
        return flash;
    }
}
