using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.GameScene.Scripts.ClassDDeath;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.ClassDDecoy;

/// <summary>
/// The decoy's hit counter: hits of <see cref="targetTag"/> and guard bullets entering its zone count
/// alike, each kicking the limbs; at <see cref="shotsToUnfreeze"/> the limbs are let go and the decoy's
/// brain and animator stop.
/// </summary>
public sealed class DecoyDeath : Behaviour
{
    public string targetTag = Tags.Player;
    [SceneReference]
    public PhysicsBody?[] objectsToFreeze = [];
    public DecoyClass? DecoyClass;
    public Vector2 impulseForce = new(0.1f, 2f);
    public int shotsToUnfreeze = 2;
    private int[] shotsTakenPerTag = [];
    public Animator? anim;

    protected override void OnStart() => shotsTakenPerTag = new int[1];

    protected override void OnContact(Contact contact)
    {
        if (contact.Other.CompareTag(targetTag))
        {
            CountHit();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.EnemyBullet))
        {
            CountHit();
        }
    }

    private void CountHit()
    {
        IncrementShotsTaken();
        LimbKick.Kick(objectsToFreeze, impulseForce, Engine.Log);
        if (CheckShotsToUnfreeze())
        {
            UnfreezeConstraints();
            DisableObject();
        }
    }

    private void IncrementShotsTaken() => LimbKick.Count(ref shotsTakenPerTag);

    private bool CheckShotsToUnfreeze() => shotsTakenPerTag[0] >= shotsToUnfreeze;

    private void UnfreezeConstraints()
    {
        foreach (var limb in objectsToFreeze)
        {
            if (limb is not null)
            {
                limb.Constraints = BodyConstraints.None;
            }
        }
    }

    private void DisableObject()
    {
        if (DecoyClass is null)
        {
            return;
        }
        DecoyClass.Enabled = false;
        if (anim is not null)
        {
            anim.Enabled = false;
        }
    }
}
