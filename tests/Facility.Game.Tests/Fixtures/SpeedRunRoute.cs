using Facility.Engine.Animation;
using Facility.Engine.Hosting;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.Fixtures;

/// <summary>
/// The speed run as a careful runner takes it: in each guard room, behind the barrier until the near guard
/// is seen reloading, on under the gantry's deck (which takes every round aimed down through it) to stop
/// beneath the far guard until that one reloads too, then on out of its reach.
/// </summary>
internal static class SpeedRunRoute
{
    public const float Limit = 60f;

    /// <summary>Past the far guard's post, under the deck, where neither guard of the room has a line.</summary>
    private const float UnderDeck = 0.5f;

    /// <summary>Runs until the finish panel shows, calling <paramref name="everyFrame"/> on the way.</summary>
    public static void Run(HeadlessHarness harness, Action? everyFrame = null)
    {
        var engine = harness.Engine;
        var player = engine.FindWithTag(Tags.Player)!;
        var guards = engine.Objects.Select(o => o.GetComponent<EnemyController>()).OfType<EnemyController>()
            .OrderBy(g => g.Transform.Position.X).ToList();
        var stops = new List<(float X, bool Cover, EnemyController WaitFor)>();
        for (var room = 0; room < SpeedRunScene.Corridor.GuardRooms.Length; room++)
        {
            stops.Add((SpeedRunScene.Corridor.GuardRooms[room] + SpeedRunScene.Corridor.CoverPastDoor, true, guards[2 * room]));
            stops.Add((SpeedRunScene.Corridor.GuardPosts[2 * room + 1] + UnderDeck, false, guards[2 * room + 1]));
        }
        var next = 0;
        var waiting = false;
        harness.PressButton("WalkRightButton");
        for (var t = 0f; t < Limit && engine.FindByName("FinishPanel") is null; t += harness.FrameSeconds)
        {
            if (!waiting && next < stops.Count && player.Transform.Position.X >= stops[next].X)
            {
                harness.ReleaseButton("WalkRightButton");
                if (stops[next].Cover)
                {
                    harness.ClickButton("TakeCoverButton");
                }
                waiting = true;
            }
            else if (waiting && stops[next].WaitFor.GetComponent<Animator>()!.GetBool(AnimatorParams.GuardIsReloading))
            {
                if (stops[next].Cover)
                {
                    harness.ClickButton("LeaveCoverButton");
                }
                harness.PressButton("WalkRightButton");
                waiting = false;
                next++;
            }
            harness.Step();
            everyFrame?.Invoke();
        }
        harness.ReleaseButton("WalkRightButton");
    }
}
