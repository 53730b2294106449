using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.UI;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Art.Ui;
using Facility.Game.GameScene.Scripts.ClassDDecoy;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

public sealed record DecoyParts(SceneObject Root, DecoyClass Brain, DecoyDeath Death, Button Follow, Button Stay, Figure Figure, PhysicsBody[] Limbs);

/// <summary>
/// The Class D decoy: a body-sized zone tagged "Decoy" (what the doctor looks for), a figure that stands
/// turned towards the way the player comes in and turns about when told to follow, and its two buttons
/// on the HUD, at the context spot. It is a ragdoll: guard bullets entering its zone and the player's
/// bullets striking its limbs both count towards its collapse.
/// </summary>
public static class DecoyPrefab
{
    public static DecoyParts Create(GameEngine engine, Vector2 floorPoint, Transform player, SceneObject hud)
    {
        var look = FigureAppearance.Decoy;
        var height = look.Proportions.Height;
        var root = new SceneObject(engine, "ClassD") { Tag = Tags.Decoy };
        CreatureParts.StandOn(root, look, floorPoint);
        var zone = root.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector2(0.6f, height);

        // Built facing the player's side of the room; the decoy's flip turns it round to walk along.
        var facing = new SceneObject(engine, "Facing", root);
        facing.Transform.LocalScale = new Vector2(-1f, 1f);
        var (figure, animator) = CreatureParts.Figure(engine, look, CreatureParts.RigName, DecoyAnimator.CreateController(), facing);

        var follow = TouchButtons.Context(engine, hud, "DecoyFollowButton", ButtonIcon.Follow, 100f);
        var stay = TouchButtons.Context(engine, hud, "DecoyStayButton", ButtonIcon.Wait, 100f);

        var brain = root.AddComponent<DecoyClass>();
        brain.player = player;
        brain.followButton = follow;
        brain.stopFollowingButton = stay;
        brain.animator = animator;
        brain.spriteRenderer = figure.Transform;

        var limbs = Ragdoll.Build(figure, Layers.Creature);
        foreach (var limb in limbs)
        {
            limb.ReportsTo = root;
        }
        var death = root.AddComponent<DecoyDeath>();
        death.targetTag = Tags.Bullet;
        death.objectsToFreeze = limbs;
        death.DecoyClass = brain;
        death.anim = animator;
        return new DecoyParts(root, brain, death, follow, stay, figure, limbs);
    }
}
