using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Events;
using Facility.Game.Content.Art.Figures;
using Facility.Game.Content.Art.Poses;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Vocabulary;
using Facility.Game.VsClassDScene;

namespace Facility.Game.Content.Prefabs.Events;

/// <summary>
/// The hell room: its fire, the shutter that keeps the player out, the zone inside, and the walker who comes
/// in from the far end, kneels in the fire for the room's scene and opens the shutter.
/// </summary>
public static class HellRoomSet
{
    public const string Walk = "Walk";
    public const string Kneel = "HellRoom";
    public const string Stand = "Idle";
    public const string Reload = "Reload";
    private const int Steps = 9;

    /// <summary>The room runs from <paramref name="shutterX"/> to the room's right wall.</summary>
    public static HellRoomScene Create(GameEngine engine, Room room, float shutterX)
    {
        var inside = new Room(shutterX, room.ToX, room.FloorY, room.CeilingY);
        var fire = LevelPieces.Decor(engine, "Hellfire", room.At(inside.MidX, room.Height / 2f), new Hellfire { Size = new Vector2(inside.Width, room.Height) });
        var shutter = LevelPieces.Decor(engine, "Shutter", room.At(shutterX, room.Height / 2f), new Shutter { Size = new Vector2(0.3f, room.Height) });
        var wall = shutter.AddComponent<BoxCollider>();
        wall.Size = new Vector2(0.3f, room.Height);
        var zoneX = shutterX + 2.5f;
        Cutscenes.Zone(engine, "HellRoomZone", room.At(zoneX, 1.2f), new Vector2(1.6f, 2.4f), Tags.HellRoom);

        var walker = Walker(engine, room.At(inside.ToX - 1f, 0.9f), room.At(zoneX - 3f, 0.9f));
        var scene = walker.AddComponent<HellRoomScene>();
        scene.anim = walker.GetComponent<Animator>();
        scene.destroythisobject = fire;
        scene.destroythisobject2 = wall;
        return scene;
    }

    /// <summary>A guard on a kinematic body that its animation walks; it stops wherever the walk is cut off.</summary>
    private static SceneObject Walker(GameEngine engine, Vector2 from, Vector2 to)
    {
        var figure = FigureRig.Build(engine, FigureAppearance.For(FigureRole.Guard), "HellWalker");
        var walker = figure.Object;
        walker.Layer = Layers.Guard;
        walker.Transform.Position = from;
        walker.Transform.LocalScale = new Vector2(to.X < from.X ? -1f : 1f, 1f);
        walker.AddComponent<PhysicsBody>().IsKinematic = true;
        // A zone itself, so that it meets the room's zone but never bars the player's way.
        var body = walker.AddComponent<BoxCollider>();
        body.Size = new Vector2(0.6f, 1.8f);
        body.IsTrigger = true;
        var anim = walker.AddComponent<Animator>();
        anim.Controller = new AnimatorController()
            .WithState(Walk, EventPoses.WalkAcross("WalkIn", to.X - from.X, Steps))
            .WithState(Kneel, EventPoses.Kneel)
            .WithState(Stand, EventPoses.Stand)
            .WithDefaultState(Walk)
            .WithTransition(Walk, Kneel, t => t.WhenBool(AnimatorParams.HellRoom).Blend(0.4f))
            .WithTransition(Walk, Stand, t => t.WhenBool(AnimatorParams.IsWalking, false).Blend(0.3f))
            .WithTransition(Kneel, Stand, t => t.WhenBool(AnimatorParams.HellRoom, false).Blend(0.6f))
            // A guard's own reload, which the room's scene calls off.
            .WithState(Reload, PlayerPoses.Reload)
            .WithTransition(Stand, Reload, t => t.WhenBool(AnimatorParams.GuardIsReloading).Blend(0.2f))
            .WithTransition(Reload, Stand, t => t.WhenBool(AnimatorParams.GuardIsReloading, false).Blend(0.2f));
        anim.SetBool(AnimatorParams.IsWalking, true);
        return walker;
    }
}
