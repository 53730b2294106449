/*
 * Reacts to contacts by tag: either kind of bullet runs Collapse, which stops the encounter
 * behaviour, turns off its box and unfreezes the limbs, while an enemy bullet also deactivates the
 * listed objects. Further hits repeat the same assignments and change nothing more.
 */
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Scientist;

/// <summary>The scientist shot: the encounter ends and the body falls; a guard's bullet also switches off
/// what the scene lists for it.</summary>
public sealed class ScientistBehaviour : Behaviour
{
    [SceneReference]
    public PhysicsBody?[] objectsToUnFreeze = [];
    public SceneObject?[] ObjectTODEcd = [];
    [SceneReference]
    public ScientistBEH? sc;
    [SceneReference]
    public BoxCollider? ScientistBox;

    protected override void OnContact(Contact contact)
    {
        var other = contact.Other;
        if (other.CompareTag(Tags.Bullet))
        {
            Collapse();
        }
        else if (other.CompareTag(Tags.EnemyBullet))
        {
            Collapse();
            foreach (var obj in ObjectTODEcd)
            {
                obj?.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Both sc and ScientistBox must be assigned, as they are used unchecked before any limb is
    /// freed; empty limb entries are skipped.
    /// </summary>
    private void Collapse()
    {
        sc!.Enabled = false;
        ScientistBox!.Enabled = false;
        foreach (var limb in objectsToUnFreeze)
        {
            if (limb is not null)
            {
                limb.Constraints = BodyConstraints.None;
            }
        }
    }
}
