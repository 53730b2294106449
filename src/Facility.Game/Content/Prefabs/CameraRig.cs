using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Cameras;
using Facility.Engine.Core;

namespace Facility.Game.Content.Prefabs;

/// <summary>The main camera and the follow camera that tracks the player, shakes on shots and zooms by room.</summary>
public static class CameraRig
{
    public const float NormalLens = 4.6f;

    public static FollowCamera Create(GameEngine engine)
    {
        var main = new SceneObject(engine, "Main Camera");
        main.AddComponent<Camera>().OrthographicSize = NormalLens;
        var rig = new SceneObject(engine, "Follow Camera");
        rig.AddComponent<Animator>();
        var follow = rig.AddComponent<FollowCamera>();
        follow.LensSize = NormalLens;
        follow.Offset = new Vector2(2.5f, 1.5f);
        follow.Damping = 0.25f;
        return follow;
    }
}
