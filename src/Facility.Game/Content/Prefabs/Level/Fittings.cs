using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Rendering;
using Facility.Engine.UI;
using Facility.Game.Content.Art;
using Facility.Game.Content.Art.Props;

namespace Facility.Game.Content.Prefabs.Level;

/// <summary>What hangs on a room's walls and ceiling: lights, signs, monitors, hooks and door frames.
/// None of it collides.</summary>
public static class Fittings
{
    /// <summary>A ceiling lamp at <paramref name="x"/> whose pool of light reaches the floor.</summary>
    public static SceneObject CeilingLight(GameEngine engine, Room room, float x, float flicker = 0f) =>
        LevelPieces.Decor(engine, "CeilingLight", room.At(x, room.Height / 2f),
            new Art.Props.CeilingLight { Size = new Vector2(3.2f, room.Height), Flicker = flicker });

    /// <summary>Ceiling lamps every <paramref name="spacing"/> metres, the first <paramref name="inset"/> in
    /// from the left wall.</summary>
    public static List<SceneObject> CeilingLights(GameEngine engine, Room room, float inset, float spacing)
    {
        var lamps = new List<SceneObject>();
        for (var x = room.FromX + inset; x < room.ToX; x += spacing)
        {
            lamps.Add(CeilingLight(engine, room, x));
        }
        return lamps;
    }

    /// <summary>A red rotating beacon just under the ceiling at <paramref name="x"/>.</summary>
    public static SceneObject EmergencyLight(GameEngine engine, Room room, float x) =>
        LevelPieces.Decor(engine, "EmergencyLight", room.At(x, room.Height - 0.4f), new Art.Props.EmergencyLight());

    public static SceneObject Monitor(GameEngine engine, Vector2 centre) =>
        LevelPieces.Decor(engine, "Monitor", centre, new WallMonitor());

    /// <summary>Stencilled yellow lettering on the wall, <paramref name="height"/> metres tall.</summary>
    public static SceneObject Sign(GameEngine engine, string name, Vector2 centre, string text, float height) =>
        WorldLabels.Create(engine, null, text, centre, height, Palette.HazardYellow, name).Object;

    /// <summary>A cable hanging from the ceiling at <paramref name="x"/> down to a hook at <paramref name="hookY"/>.</summary>
    public static SceneObject Hook(GameEngine engine, Room room, float x, float hookY)
    {
        var hook = new SceneObject(engine, "Hook");
        hook.AddComponent(new Cable { From = new Vector2(x, room.CeilingY), To = new Vector2(x, hookY) });
        return hook;
    }

    /// <summary>An empty steel door frame standing on the floor at <paramref name="x"/>; a door's leaf sits in it.</summary>
    public static SceneObject DoorFrame(GameEngine engine, Room room, float x) =>
        LevelPieces.Decor(engine, "DoorFrame", room.At(x, Art.Props.DoorFrame.FrameSize.Y / 2f),
            new Art.Props.DoorFrame { Size = Art.Props.DoorFrame.FrameSize });
}
