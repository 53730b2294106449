using System.Text.RegularExpressions;
using Facility.Engine.UI;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>
/// Level 2 as a careful first-time player takes it: east along each floor and up its stairs, the lever
/// pulled, the tesla panel read and the code it shows typed at the keypad, and out; the creatures of the
/// dark are met as they come.
/// </summary>
public sealed class Level2Route : LevelRoute
{
    public override int Level => Level2Scene.Number;

    protected override void PlayLevel(PlaythroughDriver driver)
    {
        var player = new CarefulPlayer(driver);
        player.WalkTo(Level2Scene.WayUp);
        Climb(player, Level2Scene.Service.FloorY);
        player.WalkTo(Level2Scene.Service.Lever);
        player.Use("The lever's button");
        player.Wait(1f);
        player.WalkTo(Level2Scene.WayUp);
        Climb(player, Level2Scene.Hall.FloorY);
        player.WalkTo(Level2Scene.WayUp);
        Climb(player, Level2Scene.East.FloorY);
        driver.Hold(InputActions.WalkRight);
        driver.Until(() => driver.Shown("TeslaInfoPanel"), 10f, "The tesla gate's information panel");
        driver.Release(InputActions.WalkRight);
        player.Wait(3f);
        var code = CodeOnThePanel(driver);
        // Up to the keypad, clear of the information zone and short of the arc: a walk key pressed once the
        // keypad is up would take its focus.
        player.WalkTo(Level2Scene.East.Gate - 1.1f);
        driver.Until(() => driver.Shown("TeslaHackPanel"), 1f, "The tesla gate's keypad");
        driver.Wait(1f);
        driver.Type(code);
        driver.Until(() => driver.Shown("HackButton2"), 1f, "The disengage button");
        driver.Wait(0.5f);
        driver.Submit();
        driver.Wait(1f);
        player.WalkTo(Level2Scene.East.Exit);
    }

    /// <summary>The code the information panel shows, picked out in colour.</summary>
    private static string CodeOnThePanel(PlaythroughDriver driver)
    {
        var lines = driver.Engine.FindByName("TeslaInfoPanel")?.GetComponentsInChildren<TextLabel>() ?? [];
        var marked = lines.Select(l => Regex.Match(l.Text, "<color=[a-z]+>([^<]+)</color>")).FirstOrDefault(m => m.Success);
        return marked?.Groups[1].Value ?? throw new PlaythroughStuck($"The tesla gate's panel shows no code: {driver.Where}.");
    }

    private static void Climb(CarefulPlayer player, float floorY)
    {
        player.Use("The stairs' door button");
        player.Until(() => MathF.Abs(player.Driver.PlayerAt.Y - floorY) < 2f, 3f, "The climb");
        player.Wait(0.8f);
    }
}
