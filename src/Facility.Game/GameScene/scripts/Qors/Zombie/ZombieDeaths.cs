using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.GameScene.Scripts.ClassDDeath;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Qors.Zombie;

/// <summary>
/// The full zombie's hit counter: every hit of <see cref="targetTag"/> kicks the limbs; at
/// <see cref="shotsToUnfreeze"/> the limbs are let go, its brain and animator stop and its bite is destroyed.
/// </summary>
public sealed class ZombieDeaths : Behaviour
{
    public string targetTag = Tags.Bullet;
    [SceneReference]
    public PhysicsBody?[] objectsToFreeze = [];
    public ZombieBEH? enemyController;
    public Vector2 impulseForce = new(0.1f, 2f);
    public int shotsToUnfreeze = 2;
    private int[] shotsTakenPerTag = [];
    public Animator? AnimToStop;
    public SceneObject? DisableKillArea;

    protected override void OnStart() => shotsTakenPerTag = new int[1];

    protected override void OnContact(Contact contact)
    {
        if (!contact.Other.CompareTag(targetTag))
        {
            return;
        }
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
            if (limb is null)
            {
                continue;
            }
            limb.Constraints = BodyConstraints.None;
            StopAnimatorAndBite();
        }
    }

    private void DisableObject()
    {
        if (enemyController is null)
        {
            return;
        }
        enemyController.Enabled = false;
        StopAnimatorAndBite();
    }

    private void StopAnimatorAndBite()
    {
        if (AnimToStop is not null)
        {
            AnimToStop.Enabled = false;
        }
        DisableKillArea?.Destroy();
    }
}
