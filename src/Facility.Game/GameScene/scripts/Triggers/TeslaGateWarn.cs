using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Triggers;

/// <summary>On the player: the tesla gate's information panel while in its information zone, the hacking
/// panel while in its hacking zone.</summary>
public sealed class TeslaGateWarn : Behaviour
{
    [SceneReference]
    public SceneObject? TeslaINFO;
    [SceneReference]
    public SceneObject? TeslaHACK;

    protected override void OnTriggerEnter(Collider other) => Show(other.Object, true);

    protected override void OnTriggerExit(Collider other) => Show(other.Object, false);

    private void Show(SceneObject zone, bool shown)
    {
        if (zone.CompareTag(Tags.TeslaInfo))
        {
            TeslaINFO?.SetActive(shown);
        }
        else if (zone.CompareTag(Tags.TeslaHack))
        {
            TeslaHACK?.SetActive(shown);
        }
    }
}
