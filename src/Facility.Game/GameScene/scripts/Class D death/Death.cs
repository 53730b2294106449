using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.ClassDDeath;

/// <summary>
/// An armed guard's hit counter: every hit of <see cref="targetTag"/> kicks the limbs; at
/// <see cref="shotsToUnfreeze"/> the limbs are let go, so the ragdoll falls, and the guard's brain and
/// animators stop. It keeps counting afterwards, so each further bullet jerks the fallen body.
/// </summary>
public sealed class Death : Behaviour
{
    public string targetTag = Tags.Player;
    [SceneReference]
    public PhysicsBody?[] objectsToFreeze = [];
    public EnemyController? enemyController;
    public Vector2 impulseForce = new(0.1f, 2f);
    public int shotsToUnfreeze = 2;
    private int[] shotsTakenPerTag = [];
    public Animator? anim;
    public Animator? anim2;
    public SceneObject? BulletGoTrhu;
    public SceneObject? bulletsSpawn;

    protected override void OnStart()
    {
        shotsTakenPerTag = new int[1];
        bulletsSpawn?.SetActive(false);
    }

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
            BulletGoTrhu?.SetActive(false);
            bulletsSpawn?.SetActive(true);
            limb.Constraints = BodyConstraints.None;
        }
    }

    private void DisableObject()
    {
        if (enemyController is null)
        {
            return;
        }
        enemyController.Enabled = false;
        if (anim is not null)
        {
            anim.Enabled = false;
        }
        if (anim2 is not null)
        {
            anim2.Enabled = false;
        }
    }
}
