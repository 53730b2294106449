using Facility.Engine.Core;

namespace Facility.Game.Content.Prefabs.Facility;

/// <summary>
/// Shows HUD objects exactly while the player's gun is shown: an unarmed player's ammunition and flashbang
/// counters stay off until the gear-up, as the gun and its buttons do. It sits on the player, which stays
/// active while the counters come and go.
/// </summary>
public sealed class ShownWithGun : Behaviour
{
    public SceneObject? Gun { get; set; }

    public SceneObject[] Shown { get; set; } = [];

    protected override void OnUpdate()
    {
        var armed = Gun is { ActiveSelf: true };
        foreach (var shown in Shown)
        {
            if (shown.ActiveSelf != armed)
            {
                shown.SetActive(armed);
            }
        }
    }
}
