using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Effects;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Props;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>What hurts the player on a training range before guards and creatures do, and where to hide
/// from it.</summary>
public static class Hazards
{
    /// <summary>A turret on the wall at <paramref name="x"/>, <paramref name="height"/> above the floor, firing
    /// guard bullets to the right.</summary>
    public static TrainingTurret Turret(GameEngine engine, GameContent content, Room room, float x, float height)
    {
        var turret = new SceneObject(engine, "Turret");
        turret.Transform.Position = room.At(x, height);
        var art = turret.AddComponent<TurretArt>();
        var muzzle = new SceneObject(engine, "TurretMuzzle", turret);
        muzzle.Transform.LocalPosition = new Vector2(art.Size.X / 2f + 0.1f, 0f);
        var sound = new SceneObject(engine, "TurretSound", turret).AddComponent<AudioSource>();
        sound.Clip = content.Clip(SoundNames.RifleShot);
        sound.Volume = 0.6f;
        var behaviour = turret.AddComponent<TrainingTurret>();
        behaviour.bulletPrefab = Projectiles.EnemyBullet;
        behaviour.muzzle = muzzle.Transform;
        behaviour.shotSound = sound;
        art.Charge = () => behaviour.Charge;
        return behaviour;
    }

    /// <summary>A concrete barrier at <paramref name="x"/> with the zone tagged "Cover" around it, on the
    /// player's zone layer so only the player's sensor feels it.</summary>
    /// <param name="threatOnLeft">The fire this spot shelters from comes from the left, not from ahead.</param>
    public static SceneObject CoverSpot(GameEngine engine, Room room, float x, bool threatOnLeft = false)
    {
        var picture = new CoverBarrier();
        var barrier = LevelPieces.Decor(engine, "CoverBarrier", room.At(x, picture.Size.Y / 2f), picture);
        var spot = new SceneObject(engine, "CoverSpot", barrier) { Tag = Tags.Cover, Layer = Layers.PlayerZone };
        var zone = spot.AddComponent<BoxCollider>();
        zone.Size = new Vector2(2.4f, 2f);
        zone.IsTrigger = true;
        if (threatOnLeft)
        {
            spot.AddComponent(new CoverSpotSide { ThreatOnLeft = true });
        }
        return spot;
    }
}
