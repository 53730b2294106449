using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Art.Props;

namespace Facility.Game.Content.Prefabs.Level;

/// <summary>A doorway through a partition of one long room: the steel frame, the wall over it up to the
/// ceiling, and the name of what lies beyond over the frame. The wall clears a standing figure, so only the
/// eye meets it.</summary>
internal static class Doorways
{
    private const float Thickness = 0.6f;

    public static SceneObject Create(GameEngine engine, Room room, float x, string sign)
    {
        var top = DoorFrame.FrameSize.Y;
        var over = LevelPieces.Wall(engine, room.At(x, (top + room.Height) / 2f), new Vector2(Thickness, room.Height - top), hazardStripe: false);
        Fittings.DoorFrame(engine, room, x);
        Fittings.Sign(engine, "DoorwaySign", room.At(x, top + 0.4f), sign, 0.24f);
        return over;
    }
}
