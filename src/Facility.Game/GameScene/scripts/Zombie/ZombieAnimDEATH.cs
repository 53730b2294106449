using System.Collections;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Zombie;

/// <summary>
/// A zombie's leg zone: every player bullet that enters it makes the zombie flinch, marks a leg hit for half
/// a second, and with <see cref="fallProbability"/> percent knocks it down. It only drives the animator.
/// </summary>
public sealed class ZombieAnimDEATH : Behaviour
{
    private const float LegHitSeconds = 0.5f;

    public Animator? anim;
    public float fallProbability = 50f;

    protected override void OnStart() => anim = GetComponent<Animator>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(Tags.Bullet) || anim is null)
        {
            return;
        }
        anim.SetTrigger(AnimatorParams.Hit);
        anim.SetBool(AnimatorParams.LegHit, true);
        if (Engine.Random.Range(0f, 100f) < fallProbability)
        {
            anim.SetTrigger(AnimatorParams.Fall);
        }
        StartRoutine(ResetLegHit());
    }

    private IEnumerator ResetLegHit()
    {
        yield return Wait.Seconds(LegHitSeconds);
        anim?.SetBool(AnimatorParams.LegHit, false);
    }
}
