using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>Level 4 as a careful first-timer plays it: the takedown at the security desk, the charge found
/// and defused, the scientist ordered down, through the hell room once it opens, the stairs up to the bay,
/// the stairs to the dock, and out through the bay doors; the guards on the way are met as they come.</summary>
public sealed class Level4Route : LevelRoute
{
    public override int Level => 4;

    protected override void PlayLevel(PlaythroughDriver driver)
    {
        var player = new CarefulPlayer(driver);
        player.WalkTo(Level4Scene.Service.DeskGuard - 2.5f);
        player.Use("The melee button");
        driver.Until(() => driver.Player is not null, 12f, "The takedown");
        player.Wait(0.5f);
        // Into the bomb's zone, which takes the player out of play until its cutscene is over.
        driver.Hold(InputActions.WalkRight);
        driver.Until(() => driver.Player is null, 10f, "The bomb's zone");
        driver.Release(InputActions.WalkRight);
        driver.Until(() => driver.Player is not null, 8f, "The bomb cutscene");
        player.WalkTo(Level4Scene.Service.Table - 1.5f);
        player.Use("The defuse button");
        player.Use("The defuse view's button");
        driver.Until(() => driver.Player is not null, 12f, "The defuse");
        player.WalkTo(Level4Scene.Service.Scientist - 2.2f);
        player.Use("The scientist's order button");
        player.Until(() => driver.Shown("ScientistDown"), 8f, "The scientist getting down");
        player.WalkTo(Level4Scene.Service.Shutter - 0.5f);
        player.WalkTo(Level4Scene.Service.Shutter + 3f, seconds: 40f);
        player.WalkTo(Level4Scene.Service.Stairs);
        player.Use("The door button", 3f);
        player.Until(() => driver.PlayerAt.Y > Level4Scene.Bay.FloorY, 3f, "Arriving up the stairs");
        player.WalkTo(Level4Scene.Bay.DockStairs);
        player.Use("The door button", 3f);
        player.Until(() => driver.PlayerAt.Y > Level4Scene.Bay.FloorY + Level4Scene.Dock.Height, 3f, "Arriving on the dock");
        player.WalkTo(Level4Scene.Dock.Exit);
    }
}
