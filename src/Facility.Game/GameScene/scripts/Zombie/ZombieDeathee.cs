using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Zombie;

/// <summary>The simple zombie's collapse: the first hit of <see cref="targetTag"/> lets its limbs go, puts
/// its claws away and stops its brain. It counts nothing and kicks nothing.</summary>
public sealed class ZombieDeathee : Behaviour
{
    public string targetTag = Tags.Player;
    [SceneReference]
    public PhysicsBody?[] objectsToFreeze = [];
    public ZombieController? enemyController;
    public SceneObject? AttackPointToDisable;

    protected override void OnContact(Contact contact)
    {
        if (!contact.Other.CompareTag(targetTag))
        {
            return;
        }
        foreach (var limb in objectsToFreeze)
        {
            if (limb is null)
            {
                continue;
            }
            limb.Constraints = BodyConstraints.None;
            AttackPointToDisable?.SetActive(false);
        }
        if (enemyController is not null)
        {
            enemyController.Enabled = false;
        }
    }
}
