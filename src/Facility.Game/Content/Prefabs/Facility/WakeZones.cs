using System.Numerics;
using Facility.Engine.Core;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.GameScene.Triggers;

namespace Facility.Game.Content.Prefabs.Facility;

/// <summary>
/// What waits off until the player comes: creatures that would groan and stir, a gate that would hum,
/// from the start of the level wherever the player is. A zone across the floor switches them on the
/// first time the player walks into it, and is gone after.
/// </summary>
internal static class WakeZones
{
    public static void Create(GameEngine engine, Room room, float x, params SceneObject[] sleepers)
    {
        foreach (var sleeper in sleepers)
        {
            sleeper.SetActive(false);
        }
        var zone = Zones.Create(engine, "WakeZone", room.FloorAt(x), new Vector2(1f, 2f));
        zone.Object.AddComponent<PlayerEntersZone>().Entered += () =>
        {
            foreach (var sleeper in sleepers)
            {
                sleeper.SetActive(true);
            }
            // Once: what was woken and later destroyed (a shot anomaly) is not woken again.
            zone.Object.Destroy();
        };
    }
}
