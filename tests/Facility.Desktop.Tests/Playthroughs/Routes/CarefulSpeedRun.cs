using Facility.Engine.Animation;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.Vocabulary;

namespace Facility.Desktop.Tests.Playthroughs.Routes;

/// <summary>
/// The speed run as a careful runner takes it: in each guard room, behind the barrier until the near guard
/// is seen reloading, on under the gantry's deck to stop beneath the far guard until that one reloads too,
/// then on out of its reach to the finish.
/// </summary>
internal static class CarefulSpeedRun
{
    /// <summary>Past the far guard's post, under the deck, where neither guard of the room has a line.</summary>
    private const float UnderDeck = 0.5f;

    private const float ReloadWaitSeconds = 20f;

    public static void Run(PlaythroughDriver d)
    {
        var guards = d.Engine.Objects.Select(o => o.GetComponent<EnemyController>()).OfType<EnemyController>()
            .OrderBy(g => g.Transform.Position.X).ToList();
        for (var room = 0; room < SpeedRunScene.Corridor.GuardRooms.Length; room++)
        {
            d.WalkTo(SpeedRunScene.Corridor.GuardRooms[room] + SpeedRunScene.Corridor.CoverPastDoor);
            d.Tap(InputActions.Cover);
            WaitForReload(d, guards[2 * room]);
            d.Tap(InputActions.Cover);
            d.WalkTo(SpeedRunScene.Corridor.GuardPosts[(2 * room) + 1] + UnderDeck);
            WaitForReload(d, guards[(2 * room) + 1]);
        }
        d.Hold(InputActions.WalkRight);
        d.Until(() => d.Shown("FinishPanel"), 40f, "The speed run's finish");
        d.Release(InputActions.WalkRight);
    }

    private static void WaitForReload(PlaythroughDriver d, EnemyController guard) =>
        d.Until(() => guard.GetComponent<Animator>()!.GetBool(AnimatorParams.GuardIsReloading), ReloadWaitSeconds, "A guard's reload");
}
