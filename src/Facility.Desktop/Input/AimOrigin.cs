using System.Numerics;
using Facility.Engine.Cameras;
using Facility.Engine.Core;

namespace Facility.Desktop.Input;

/// <summary>Where the right stick aims from: the followed character on the canvas, else the canvas centre.</summary>
public static class AimOrigin
{
    public static Vector2 Of(GameEngine engine)
    {
        var camera = engine.MainCamera;
        if (camera is not null)
        {
            var objects = engine.Objects;
            for (var i = 0; i < objects.Count; i++)
            {
                var obj = objects[i];
                // The character in play, not a target swapped out of it (level 3 trades one operative for another).
                if (obj.ActiveInHierarchy && !obj.IsDestroyed && obj.GetComponent<FollowCamera>() is { } follow && (follow.InPlayTarget ?? follow.Target) is { } target)
                {
                    return camera.WorldToScreen(target.Position);
                }
            }
        }
        return Camera.CanvasSize / 2f;
    }
}
