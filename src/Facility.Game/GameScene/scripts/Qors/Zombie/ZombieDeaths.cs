using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Game.GameScene.Scripts.ClassDDeath;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Qors.Zombie;

/// <summary>
/// The full zombie's hit counter: at the collapse its brain and animator stop and its bite is destroyed.
/// </summary>
public sealed class ZombieDeaths() : RagdollHitCounter(Tags.Bullet)
{
    public ZombieBEH? enemyController;
    public Animator? AnimToStop;
    public SceneObject? DisableKillArea;

    protected override void OnLimbReleased() => StopAnimatorAndBite();

    protected override void DisableObject()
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
