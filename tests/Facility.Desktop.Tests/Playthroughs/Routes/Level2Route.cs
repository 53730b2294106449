using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.Qors.Anomaly;
using Facility.Game.GameScene.Scripts.Qors.Zombie;
using Facility.Game.GameScene.Scripts.Zombie;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>
/// Level 2 as a careful first-time player takes it: east along each floor and up its stairs, stopping to
/// shoot each zombie once it is near enough to see and stepping back from one that comes close; the lever
/// pulled, the hall's pack fought rather than gone round, the tesla panel read and its code typed at the
/// keypad, one round into the anomaly, and out.
/// </summary>
public sealed class Level2Route : LevelRoute
{
    /// <summary>Inside the flashlight's reach, where a player sees what comes.</summary>
    private const float EngageRange = 8f;
    private const float BackOffRange = 2.8f;
    private const float ShotGap = 0.35f;

    public override int Level => Level2Scene.Number;

    protected override void PlayLevel(PlaythroughDriver driver)
    {
        // Reads the start text.
        driver.Wait(1.5f);
        Advance(driver, Level2Scene.WayUp);
        Climb(driver, Level2Scene.Service.FloorY);
        Advance(driver, Level2Scene.Service.Lever);
        driver.TapWhenShown(InputActions.Context, 2f, "The lever's button");
        driver.Wait(1f);
        Advance(driver, Level2Scene.WayUp);
        Climb(driver, Level2Scene.Hall.FloorY);
        Advance(driver, Level2Scene.WayUp);
        Climb(driver, Level2Scene.East.FloorY);
        driver.Hold(InputActions.WalkRight);
        driver.Until(() => driver.Shown("TeslaInfoPanel"), 10f, "The tesla gate's information panel");
        driver.Release(InputActions.WalkRight);
        driver.Wait(3f);
        // Up to the keypad, clear of the information zone and short of the arc: a walk key pressed once the
        // keypad is up would take its focus.
        driver.WalkTo(Level2Scene.East.Gate - 1.1f);
        driver.Until(() => driver.Shown("TeslaHackPanel"), 1f, "The tesla gate's keypad");
        driver.Wait(1f);
        driver.Type("VoltsNIX");
        driver.Until(() => driver.Shown("HackButton2"), 1f, "The disengage button");
        driver.Wait(0.5f);
        driver.Submit();
        driver.Wait(1f);
        Advance(driver, Level2Scene.East.Exit);
    }

    private static void Climb(PlaythroughDriver driver, float floorY)
    {
        driver.TapWhenShown(InputActions.Context, 2f, "The stairs' door button");
        driver.Until(() => MathF.Abs(driver.PlayerAt.Y - floorY) < 2f, 3f, "The climb");
        driver.Wait(0.8f);
    }

    /// <summary>Walks east to <paramref name="x"/>, stopping to shoot whatever comes near.</summary>
    private static void Advance(PlaythroughDriver driver, float x)
    {
        var walking = false;
        var sinceShot = ShotGap;
        while (driver.PlayerAt.X < x)
        {
            sinceShot += PlaythroughDriver.FrameSeconds;
            if (NearestThreat(driver) is not { } d || d > EngageRange)
            {
                if (walking)
                {
                    driver.Step();
                }
                else
                {
                    walking = true;
                    driver.Hold(InputActions.WalkRight);
                }
            }
            else if (walking)
            {
                walking = false;
                driver.Release(InputActions.WalkRight);
            }
            else if (d < BackOffRange)
            {
                driver.Hold(InputActions.WalkLeft);
                driver.Wait(0.25f);
                driver.Release(InputActions.WalkLeft);
            }
            else if (sinceShot >= ShotGap)
            {
                sinceShot = 0f;
                var empty = driver.Player!.GetComponent<GunControl>()!.BulletsInMagazine == 0;
                driver.Tap(empty ? InputActions.Reload : InputActions.Shoot);
            }
            else
            {
                driver.Step();
            }
        }
        if (walking)
        {
            driver.Release(InputActions.WalkRight);
        }
    }

    /// <summary>How far ahead on this floor the nearest creature still on its feet is.</summary>
    private static float? NearestThreat(PlaythroughDriver driver)
    {
        float? nearest = null;
        var me = driver.PlayerAt;
        foreach (var obj in driver.Engine.Objects)
        {
            var standing = obj.GetComponent<ZombieBEH>() is { Enabled: true } || obj.GetComponent<ZombieController>() is { Enabled: true } || obj.GetComponent<Qor012>() is not null;
            var at = obj.Transform.Position;
            if (standing && obj.ActiveInHierarchy && MathF.Abs(at.Y - me.Y) < 3f && at.X > me.X - 1f)
            {
                nearest = MathF.Min(nearest ?? float.MaxValue, at.X - me.X);
            }
        }
        return nearest;
    }
}
