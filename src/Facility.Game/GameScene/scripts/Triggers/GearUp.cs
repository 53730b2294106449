using System.Collections;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Triggers;

/// <summary>
/// On a player who starts a level unarmed: the gun, its buttons and the gun behaviour stay off and the
/// first objective shows until the player walks into the gear; then all of it comes on at once, with a
/// short transition and a sound.
/// </summary>
public sealed class GearUp : Behaviour
{
    private const float TransitionSeconds = 1.5f;

    [SceneReference]
    public SceneObject? shootbutton;
    [SceneReference]
    public SceneObject? reloadbutton;
    [SceneReference]
    public SceneObject? flashbangbutton;
    [SceneReference]
    public SceneObject? Gun;
    [SceneReference]
    public SceneObject? TransitionAnim;
    [SceneReference]
    public SceneObject? objective1;
    [SceneReference]
    public GunControl? gunControl;
    [SceneReference]
    public SceneObject? GearPNG;
    [SceneReference]
    public AudioSource? GearUPSFX;

    protected override void OnStart()
    {
        SetArmed(false);
        objective1?.SetActive(true);
        if (gunControl is not null)
        {
            gunControl.Enabled = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(Tags.Objective1))
        {
            return;
        }
        SetArmed(true);
        objective1?.SetActive(false);
        if (gunControl is not null)
        {
            gunControl.Enabled = true;
        }
        StartRoutine(Transition());
        other.Object.Destroy();
        GearPNG?.Destroy();
        GearUPSFX?.Play();
    }

    private void SetArmed(bool armed)
    {
        shootbutton?.SetActive(armed);
        reloadbutton?.SetActive(armed);
        flashbangbutton?.SetActive(armed);
        Gun?.SetActive(armed);
        TransitionAnim?.SetActive(armed);
    }

    private IEnumerator Transition()
    {
        yield return Wait.Seconds(TransitionSeconds);
        TransitionAnim?.SetActive(false);
    }
}
