/*
 * Builds level geometry out of scene objects that pair a picture component with, for solid pieces,
 * a box collider. The public factories work out a centre and a size, then pass through Solid,
 * which itself calls Decor and adds the collider, or straight to Decor when nothing should
 * collide. Objects are created without a parent, so positions are world coordinates.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Physics;
using Facility.Game.Content.Art.Props;

namespace Facility.Game.Content.Prefabs.Level;

/// <summary>The solid and decorative pieces levels are built from; a solid piece's collider matches its picture.</summary>
public static class LevelPieces
{
    public static SceneObject Floor(GameEngine engine, Vector2 centre, Vector2 size) =>
        Solid(engine, "Floor", centre, size, new FloorSlab { Size = size });

    /// <summary>
    /// The collider comes from the Solid method; the picture's own Solid flag is separate, and
    /// Rooms.Build leaves it unset on the back wall it makes through Decor.
    /// </summary>
    public static SceneObject Wall(GameEngine engine, Vector2 centre, Vector2 size, bool hazardStripe = true) =>
        Solid(engine, "Wall", centre, size, new ConcreteWall { Size = size, HazardStripe = hazardStripe, Solid = true });

    public static SceneObject Counter(GameEngine engine, Vector2 bottomCentre, Vector2 size) =>
        Solid(engine, "Counter", bottomCentre + new Vector2(0f, size.Y / 2f), size, new RangeCounter { Size = size });

    public static SceneObject Crates(GameEngine engine, Vector2 bottomCentre, Vector2 crateSize, int count, string marking = "FAC-07")
    {
        // crateSize is one crate: three crates 0.8 high make a 2.4 stack, whose centre is raised
        // 1.2 so its base stays at bottomCentre. One collider covers the whole stack.
        var size = new Vector2(crateSize.X, crateSize.Y * count);
        return Solid(engine, "Crates", bottomCentre + new Vector2(0f, size.Y / 2f), size, new CrateStack { Size = size, Count = count, Marking = marking });
    }

    /// <summary>Crates stowed against the back wall: no collider, drawn in its shadow.</summary>
    public static SceneObject StowedCrates(GameEngine engine, string name, Vector2 bottomCentre, Vector2 crateSize, int count, string marking)
    {
        var size = new Vector2(crateSize.X, crateSize.Y * count);
        return Decor(engine, name, bottomCentre + new Vector2(0f, size.Y / 2f), new CrateStack { Size = size, Count = count, Marking = marking, Stowed = true });
    }

    /// <summary>A picture with no collider: back walls, lights, monitors, the far backdrop.</summary>
    public static SceneObject Decor<T>(GameEngine engine, string name, Vector2 centre, T picture) where T : Component
    {
        var obj = new SceneObject(engine, name);
        obj.Transform.Position = centre;
        obj.AddComponent(picture);
        return obj;
    }

    /// <summary>
    /// The picture carries its own Size, so callers must give both the same value, or the collision
    /// edges part from the drawn ones.
    /// </summary>
    private static SceneObject Solid(GameEngine engine, string name, Vector2 centre, Vector2 size, Prop picture)
    {
        var obj = Decor(engine, name, centre, picture);
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }
}
