using System.Numerics;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;

namespace Facility.Game.GameScene.Scripts.ClassDDeath;

/// <summary>What every hit counter does to the limbs it holds: a kick on each counted hit, written to the
/// log limb by limb, and letting them go at the collapse. Unset limbs are skipped.</summary>
public static class LimbKick
{
    public const string HitLine = "HIT";

    public static void Kick(PhysicsBody?[] limbs, Vector2 impulse, DebugLog log)
    {
        foreach (var limb in limbs)
        {
            if (limb is null)
            {
                continue;
            }
            limb.AddImpulse(impulse);
            log.Info(HitLine);
        }
    }

    /// <summary>One hit more on the one-element counter, made now if the counter never started.</summary>
    public static void Count(ref int[] counter)
    {
        // A counter disabled in the scene never starts, yet contacts still reach it.
        if (counter.Length == 0)
        {
            counter = new int[1];
        }
        counter[0]++;
    }
}
