/*
 * Plays level 1 as a fixed chain of steps: walk to a place, press what is offered there, then wait
 * for a sign in the game that it worked. The CarefulPlayer and the direct driver calls act on the
 * same running game, so their order is the order of play. Each wait has its own limit and a label
 * naming the step.
 */
using Facility.Engine.Physics;
using Facility.Game.Content.Scenes.Campaign;
using Facility.Game.GameScene.Scripts;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>Level 1 as a careful first-timer plays it: the gear, the target, a reload where the rounds are
/// shown, the medkit, the stairs, the scientist ordered down, the archive refused, the checkpoint opened,
/// the lift out; the guards on the way are met as they come.</summary>
public sealed class Level1Route : LevelRoute
{
    public override int Level => 1;

    protected override void PlayLevel(PlaythroughDriver driver)
    {
        var player = new CarefulPlayer(driver);
        driver.Until(() => driver.Player is not null, 30f, "The player coming on after the intro");
        // Fetched once the player exists and kept for the gear-up and reload waits, so both watch
        // the same component.
        var gun = driver.Player!.GetComponent<GunControl>()!;

        player.WalkTo(Level1Scene.Quarters.Locker);
        player.Until(() => gun.Enabled, 2f, "The gear-up");
        player.Wait(1.5f);

        player.WalkTo(Level1Scene.Quarters.AimNotice);
        KnockDownTarget(driver);
        player.WalkTo(Level1Scene.Quarters.AmmoNotice + 1.5f);
        driver.Tap(InputActions.Reload);
        player.Until(() => !gun.IsReloading, 5f, "The reload");

        player.WalkTo(Level1Scene.Corridor.Medkit);
        player.Use("The medkit's pick-up button");

        player.WalkTo(Level1Scene.Corridor.Stairs);
        player.Use("The door button", 3f);
        // The climb is recognised by height alone: the labs' floor lies above the quarters and
        // corridor.
        player.Until(() => driver.PlayerAt.Y > Level1Scene.Labs.FloorY, 3f, "Arriving up the stairs");

        player.WalkTo(Level1Scene.Labs.Scientist - 2.2f);
        player.Use("The scientist's order button");
        player.Until(() => driver.Shown("ScientistDown"), 8f, "The scientist getting down");

        player.WalkTo(Level1Scene.Labs.Archive);
        player.Use("The archive's keycard button");
        player.Until(() => driver.Shown("AccessDenied"), 1f, "The archive's refusal");
        player.Wait(1f);
        player.WalkTo(Level1Scene.Labs.CheckpointDoor);
        player.Use("The checkpoint's keycard button");
        player.Use("The door button", 3f);
        player.Until(() => driver.PlayerAt.Y > Level1Scene.Checkpoint.FloorY, 3f, "Arriving through the checkpoint");

        player.WalkTo(Level1Scene.Checkpoint.Lift);
    }

    /// <summary>
    /// The target's body is held by constraints until it is knocked loose, so their clearing is the
    /// sign of a hit.
    /// </summary>
    private static void KnockDownTarget(PlaythroughDriver driver)
    {
        var target = driver.Engine.FindByName("GrenadeProp")!;
        var body = target.GetComponent<PhysicsBody>()!;
        driver.AimThrough(target.Transform.Position);
        // The constraints are checked before each shot: if the second frees the target, no third
        // is fired, and five is the limit.
        for (var shot = 0; shot < 5 && body.Constraints != BodyConstraints.None; shot++)
        {
            driver.Tap(InputActions.Shoot);
            driver.Wait(0.4f);
        }
        driver.StopAiming();
        driver.Until(() => body.Constraints == BodyConstraints.None, 1f, "The target falling");
    }
}
