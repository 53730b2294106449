using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.ClassDDeath;

/// <summary>A body part that brings its character down when a bullet enters it, every time.</summary>
public sealed class Injured : Behaviour
{
    /// <summary>The leg-hit reaction switched off by the hit.</summary>
    [SceneReference]
    public ZombieAnimDEATH? zb;
    [SceneReference]
    public Animator? animDISABLE;
    public Animator? animACTIVATE;

    protected override void OnStart() => animACTIVATE = GetComponent<Animator>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(Tags.Bullet))
        {
            return;
        }
        zb!.Enabled = false;
        animDISABLE!.Enabled = false;
        animACTIVATE?.SetTrigger(AnimatorParams.Fall);
    }
}
