using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Flashbang;

/// <summary>A guard's reaction to a flash reaching it: its text for four seconds, then gone for good. The
/// guard fights on meanwhile.</summary>
public sealed class FlashbangClassD : Behaviour
{
    private const float ShowSeconds = 4f;

    [SceneReference]
    public SceneObject? YellTXT;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.FlashBang))
        {
            StartRoutine(Flash());
        }
    }

    private IEnumerator Flash()
    {
        // Once destroyed, the text is gone; a later flash finds nothing to show.
        if (YellTXT is null || YellTXT.IsDestroyed)
        {
            yield break;
        }
        YellTXT.SetActive(true);
        yield return Wait.Seconds(ShowSeconds);
        if (!YellTXT.IsDestroyed)
        {
            YellTXT.Destroy();
            YellTXT.SetActive(false);
        }
    }
}
