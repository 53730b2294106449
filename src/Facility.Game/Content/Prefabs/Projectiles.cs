using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.GameScene.Bullets;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The templates the gun spawns at its muzzle.</summary>
public static class Projectiles
{
    public const float BulletRadius = 0.05f;

    public static readonly Template PlayerBullet = new("Bullet", BuildPlayerBullet);
    public static readonly Template EnemyBullet = new("EnemyBullet", BuildEnemyBullet);
    public static readonly Template Flashbang = new("Flashbang", BuildFlashbang);
    public static readonly Template MuzzleFlash = new("MuzzleFlash", BuildMuzzleFlash);

    /// <summary>The glow at the muzzle that the gun shows for a moment on every shot.</summary>
    public static SceneObject ShotLight(GameEngine engine, SceneObject muzzle)
    {
        var light = new SceneObject(engine, "ShotLight", muzzle);
        light.AddComponent<Art.Effects.ShotGlow>();
        light.SetActive(false);
        return light;
    }

    private static SceneObject BuildPlayerBullet(GameEngine engine) =>
        Bullet(engine, Tags.Bullet, Layers.PlayerBullet, Art.Palette.MuzzleYellow);

    /// <summary>A guard's round: what the player's health counts, with a red tracer to read as hostile.</summary>
    private static SceneObject BuildEnemyBullet(GameEngine engine) =>
        Bullet(engine, Tags.EnemyBullet, Layers.GuardBullet, Art.Palette.EmergencyRed);

    private static SceneObject Bullet(GameEngine engine, string tag, int layer, Engine.Rendering.Color tracer)
    {
        var bullet = new SceneObject(engine, tag) { Tag = tag, Layer = layer };
        var body = bullet.AddComponent<PhysicsBody>();
        body.GravityScale = 0f;
        body.IsBullet = true;
        bullet.AddComponent<CircleCollider>().Radius = BulletRadius;
        bullet.AddComponent<DestroyBullet>();
        bullet.AddComponent(new Art.Effects.BulletStreak { Tail = tracer });
        return bullet;
    }

    private static SceneObject BuildFlashbang(GameEngine engine)
    {
        // Heavier than a bullet, so the gun's throw impulse lobs it at a hand's speed.
        var grenade = new SceneObject(engine, "Flashbang") { Layer = Layers.PlayerBullet };
        var body = grenade.AddComponent<PhysicsBody>();
        body.Mass = 4f;
        body.IsBullet = true;
        var collider = grenade.AddComponent<CircleCollider>();
        collider.Radius = 0.1f;
        collider.Bounciness = 0.35f;
        collider.Friction = 0.6f;
        grenade.AddComponent<Art.Props.GrenadeProp>().Size = new Vector2(0.16f, 0.24f);
        return grenade;
    }

    private static SceneObject BuildMuzzleFlash(GameEngine engine)
    {
        var flash = new SceneObject(engine, "MuzzleFlash");
        flash.AddComponent<Art.Effects.MuzzleFlash>();
        return flash;
    }
}
