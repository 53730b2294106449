using System.Collections;
using Facility.Engine.Animation;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.GameScene.Scripts.Triggers;
using Facility.Game.Vocabulary;

namespace Facility.Game.VsClassDScene;

/// <summary>
/// The bomb's table: standing at it shows the defuse button, which swaps the player for the defuse view;
/// the view's own button locks the mechanism in, the light and the ticking stop, and the player comes back.
/// </summary>
public sealed class EventDefuse : Behaviour
{
    private const float LockInSeconds = 3f;

    [SceneReference]
    public SceneObject? DefuseSekvenca;
    public float DeactivateBomb = 5f;
    [SceneReference]
    public SceneObject? DefuseButton;
    [SceneReference]
    public SceneObject? Player;
    [SceneReference]
    public SceneObject? ThisObject;
    [SceneReference]
    public AudioSource? AmbienceDisable;
    [SceneReference]
    public AudioSource? BombTickSFX;
    public Animator? anim;
    [SceneReference]
    public BoxCollider? disableCollidertable;
    [SceneReference]
    public SceneObject? DisableLight;

    protected override void OnStart() => anim = DefuseSekvenca?.GetComponent<Animator>();

    protected override void OnTriggerEnter(Collider other) => PlayerPrompt.Follow(other, DefuseButton, true);

    protected override void OnTriggerExit(Collider other) => PlayerPrompt.Follow(other, DefuseButton, false);

    public void DefuseEnterMode()
    {
        DefuseSekvenca?.SetActive(true);
        Player?.SetActive(false);
    }

    /// <summary>Nothing stops a second press from starting a second, overlapping defuse.</summary>
    public void DefuseFully() => StartRoutine(DefuseAll());

    private IEnumerator DefuseAll()
    {
        AmbienceDisable?.Stop();
        anim?.SetBool(AnimatorParams.LockIn, true);
        if (disableCollidertable is not null)
        {
            disableCollidertable.Enabled = false;
        }
        yield return Wait.Seconds(LockInSeconds);
        DisableLight?.SetActive(false);
        BombTickSFX?.Stop();
        yield return Wait.Seconds(DeactivateBomb);
        DefuseSekvenca?.SetActive(false);
        Player?.SetActive(true);
        ThisObject?.SetActive(false);
        AmbienceDisable?.Play();
    }
}
