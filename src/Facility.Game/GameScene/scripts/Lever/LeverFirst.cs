using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.GameScene.Scripts.Triggers;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Lever;

/// <summary>A lever by an obstacle: its button shows while the player stands by it, and one pull switches
/// the obstacle off for good.</summary>
public sealed class LeverFirst : Behaviour
{
    [SceneReference]
    public SceneObject? uiButton;
    [SceneReference]
    public Animator? animator;
    [SceneReference]
    public SceneObject? objectToDeactivate;
    [SceneReference]
    public SceneObject? triggerDeactivate;

    public void OnButtonPress()
    {
        animator?.SetBool(AnimatorParams.LeverUp, true);
        objectToDeactivate?.SetActive(false);
        uiButton?.SetActive(false);
        // With its zone gone the button never shows again.
        triggerDeactivate?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other) => PlayerPrompt.Follow(other, uiButton, true);

    protected override void OnTriggerExit(Collider other) => PlayerPrompt.Follow(other, uiButton, false);
}
