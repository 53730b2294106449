using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Events;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Vocabulary;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Content.Prefabs.Events;

/// <summary>
/// The hell room: its fire, the shutter that keeps the player out, the zone inside, and the guard who comes
/// in from the far end, kneels in the fire for the room's scene and opens the shutter. The guard does not see
/// the player: the room has it.
/// </summary>
public static class HellRoomSet
{
    private const int Steps = 9;

    /// <summary>The room runs from <paramref name="shutterX"/> to the room's right wall.</summary>
    public static (HellRoomScene Scene, SceneObject Post) Create(GameEngine engine, GameContent content, Room room, float shutterX, int number)
    {
        var inside = new Room(shutterX, room.ToX, room.FloorY, room.CeilingY);
        var fire = LevelPieces.Decor(engine, "Hellfire", room.At(inside.MidX, room.Height / 2f), new Hellfire { Size = new Vector2(inside.Width, room.Height) });
        var shutter = LevelPieces.Decor(engine, "Shutter", room.At(shutterX, room.Height / 2f), new Shutter { Size = new Vector2(0.3f, room.Height) });
        var wall = shutter.AddComponent<BoxCollider>();
        wall.Size = new Vector2(0.3f, room.Height);
        var zoneX = shutterX + 2.5f;
        Cutscenes.Zone(engine, "HellRoomZone", room.At(zoneX, 1.2f), new Vector2(1.6f, 2.4f), Tags.HellRoom);

        var (guard, post) = Walker(engine, content, room, inside.ToX - 1f, zoneX - 3f, number);
        // On the guard's senses, which go when it falls: a dead guard is not taken by the room.
        var scene = guard.Senses.AddComponent<HellRoomScene>();
        scene.anim = guard.Root.GetComponent<Animator>();
        scene.destroythisobject = fire;
        scene.destroythisobject2 = wall;
        return (scene, post);
    }

    /// <summary>A guard on a post it walks away from towards <paramref name="toX"/>, as long as "IsWalking" holds.</summary>
    private static (GuardParts Guard, SceneObject Post) Walker(GameEngine engine, GameContent content, Room room, float fromX, float toX, int number)
    {
        var guard = GuardPrefab.Create(engine, content, room.FloorAt(fromX), faceLeft: toX < fromX, player: null, number);
        // The walk runs from the post, so the post is where the guard stands at the start.
        var post = new SceneObject(engine, "HellWalkerPost");
        post.Transform.Position = guard.Root.Transform.Position;
        guard.Root.SetParent(post);
        var anim = guard.Root.GetComponent<Animator>()!;
        anim.Controller = GuardAnimator.CreateWalkingController(GuardPoses.Patrol(toX - fromX, Steps));
        anim.SetBool(AnimatorParams.IsWalking, true);
        return (guard, post);
    }
}
