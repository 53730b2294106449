using Facility.Engine.Core;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts;
using Facility.Game.GameScene.Scripts.Player;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>The firing range's lane: the three ammunition boxes collected, a medkit picked up, three shots and a reload.</summary>
public sealed class TestRangeRoute : PlaythroughRoute
{
    private const int Shots = 3;

    public override string Name => BuildList.TestRange;

    public override string StartScene => BuildList.TestRange;

    public override void Play(PlaythroughDriver driver)
    {
        driver.WalkTo(8.6f);
        driver.WalkTo(TestRangeScene.MedkitXs[1]);
        driver.TapWhenShown(InputActions.Context, 1f, "The medkit's pick-up button");
        for (var i = 0; i < Shots; i++)
        {
            driver.Tap(InputActions.Shoot);
            driver.Wait(0.3f);
        }
        driver.Tap(InputActions.Reload);
        var gun = driver.Player!.GetComponent<GunControl>()!;
        driver.Until(() => !gun.IsReloading, 5f, "The reload");
    }

    public override string? Unmet(GameEngine engine)
    {
        var player = engine.FindWithTag(Tags.Player)!;
        var reserve = player.GetComponent<GunControl>()!.reserveBullets;
        var medkits = player.GetComponent<PlayerHealth>()!.MedkitsRemaining;
        // Thirty to start, five a box, less the three the reload took; three medkits to start and the one picked up.
        return (reserve, medkits) == (30 + 3 * 5 - Shots, 4) ? null : $"the reserve is {reserve} and {medkits} medkits are carried";
    }
}
