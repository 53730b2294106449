using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Props;

/// <summary>A prop held in place until the first strike by an object with the target tag frees it.</summary>
public sealed class GrenadeCollision : Behaviour
{
    public PhysicsBody? rb;
    public string targetTag = Tags.Bullet;

    protected override void OnStart() => rb = GetComponent<PhysicsBody>();

    protected override void OnContact(Contact contact)
    {
        if (rb is not null && contact.Other.CompareTag(targetTag))
        {
            rb.Constraints = BodyConstraints.None;
        }
    }
}
