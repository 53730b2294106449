using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.VsClassDScene;

/// <summary>
/// The obstacle the player bumps into when the power fails: the lights go out, the flashlight comes on,
/// the outage plays, and the obstacle removes itself, so it happens once.
/// </summary>
public sealed class PowerOutage : Behaviour
{
    [SceneReference]
    public Animator? anim;
    [SceneReference]
    public SceneObject? lase;
    [SceneReference]
    public SceneObject? flashlight;

    protected override void OnContact(Contact contact)
    {
        if (!contact.Other.CompareTag(Tags.Player))
        {
            return;
        }
        lase?.SetActive(false);
        flashlight?.SetActive(true);
        anim?.SetTrigger(AnimatorParams.Out);
        Object.Destroy();
    }
}
