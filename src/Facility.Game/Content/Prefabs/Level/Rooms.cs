using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Props;

namespace Facility.Game.Content.Prefabs.Level;

/// <summary>A room's shell: floor slab, ceiling, the two end walls, the cast back wall and the pipes
/// behind it, and the area the follow camera keeps inside while the player is in the room.</summary>
public static class Rooms
{
    public const float DefaultHeight = 6.5f;
    public const float DefaultBackWallHeight = 3.9f;
    public const float EndWallThickness = 2f;
    private const float FloorThickness = 3f;
    private const float CeilingThickness = 2f;

    /// <summary>The room from <paramref name="fromX"/> to <paramref name="toX"/> with its floor's top at
    /// <paramref name="floorY"/>. The back wall stops short of the ceiling, so the service pipes above it
    /// show the room's depth.</summary>
    public static Room Build(GameEngine engine, float fromX, float toX, float floorY = 0f,
        float height = DefaultHeight, float backWallHeight = DefaultBackWallHeight)
    {
        var room = new Room(fromX, toX, floorY, floorY + height);
        var back = room.Width + EndWallThickness;
        var slab = back + 4f;
        var backdrop = LevelPieces.Decor(engine, "Backdrop", room.FloorAt(room.MidX), new ParallaxBackdrop { Height = height });
        // The view stays between the end walls' outer faces: the slabs reach that far, and nothing past them is built.
        backdrop.AddComponent(new CameraArea
        {
            Left = fromX - EndWallThickness, Right = toX + EndWallThickness,
            Bottom = floorY - FloorThickness, Top = room.CeilingY + CeilingThickness,
        });
        LevelPieces.Decor(engine, "BackWall", room.At(room.MidX, backWallHeight / 2f), new ConcreteWall { Size = new Vector2(back, backWallHeight) });
        LevelPieces.Floor(engine, room.At(room.MidX, -FloorThickness / 2f), new Vector2(slab, FloorThickness));
        LevelPieces.Wall(engine, room.At(room.MidX, height + CeilingThickness / 2f), new Vector2(slab, CeilingThickness), hazardStripe: false);
        LevelPieces.Wall(engine, room.At(fromX - EndWallThickness / 2f, height / 2f), new Vector2(EndWallThickness, height));
        LevelPieces.Wall(engine, room.At(toX + EndWallThickness / 2f, height / 2f), new Vector2(EndWallThickness, height));
        return room;
    }

    /// <summary>A free-standing wall inside a room, standing on its floor at <paramref name="x"/>.</summary>
    public static SceneObject Wall(GameEngine engine, Room room, float x, float height, float thickness = 0.3f) =>
        LevelPieces.Wall(engine, room.At(x, height / 2f), new Vector2(thickness, height));

    /// <summary>A raised stretch of floor from <paramref name="fromX"/> to <paramref name="toX"/>, its top
    /// <paramref name="height"/> above the room's floor: a step, a ledge, a platform.</summary>
    public static SceneObject FloorStep(GameEngine engine, Room room, float fromX, float toX, float height) =>
        LevelPieces.Floor(engine, room.At((fromX + toX) / 2f, height / 2f), new Vector2(toX - fromX, height));
}
