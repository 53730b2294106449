using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>
/// Level 2 as a careful first-time player takes it: east along each floor and up its stairs, the lever
/// pulled, the tesla panel read and its code typed at the keypad, and out.
/// </summary>
public sealed class Level2Route : LevelRoute
{
    public override int Level => Level2Scene.Level;

    protected override void PlayLevel(PlaythroughDriver driver)
    {
        // Reads the start text.
        driver.Wait(1.5f);
        driver.WalkTo(Level2Scene.StairsX);
        Climb(driver, Level2Scene.ServiceY);
        driver.WalkTo(Level2Scene.LeverX);
        driver.TapWhenShown(InputActions.Context, 2f, "The lever's button");
        driver.Wait(1f);
        driver.WalkTo(Level2Scene.StairsX);
        Climb(driver, Level2Scene.HallY);
        driver.WalkTo(Level2Scene.StairsX);
        Climb(driver, Level2Scene.EastY);
        driver.Hold(InputActions.WalkRight);
        driver.Until(() => driver.Shown("TeslaInfoPanel"), 10f, "The tesla gate's information panel");
        driver.Release(InputActions.WalkRight);
        driver.Wait(3f);
        // Up to the keypad, clear of the information zone and short of the arc: a walk key pressed once the
        // keypad is up would take its focus.
        driver.WalkTo(Level2Scene.GateX - 1.1f);
        driver.Until(() => driver.Shown("TeslaHackPanel"), 1f, "The tesla gate's keypad");
        driver.Wait(1f);
        driver.Type("VoltsNIX");
        driver.Until(() => driver.Shown("HackButton2"), 1f, "The disengage button");
        driver.Wait(0.5f);
        driver.Submit();
        driver.Wait(1f);
        driver.WalkTo(Level2Scene.ExitX);
    }

    private static void Climb(PlaythroughDriver driver, float floorY)
    {
        driver.TapWhenShown(InputActions.Context, 2f, "The stairs' door button");
        driver.Until(() => MathF.Abs(driver.PlayerAt.Y - floorY) < 2f, 3f, "The climb");
        driver.Wait(0.8f);
    }
}
