using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Prefabs.Facility;
using Facility.Game.Vocabulary;

namespace Facility.Game.Content.Prefabs.Level;

/// <summary>
/// A small room inside a hall: a lowered ceiling between two door frames, a lamp, a "SmallRoom" zone over
/// its floor and a plain zone just past each doorway (none where it meets the hall's end wall), so the camera closes in on the way in and opens out
/// on the way out, whichever way the player walks. Anything with a zone of its own inside the room opens
/// the view too, so a small room holds props, not pick-ups or people.
/// </summary>
internal static class SmallRooms
{
    public const float DefaultCeiling = 2.9f;
    private const float ZoneHeight = 2.4f;

    /// <summary>The room from <paramref name="fromX"/> to <paramref name="toX"/> of <paramref name="hall"/>,
    /// its ceiling <paramref name="ceiling"/> above the floor; returned as a room of its own to place in.</summary>
    public static Room Build(GameEngine engine, Room hall, float fromX, float toX, float ceiling = DefaultCeiling)
    {
        var room = new Room(fromX, toX, hall.FloorY, hall.FloorY + ceiling);
        var soffit = hall.Height - ceiling;
        LevelPieces.Wall(engine, hall.At(room.MidX, ceiling + soffit / 2f), new Vector2(room.Width, soffit), hazardStripe: false);
        Fittings.CeilingLight(engine, room, room.MidX);
        Zones.Create(engine, "SmallRoomZone", room.FloorAt(room.MidX), new Vector2(room.Width - 1f, ZoneHeight), Tags.SmallRoom);
        if (fromX > hall.FromX)
        {
            Doorway(engine, hall, fromX, fromX - 1f);
        }
        if (toX < hall.ToX)
        {
            Doorway(engine, hall, toX, toX + 1f);
        }
        return room;
    }

    /// <summary>A door frame at <paramref name="x"/> and the zone past it at <paramref name="outsideX"/>.</summary>
    private static void Doorway(GameEngine engine, Room hall, float x, float outsideX)
    {
        Fittings.DoorFrame(engine, hall, x);
        Zones.Create(engine, "HallZone", hall.FloorAt(outsideX), new Vector2(0.6f, ZoneHeight));
    }
}
