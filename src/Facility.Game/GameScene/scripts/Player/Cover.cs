/*
 * Switches the player between two states, in cover and out of it, by flipping the animator flag,
 * collider, body constraints, gun, aim scripts and UI one way in EnterCover and back in ExitCover.
 * The trigger methods only show or hide the two buttons; the state changes when EnterCover or
 * ExitCover is called. A part added to one of them needs its counterpart in the other, or it stays
 * switched after cover.
 */
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Player;

/// <summary>
/// Ducking behind cover at the spots tagged "Cover": the body frozen, the gun and the aim off, the
/// collider that bullets strike off and the listed UI hidden, until the player leaves cover.
/// </summary>
public sealed class Cover : Behaviour
{
    [SceneReference]
    public SceneObject? coverButton;
    [SceneReference]
    public SceneObject? exitCoverButton;
    public SceneObject?[] uiToDisable = [];
    [SceneReference]
    public GunControl? Cl;
    [SceneReference]
    public FingerRotation2D? fr2D;
    [SceneReference]
    public FingerRotation2D? fr2D2;
    [SceneReference]
    public FingerRotation2D? fr2D3;
    [SceneReference]
    public PhysicsBody? rb;
    [SceneReference]
    public Animator? animator;
    [SceneReference]
    public Collider? playerCollider;

    public void EnterCover()
    {
        animator?.SetBool(AnimatorParams.IsInCover, true);
        SetEnabled(playerCollider, false);
        coverButton?.SetActive(false);
        exitCoverButton?.SetActive(true);
        // The walking flag is only cleared here; ExitCover leaves it alone.
        animator?.SetBool(AnimatorParams.IsWalking, false);
        if (rb is not null)
        {
            rb.Constraints = BodyConstraints.FreezeAll;
        }
        SetEnabled(Cl, false);
        SetEnabled(fr2D, false);
        SetEnabled(fr2D2, false);
        SetEnabled(fr2D3, false);
        SetActive(uiToDisable, false);
    }

    public void ExitCover()
    {
        animator?.SetBool(AnimatorParams.IsInCover, false);
        SetEnabled(playerCollider, true);
        coverButton?.SetActive(true);
        exitCoverButton?.SetActive(false);
        if (rb is not null)
        {
            rb.Constraints = BodyConstraints.None;
            // Replaces the value set just before, so the body can move again but still cannot
            // rotate.
            rb.Constraints = BodyConstraints.FreezeRotation;
        }
        SetEnabled(Cl, true);
        SetEnabled(fr2D, true);
        SetEnabled(fr2D3, true);
        SetEnabled(fr2D2, true);
        SetActive(uiToDisable, true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(Tags.Cover))
        {
            coverButton?.SetActive(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.CompareTag(Tags.Cover))
        {
            // Either button may be showing, so both are hidden; the cover state itself is left as
            // it is.
            coverButton?.SetActive(false);
            exitCoverButton?.SetActive(false);
        }
    }

    /// <summary>
    /// Takes the base type so that one helper serves the gun, the aim scripts and the collider; an
    /// unset reference is skipped.
    /// </summary>
    private static void SetEnabled(Behaviour? behaviour, bool enabled)
    {
        if (behaviour is not null)
        {
            behaviour.Enabled = enabled;
        }
    }

    private static void SetActive(SceneObject?[] objects, bool active)
    {
        foreach (var obj in objects)
        {
            obj?.SetActive(active);
        }
    }
}
