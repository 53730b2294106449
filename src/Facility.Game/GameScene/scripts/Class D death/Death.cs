using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.ClassDDeath;

/// <summary>
/// An armed guard's hit counter: at the collapse its bullet zone goes, its blood pool shows, and the
/// guard's brain and animators stop.
/// </summary>
public sealed class Death() : RagdollHitCounter(Tags.Player)
{
    public EnemyController? enemyController;
    public Animator? anim;
    public Animator? anim2;
    public SceneObject? BulletGoTrhu;
    public SceneObject? bulletsSpawn;

    protected override void OnStart()
    {
        base.OnStart();
        bulletsSpawn?.SetActive(false);
    }

    protected override void OnLimbReleased()
    {
        BulletGoTrhu?.SetActive(false);
        bulletsSpawn?.SetActive(true);
    }

    protected override void DisableObject()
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
