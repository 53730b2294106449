/*
 * Plays the built guard range scene through its walk shortcuts and judges the outcome from
 * horizontal positions. Both tests pick the guard built at the first GuardX, set the player down
 * to his left and then step the scene. One looks at where the player ends up, the other checks the
 * muzzle against the player's collider on each frame that shows a flash.
 */
using Facility.Engine.Physics;
using Facility.Game.Content.Scenes;
using Facility.Game.GameScene.Scripts.ClassDArmed;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Personnel;

/// <summary>The player stops at a guard on his feet and steps over one that is down; a guard never fires
/// from inside him.</summary>
public class StandsInTheWayTests
{
    /// <summary>
    /// The fallen guard is made by switching his controller off, not by shooting him. To pass, the
    /// player must cover more than three units in the one second of walking, from two units before
    /// the guard to over one beyond.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_player_walking_at_a_guard_stops_short_of_a_standing_one_and_walks_over_a_fallen_one(bool standing, bool passes)
    {
        var range = new BuiltScene(BuildList.GuardRange);
        // Matches the exact x he was built at, so the guard has to be looked up before he can
        // move. Single fails if no guard or more than one stands there.
        var guard = range.Engine.Objects.Select(o => o.GetComponent<EnemyController>()).OfType<EnemyController>()
            .Single(g => g.Transform.Position.X == GuardRangeScene.GuardX[0]);
        guard.Enabled = standing;
        range.PlaceAt(GuardRangeScene.GuardX[0] - 2f);

        range.Engine.Ui.PressShortcut(InputActions.WalkRight);
        range.Harness.RunSeconds(1f);

        var x = range.Player.Transform.Position.X;
        Assert.Equal(passes, x > GuardRangeScene.GuardX[0] + 1f);
        if (!passes)
        {
            // Short of the guard's rifle, not only his body.
            Assert.InRange(x, GuardRangeScene.GuardX[0] - 1.7f, GuardRangeScene.GuardX[0] - 1.3f);
        }
    }

    [Theory]
    [InlineData("stands", 0f, 0f)]
    [InlineData("walks into him", 4f, 0f)]
    [InlineData("walks into him and backs off", 2f, 2f)]
    public void A_guard_fires_from_his_own_side_of_the_player_however_he_comes(string how, float intoSeconds, float backSeconds)
    {
        var range = new BuiltScene(BuildList.GuardRange);
        var guard = range.Engine.Objects.Select(o => o.GetComponent<EnemyController>()).OfType<EnemyController>()
            .Single(g => g.Transform.Position.X == GuardRangeScene.GuardX[0]);
        range.PlaceAt(GuardRangeScene.GuardX[0] - 3f);
        var body = range.Player.GetComponent<BoxCollider>()!;
        var shots = 0;
        void Watch(float seconds)
        {
            // Counts 60 frames to the second. Zero seconds runs none, so in the "stands" case both
            // walk shortcuts are released before a frame goes by.
            for (var frame = 0; frame < seconds * 60f; frame++)
            {
                range.Harness.Step();
                // Counts frames in which the flash is showing, not rounds, so one shot may be
                // counted several times.
                if (guard.muzzleflash!.ActiveSelf)
                {
                    shots++;
                    // The right edge of the player's collider, the side facing the guard: position
                    // plus offset plus half the width. The muzzle must lie beyond it.
                    var front = range.Player.Transform.Position.X + body.Offset.X + body.Size.X / 2f;
                    Assert.True(guard.firePoint!.Position.X > front, $"The player {how}: the guard fired from x = {guard.firePoint.Position.X:F2}, inside the player reaching to {front:F2}.");
                }
            }
        }

        range.Engine.Ui.PressShortcut(InputActions.WalkRight);
        Watch(intoSeconds);
        range.Engine.Ui.ReleaseShortcut(InputActions.WalkRight);
        range.Engine.Ui.PressShortcut(InputActions.WalkLeft);
        Watch(backSeconds);
        range.Engine.Ui.ReleaseShortcut(InputActions.WalkLeft);
        Watch(4f);

        // Without this, a guard who never fired would pass, since the position check runs only on
        // a flash.
        Assert.True(shots > 0, $"The player {how}: the guard never fired.");
    }
}
