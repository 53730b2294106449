using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Scripts.Triggers;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Facility;

/// <summary>The gear pick-up and its picture.</summary>
public sealed record GearParts(SceneObject PickUp, SceneObject Picture);

/// <summary>
/// The armoury locker a level's unarmed player takes the gear from, and the wiring that keeps the player
/// unarmed until then: the weapon buttons, the counters and the gun hidden, the gun behaviour off, the
/// objective shown.
/// </summary>
public static class Gear
{
    public static GearParts Locker(GameEngine engine, Room room, float x)
    {
        var floorPoint = room.FloorAt(x);
        LevelPieces.Decor(engine, "GearLocker", floorPoint + new Vector2(0f, 1f), new GearLocker());
        var picture = LevelPieces.Decor(engine, "GearPNG", floorPoint + new Vector2(0f, 1.35f), new GearBundle());
        var pickUp = Zones.Create(engine, "GearPickUp", floorPoint, new Vector2(1f, 2f), Tags.Objective1).Object;
        var marker = new SceneObject(engine, "ObjectiveMarker", pickUp);
        marker.Transform.Position = floorPoint + new Vector2(0f, 2.35f);
        marker.AddComponent<ObjectiveMarker>();
        return new GearParts(pickUp, picture);
    }

    /// <summary>Puts <see cref="GearUp"/> on the player, wired to the HUD and to this locker's gear.</summary>
    public static GearUp StartUnarmed(GameContent content, PlayerParts player, PlayerHudParts hud, FacilityHudParts facility, GearParts gear)
    {
        var gearUp = player.Root.AddComponent<GearUp>();
        gearUp.shootbutton = hud.Shoot.Object;
        gearUp.reloadbutton = hud.Reload.Object;
        gearUp.flashbangbutton = hud.Throw.Object;
        gearUp.Gun = player.Figure.Muzzle;
        gearUp.TransitionAnim = facility.GearTransition;
        gearUp.objective1 = facility.Objective;
        gearUp.gunControl = player.Gun;
        gearUp.GearPNG = gear.Picture;
        gearUp.GearUPSFX = Zones.Sound(new SceneObject(player.Root.Engine, "GearUpSound", player.Root), content, SoundNames.GearUp, 0.9f);
        player.Root.AddComponent(new ShownWithGun { Gun = gearUp.Gun, Shown = [hud.Ammo.Object.Parent!, hud.Throws.Object.Parent!] });
        return gearUp;
    }
}
