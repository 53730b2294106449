using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.ClassDDeath;

/// <summary>A body part that bleeds on its second bullet, once in its life.</summary>
public sealed class Blood : Behaviour
{
    public Template? bloodSplatter;
    private int hitCount;
    public string targetTag = Tags.Bullet;

    protected override void OnTriggerEnter(Collider other)
    {
        // Trigger entries reach a disabled behaviour too; disabled is how this one says it is spent.
        if (!Enabled || !other.Object.CompareTag(targetTag))
        {
            return;
        }
        hitCount++;
        if (hitCount != 2)
        {
            return;
        }
        bloodSplatter?.Spawn(Engine, Transform.Position);
        Enabled = false;
    }
}
