using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.GameScene.Scripts.Cameras;
using Facility.Game.GameScene.Scripts.Collision;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs;

/// <summary>The main camera and the follow camera that tracks the player, shakes on shots and zooms by room.</summary>
public static class CameraRig
{
    public const string MainCameraName = "Main Camera";
    public const float NormalLens = 4.6f;

    /// <summary>Close enough that a small room fills the view, wide enough to keep a doorway in it.</summary>
    public const float SmallRoomLens = 3.3f;

    /// <summary>How far below the view's centre the floor line stands, in lens sizes (half the view's height):
    /// at 1280×720, 134 pixels, above the tops of the touch buttons.</summary>
    public const float FloorBelowCentre = 0.372f;

    /// <summary>Slow enough to read as a camera move rather than a jump.</summary>
    public const float ZoomSeconds = 0.9f;

    public static FollowCamera Create(GameEngine engine)
    {
        var main = new SceneObject(engine, MainCameraName);
        main.AddComponent<Camera>().OrthographicSize = NormalLens;
        var rig = new SceneObject(engine, "Follow Camera");
        rig.AddComponent<Animator>();
        var follow = rig.AddComponent<FollowCamera>();
        follow.LensSize = NormalLens;
        follow.AddLensState(AnimatorParams.SmallRoom, SmallRoomLens);
        follow.AddLensState(AnimatorParams.NormalRoom, NormalLens);
        follow.BlendSeconds = ZoomSeconds;
        // The player's floor holds above the touch buttons at every zoom, so they cover the floor slab and
        // not what stands on it.
        follow.Offset = new Vector2(2.5f, -PlayerPrefab.BodySize.Y / 2f);
        follow.OffsetPerLens = new Vector2(0f, FloorBelowCentre);
        follow.Damping = 0.25f;
        return follow;
    }

    /// <summary>A zone sensor that rides with the player and zooms <paramref name="camera"/> by the rooms it enters.
    /// Its own kinematic body keeps the zones it meets from reaching the player's behaviours.</summary>
    public static CameraRoomBeh AddRoomSensor(GameEngine engine, FollowCamera camera, SceneObject player)
    {
        var sensor = new SceneObject(engine, "RoomSensor", player) { Layer = Layers.RoomSensor };
        sensor.AddComponent<PhysicsBody>().IsKinematic = true;
        var zone = sensor.AddComponent<BoxCollider>();
        zone.Size = new Vector2(0.3f, 1.2f);
        zone.IsTrigger = true;
        sensor.AddComponent<RoomSensorCollision>();
        var zoom = sensor.AddComponent<CameraRoomBeh>();
        zoom.cvc = camera;
        zoom.anim = camera.Animator ?? camera.GetComponent<Animator>();
        return zoom;
    }
}
