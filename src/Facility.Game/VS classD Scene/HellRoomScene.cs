using System.Collections;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Engine.Timing;
using Facility.Game.Vocabulary;

namespace Facility.Game.VsClassDScene;

/// <summary>
/// Rides on the character that walks into the hell room: there it stops walking and reloading and plays
/// the hell-room scene, the blocking wall turns into a zone it can pass, and 13 seconds later the scene
/// ends and the room's remains are removed.
/// </summary>
public sealed class HellRoomScene : Behaviour
{
    private const float SceneSeconds = 13f;

    [SceneReference]
    public Animator? anim;
    [SceneReference]
    public SceneObject? destroythisobject;
    [SceneReference]
    public BoxCollider? destroythisobject2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(Tags.HellRoom))
        {
            return;
        }
        anim?.SetBool(AnimatorParams.IsWalking, false);
        anim?.SetBool(AnimatorParams.GuardIsReloading, false);
        anim?.SetBool(AnimatorParams.HellRoom, true);
        if (destroythisobject2 is not null)
        {
            destroythisobject2.IsTrigger = true;
        }
        StartRoutine(BringBack());
    }

    private IEnumerator BringBack()
    {
        yield return Wait.Seconds(SceneSeconds);
        destroythisobject?.Destroy();
        anim?.SetBool(AnimatorParams.HellRoom, false);
    }
}
