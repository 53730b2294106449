using Facility.Engine.Animation;
using Facility.Engine.Physics;
using Facility.Game.GameScene.Scripts.ClassDDeath;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.ClassDDecoy;

/// <summary>
/// The decoy's hit counter: hits of <see cref="RagdollHitCounter.targetTag"/> and guard bullets entering
/// its zone count alike; at the collapse the decoy's brain and animator stop.
/// </summary>
public sealed class DecoyDeath() : RagdollHitCounter(Tags.Player)
{
    public DecoyClass? DecoyClass;
    public Animator? anim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.EnemyBullet))
        {
            CountHit();
        }
    }

    protected override void DisableObject()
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
