using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Props;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.GameScene.Scripts.Props;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>Things lying in a level for the player to collect or to shoot loose.</summary>
public static class Pickups
{
    public static readonly Vector2 AmmoSize = new(0.55f, 0.32f);

    /// <summary>A box of five cartridges on the floor; walking over it collects it.</summary>
    public static SceneObject Ammo(GameEngine engine, Vector2 floorPoint)
    {
        var ammo = new SceneObject(engine, "Ammo") { Tag = Tags.Ammo };
        ammo.Transform.Position = floorPoint + new Vector2(0f, AmmoSize.Y / 2f);
        ammo.AddComponent(new AmmoBox { Size = AmmoSize });
        var zone = ammo.AddComponent<BoxCollider>();
        zone.Size = AmmoSize;
        zone.IsTrigger = true;
        ammo.AddComponent(new Art.Effects.PickupPop { Text = "+5", RiseFrom = OverTheHead(AmmoSize) });
        return ammo;
    }

    public static readonly Vector2 MedkitSize = new(0.5f, 0.34f);

    /// <summary>A medkit on the floor. Standing at it shows <paramref name="pickupButton"/>, whose click (wired
    /// to the player's health by the HUD) takes this medkit away.</summary>
    public static SceneObject Medkit(GameEngine engine, Vector2 floorPoint, Button pickupButton)
    {
        var medkit = new SceneObject(engine, "Medkit");
        medkit.Transform.Position = floorPoint + new Vector2(0f, MedkitSize.Y / 2f);
        medkit.AddComponent(new MedkitBox { Size = MedkitSize });
        var zone = medkit.AddComponent<BoxCollider>();
        zone.Size = new Vector2(Zones.WithinReach(MedkitSize.X), 1.2f);
        zone.IsTrigger = true;
        var pickUp = medkit.AddComponent<PickUp>();
        pickUp.MedkituiButton = pickupButton.Object;
        pickupButton.AddClickListener(pickUp.DestroyTrigger);
        pickupButton.AddClickListener(medkit.AddComponent(new Art.Effects.PickupPop { Text = "+1", OnTouch = false, RiseFrom = OverTheHead(MedkitSize) }).TakenHere);
        return medkit;
    }

    /// <summary>From the middle of a pick-up of <paramref name="size"/> lying on the floor to over the head of
    /// the operative standing on it, so what was taken rises clear of him.</summary>
    private static float OverTheHead(Vector2 size) => PlayerPrefab.BodySize.Y + HeadClearance - size.Y / 2f;

    private const float HeadClearance = 0.1f;

    /// <summary>A grenade held in place (hung on a hook, set on a shelf) until a bullet knocks it loose.</summary>
    public static SceneObject GrenadeProp(GameEngine engine, Vector2 centre, Vector2 size)
    {
        var prop = new SceneObject(engine, "GrenadeProp") { Layer = Layers.LooseProp };
        prop.Transform.Position = centre;
        prop.AddComponent(new GrenadeProp { Size = size });
        var body = prop.AddComponent<PhysicsBody>();
        body.Constraints = BodyConstraints.FreezeAll;
        body.Mass = 0.5f;
        prop.AddComponent<BoxCollider>().Size = size;
        prop.AddComponent<GrenadeCollision>();
        return prop;
    }
}
