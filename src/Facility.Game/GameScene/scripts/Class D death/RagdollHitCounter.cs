using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;

namespace Facility.Game.GameScene.Scripts.ClassDDeath;

/// <summary>
/// What the guard's, the zombie's and the decoy's hit counters share: every hit of <see cref="targetTag"/>
/// kicks the limbs; at <see cref="shotsToUnfreeze"/> the limbs are let go, so the ragdoll falls, and the
/// character's own parts stop. Counting goes on afterwards, so each further hit jerks the fallen body.
/// </summary>
public abstract class RagdollHitCounter : Behaviour
{
    public string targetTag;
    [SceneReference]
    public PhysicsBody?[] objectsToFreeze = [];
    public Vector2 impulseForce = new(0.1f, 2f);
    public int shotsToUnfreeze = 2;
    private int[] shotsTakenPerTag = [];

    protected RagdollHitCounter(string defaultTag) => targetTag = defaultTag;

    protected override void OnStart() => shotsTakenPerTag = new int[1];

    protected override void OnContact(Contact contact)
    {
        if (contact.Other.CompareTag(targetTag))
        {
            CountHit();
        }
    }

    protected void CountHit()
    {
        IncrementShotsTaken();
        LimbKick.Kick(objectsToFreeze, impulseForce, Engine.Log);
        if (CheckShotsToUnfreeze())
        {
            UnfreezeConstraints();
            DisableObject();
        }
    }

    /// <summary>What goes with each limb let go, besides its constraints.</summary>
    protected virtual void OnLimbReleased()
    {
    }

    /// <summary>Stops the character's brain and animators.</summary>
    protected abstract void DisableObject();

    private void IncrementShotsTaken() => LimbKick.Count(ref shotsTakenPerTag);

    private bool CheckShotsToUnfreeze() => shotsTakenPerTag[0] >= shotsToUnfreeze;

    private void UnfreezeConstraints()
    {
        foreach (var limb in objectsToFreeze)
        {
            if (limb is null)
            {
                continue;
            }
            OnLimbReleased();
            limb.Constraints = BodyConstraints.None;
        }
    }
}
