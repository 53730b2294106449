using System.Collections;
using Facility.Engine.Animation;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Vocabulary;

namespace Facility.Game.GameScene.Scripts.Cameras;

/// <summary>
/// Zooms the follow camera in for small rooms and out again on entering any other zone, by switching the
/// two room booleans of the animator whose states hold the lens sizes.
/// </summary>
public sealed class CameraRoomBeh : Behaviour
{
    private const float StepSeconds = 0.1f;

    public FollowCamera? cvc;
    public Animator? anim;

    protected override void OnStart()
    {
        if (cvc is null)
        {
            cvc = GetComponent<FollowCamera>();
            anim = GetComponent<Animator>();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Never cancelled: when zones are entered in quick succession the last routine to finish decides.
        StartRoutine(other.Object.CompareTag(Tags.SmallRoom) ? OrtographicLower() : OrtographicNormal());
    }

    // The zones that zoom in; any other zone entered zooms out, and the overlay already outlines those.
    protected override void OnDrawGizmos(Gizmos gizmos)
    {
        foreach (var room in Engine.FindAllWithTag(Tags.SmallRoom))
        {
            foreach (var zone in room.GetComponents<Collider>())
            {
                gizmos.Outline(zone, AidColors.SmallRoom, 2.5f);
            }
            gizmos.Label(room.Transform.Position, "small room", AidColors.SmallRoom);
        }
    }

    private IEnumerator OrtographicLower()
    {
        yield return Wait.Seconds(StepSeconds);
        yield return Wait.Seconds(StepSeconds);
        anim?.SetBool(AnimatorParams.NormalRoom, false);
        anim?.SetBool(AnimatorParams.SmallRoom, true);
    }

    private IEnumerator OrtographicNormal()
    {
        yield return Wait.Seconds(StepSeconds);
        yield return Wait.Seconds(StepSeconds);
        anim?.SetBool(AnimatorParams.SmallRoom, false);
        anim?.SetBool(AnimatorParams.NormalRoom, true);
    }
}
