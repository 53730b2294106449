using Facility.Engine.Core;

namespace Facility.Game.GameScene.Scripts.Player;

/// <summary>
/// Sits on an operative that a level swaps in for another (level 3's lift): each time it comes into play it
/// takes what the one going out carried, so a swap changes the figure, never the magazine, the reserve,
/// the throwables or the medkits.
/// </summary>
public sealed class GearHandover : Behaviour
{
    [SceneReference]
    public GunControl? fromGun;
    [SceneReference]
    public PlayerHealth? fromHealth;
    [SceneReference]
    public GunControl? gun;
    [SceneReference]
    public PlayerHealth? health;
    private bool handOver;

    protected override void OnEnable() => handOver = true;

    // On the first frame in play rather than at the swap itself: the gun and health fill themselves at
    // their start-up, which runs before it.
    protected override void OnUpdate()
    {
        if (!handOver)
        {
            return;
        }
        handOver = false;
        gun!.TakeOverFrom(fromGun!);
        health!.TakeOverFrom(fromHealth!);
    }
}
