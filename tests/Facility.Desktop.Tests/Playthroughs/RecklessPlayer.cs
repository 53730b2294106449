using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>
/// A player who never stops: holds the walk right and fires as fast as the gun allows, reloading when it
/// clicks dry and pressing whatever door or button comes up on the way, whatever waits beyond. Levels
/// that ask for care should kill him.
/// </summary>
public static class RecklessPlayer
{
    private const float ShotGap = 0.2f;
    private const int ShotFrames = 12;
    private const float ArrivalJump = 3f;
    private const int RepressFrames = 60;
    private const float PastTheDoor = 2f;

    /// <summary>Plays until the player dies or <paramref name="seconds"/> run out; true when he died.</summary>
    public static bool DiesWithin(PlaythroughDriver driver, float seconds)
    {
        driver.DeathEndsRoute = false;
        var health = () => driver.Player?.GetComponent<PlayerHealth>();
        var end = driver.Frame + (long)(seconds / PlaythroughDriver.FrameSeconds);
        var holding = false;
        var nextShot = 0L;
        var last = driver.PlayerAt;
        System.Numerics.Vector2? arrivedAt = null;
        while (driver.Frame < end)
        {
            if (health() is { IsGameOver: true })
            {
                return true;
            }
            if (driver.Player is not { } player)
            {
                // Out of play in a cutscene or a close view: the walk is let go, what the view offers pressed.
                holding = false;
                if (driver.CanPress(InputActions.Context))
                {
                    driver.Tap(InputActions.Context);
                }
                driver.Wait(ShotGap);
                continue;
            }
            // A press made while the walk button was hidden (a cutscene handing back) is lost: pressed again.
            if (!holding || driver.Frame % RepressFrames == 0)
            {
                driver.Release(InputActions.WalkRight);
                driver.Hold(InputActions.WalkRight);
                holding = true;
            }
            var gun = player.GetComponent<GunControl>();
            // A door he came through stands where he arrives: he presses on only once he is past it.
            var at = driver.PlayerAt;
            if (System.Numerics.Vector2.Distance(at, last) > ArrivalJump)
            {
                arrivedAt = at;
            }
            last = at;
            if (driver.CanPress(InputActions.Context) && (arrivedAt is not { } arrival || MathF.Abs(at.X - arrival.X) > PastTheDoor))
            {
                driver.Tap(InputActions.Context);
            }
            else if (driver.Frame >= nextShot)
            {
                nextShot = driver.Frame + ShotFrames;
                driver.Tap(gun is { Enabled: true, BulletsInMagazine: 0 } ? InputActions.Reload : InputActions.Shoot);
            }
            else
            {
                driver.Step();
            }
        }
        return health() is { IsGameOver: true };
    }
}
