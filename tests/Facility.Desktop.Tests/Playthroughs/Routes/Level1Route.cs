using System.Numerics;
using Facility.Engine.Physics;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>Level 1 as a first-time player who reads the notices plays it: gear, target, rounds, the lone
/// guard from cover, a medkit, the stairs, the pair from cover, the scientist ordered down, the archive
/// refused, the checkpoint opened, the lift out.</summary>
public sealed class Level1Route : LevelRoute
{
    public override int Level => 1;

    protected override void PlayLevel(PlaythroughDriver driver)
    {
        driver.Until(() => driver.Player is not null, 30f, "The player coming on after the intro");
        var gun = driver.Player!.GetComponent<GunControl>()!;
        var health = driver.Player!.GetComponent<PlayerHealth>()!;

        driver.WalkTo(Level1Scene.Quarters.Locker);
        driver.Until(() => gun.Enabled, 2f, "The gear-up");
        driver.Wait(1.5f);

        driver.WalkTo(Level1Scene.Quarters.AimNotice);
        KnockDownTarget(driver);
        driver.WalkTo(Level1Scene.Quarters.AmmoNotice + 1.5f);
        driver.Tap(InputActions.Reload);
        driver.Until(() => !gun.IsReloading, 5f, "The reload");
        GuardFight.Ready(driver);

        driver.WalkTo(Level1Scene.Corridor.Cover);
        GuardFight.FromCover(driver);
        driver.WalkTo(Level1Scene.Corridor.Medkit);
        driver.TapWhenShown(InputActions.Context, 2f, "The medkit's pick-up button");
        HealIfHurt(driver, health);

        driver.WalkTo(Level1Scene.Corridor.Stairs);
        GoThroughDoor(driver, () => driver.PlayerAt.Y > Level1Scene.Labs.FloorY);

        driver.WalkTo(Level1Scene.Labs.PairCover);
        GuardFight.FromCover(driver);
        HealIfHurt(driver, health);

        driver.WalkTo(Level1Scene.Labs.Scientist - 2.2f);
        driver.TapWhenShown(InputActions.Context, 2f, "The scientist's order button");
        driver.Until(() => driver.Shown("ScientistDown"), 8f, "The scientist getting down");
        driver.Wait(1f);

        driver.WalkTo(Level1Scene.Labs.Archive);
        driver.TapWhenShown(InputActions.Context, 2f, "The archive's keycard button");
        driver.Until(() => driver.Shown("AccessDenied"), 1f, "The archive's refusal");
        driver.Wait(1f);
        driver.WalkTo(Level1Scene.Labs.CheckpointDoor);
        driver.TapWhenShown(InputActions.Context, 2f, "The checkpoint's keycard button");
        GoThroughDoor(driver, () => driver.PlayerAt.Y > Level1Scene.Checkpoint.FloorY);

        driver.WalkTo(Level1Scene.Checkpoint.Lift);
    }

    private static void KnockDownTarget(PlaythroughDriver driver)
    {
        var target = driver.Engine.FindByName("GrenadeProp")!;
        var body = target.GetComponent<PhysicsBody>()!;
        driver.AimThrough(target.Transform.Position);
        for (var shot = 0; shot < 5 && body.Constraints != BodyConstraints.None; shot++)
        {
            driver.Tap(InputActions.Shoot);
            driver.Wait(0.4f);
        }
        driver.StopAiming();
        driver.Until(() => body.Constraints == BodyConstraints.None, 1f, "The target falling");
    }

    private static void GoThroughDoor(PlaythroughDriver driver, Func<bool> arrived)
    {
        driver.TapWhenShown(InputActions.Context, 3f, "The door button");
        driver.Until(arrived, 3f, "Arriving through the door");
        driver.Wait(1f);
    }

    private static void HealIfHurt(PlaythroughDriver driver, PlayerHealth health)
    {
        while (health.currentHealth < health.maxHealth - 30 && health.MedkitsRemaining > 0)
        {
            driver.Tap(InputActions.Heal);
            driver.Wait(1.2f);
        }
    }
}
