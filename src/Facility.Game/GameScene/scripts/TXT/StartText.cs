using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.TXT;

/// <summary>On the player: the first start-text zone entered shows one of the texts, drawn at random; later
/// zones show nothing.</summary>
public sealed class StartText : Behaviour
{
    [SceneReference]
    public SceneObject[] objectsToAppear = [];
    private bool triggered;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(Tags.StartText) || triggered)
        {
            return;
        }
        if (objectsToAppear.Length == 0)
        {
            Engine.Log.Warning($"StartText on '{Object.Name}' has no texts to show.");
            triggered = true;
            return;
        }
        objectsToAppear[Engine.Random.Range(0, objectsToAppear.Length)]?.SetActive(true);
        triggered = true;
    }
}
