using System.Globalization;
using Facility.Engine.Animation;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs;

/// <summary>
/// How a route fights armed guards as a careful player does: behind the cover it stands at, waiting
/// until every guard that can reach it is reloading, then standing to fire at the nearest until it drops,
/// and ducking again while any is left.
/// </summary>
public static class GuardFight
{
    private const float ShotSpacing = 0.25f;
    private const int ShotsPerWindow = 4;

    /// <summary>The guards still fighting whose range reaches the player, nearest first.</summary>
    public static List<EnemyController> Threats(PlaythroughDriver driver)
    {
        var at = driver.PlayerAt;
        return driver.Engine.Objects
            .Select(o => o.GetComponent<EnemyController>())
            .OfType<EnemyController>()
            .Where(g => g.IsActiveAndEnabled && System.Numerics.Vector2.Distance(g.Transform.Position, at) <= g.shootingRange)
            .OrderBy(g => System.Numerics.Vector2.Distance(g.Transform.Position, at))
            .ToList();
    }

    /// <summary>Chest height on a guard, above the floor it stands on.</summary>
    public const float ChestHeight = 1.25f;

    /// <summary>Levels the gun at a guard's chest, as a player does before walking into a fight.</summary>
    public static void Ready(PlaythroughDriver driver)
    {
        var floor = driver.PlayerAt.Y - driver.Player!.GetComponent<Facility.Engine.Physics.BoxCollider>()!.Size.Y / 2f;
        driver.AimThrough(new System.Numerics.Vector2(driver.PlayerAt.X + 8f, floor + ChestHeight));
        driver.StopAiming();
    }

    /// <summary>Takes the cover the player stands at and fights from it until no guard is left in reach.</summary>
    public static void FromCover(PlaythroughDriver driver, float seconds = 60f)
    {
        var player = driver.Player!;
        var cover = player.GetComponent<Cover>()!;
        var gun = player.GetComponent<GunControl>()!;
        driver.TapWhenShown(InputActions.Cover, 2f, "The take-cover button");
        var until = driver.Frame + (long)(seconds / PlaythroughDriver.FrameSeconds);
        while (Threats(driver) is { Count: > 0 } threats)
        {
            if (driver.Frame > until)
            {
                throw new PlaythroughStuck(string.Create(CultureInfo.InvariantCulture, $"The fight from cover is not over after {seconds} s: {driver.Where}."));
            }
            driver.Until(() => Threats(driver).TrueForAll(Reloading), seconds, $"Every guard in reach reloading ({threats.Count} left)");
            driver.Tap(InputActions.Cover);
            if (gun.BulletsInMagazine < 2)
            {
                // A reload begun standing goes on in cover, out of the guards' next burst.
                driver.Tap(InputActions.Reload);
                driver.Tap(InputActions.Cover);
                driver.Until(() => !gun.IsReloading, 5f, "The reload");
                continue;
            }
            // The wait may have ended with the last guard out of reach: then the fight is over.
            if (Threats(driver) is not [var target, ..])
            {
                continue;
            }
            for (var shot = 0; shot < ShotsPerWindow && target.IsActiveAndEnabled && gun.BulletsInMagazine > 0; shot++)
            {
                driver.Tap(InputActions.Shoot);
                driver.Wait(ShotSpacing);
            }
            driver.Tap(InputActions.Cover);
        }
        if (cover.exitCoverButton?.ActiveSelf == true)
        {
            driver.Tap(InputActions.Cover);
        }
    }

    private static bool Reloading(EnemyController guard) => guard.GetComponent<Animator>()?.GetBool(AnimatorParams.GuardIsReloading) == true;
}
