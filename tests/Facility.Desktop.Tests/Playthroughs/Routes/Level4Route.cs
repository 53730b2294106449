using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>Level 4 as a first-time player plays it: the takedown at the security desk; the charge found and
/// the pair beyond its table fought from cover; the defuse; the scientist ordered down; through the hell
/// room once it opens; the last guard of G-1; the stairs up, the pair on the bay floor, the stairs to the
/// dock, a flashbang into the nest, the nest and the guard behind it from cover, healing between the fights;
/// out through the bay doors.</summary>
public sealed class Level4Route : LevelRoute
{
    public override int Level => 4;

    protected override void PlayLevel(PlaythroughDriver driver)
    {
        var health = driver.Player!.GetComponent<PlayerHealth>()!;
        driver.WalkTo(Level4Scene.Service.DeskGuard - 2.5f);
        driver.TapWhenShown(InputActions.Context, 2f, "The melee button");
        driver.Until(() => driver.Player is not null, 12f, "The takedown");
        driver.Wait(0.5f);
        // Into the bomb's zone, which takes the player out of play until its cutscene is over.
        driver.Hold(InputActions.WalkRight);
        driver.Until(() => driver.Player is null, 10f, "The bomb's zone");
        driver.Release(InputActions.WalkRight);
        driver.Until(() => driver.Player is not null, 8f, "The bomb cutscene");
        Fight(driver, health, Level4Scene.Service.FeedCover);
        driver.WalkTo(Level4Scene.Service.Table - 1.5f);
        driver.TapWhenShown(InputActions.Context, 2f, "The defuse button");
        driver.TapWhenShown(InputActions.Context, 2f, "The defuse view's button");
        driver.Until(() => driver.Player is not null, 12f, "The defuse");
        driver.WalkTo(Level4Scene.Service.Scientist - 2.2f);
        driver.TapWhenShown(InputActions.Context, 2f, "The scientist's order button");
        driver.Until(() => driver.Shown("ScientistDown"), 8f, "The scientist getting down");
        driver.WalkTo(Level4Scene.Service.Shutter - 0.5f);
        driver.WalkTo(Level4Scene.Service.Shutter + 3f, seconds: 40f);
        Fight(driver, health, Level4Scene.Service.EastCover);
        driver.WalkTo(Level4Scene.Service.Stairs);
        GoThroughDoor(driver, () => driver.PlayerAt.Y > Level4Scene.Bay.FloorY);
        Fight(driver, health, Level4Scene.Bay.FloorCover);
        driver.WalkTo(Level4Scene.Bay.DockStairs);
        GoThroughDoor(driver, () => driver.PlayerAt.Y > Level4Scene.Bay.FloorY + Level4Scene.Dock.Height);
        // The nest is worth a flashbang: thrown from the stairs while its pair are still taking aim.
        driver.Tap(InputActions.Throw);
        Fight(driver, health, Level4Scene.Dock.Cover);
        Fight(driver, health, Level4Scene.Dock.NestCover);
        driver.WalkTo(Level4Scene.Dock.Exit);
    }

    private static void Fight(PlaythroughDriver driver, PlayerHealth health, float coverX)
    {
        driver.WalkTo(coverX);
        GuardFight.FromCover(driver);
        while (health.currentHealth < health.maxHealth - 30 && health.MedkitsRemaining > 0)
        {
            driver.Tap(InputActions.Heal);
            driver.Wait(1.2f);
        }
    }

    private static void GoThroughDoor(PlaythroughDriver driver, Func<bool> arrived)
    {
        driver.TapWhenShown(InputActions.Context, 3f, "The door button");
        driver.Until(arrived, 3f, "Arriving through the door");
    }
}
