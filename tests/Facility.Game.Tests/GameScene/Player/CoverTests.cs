/*
 * Exercises cover in the test range: when the button is offered, where the player ends up, and
 * what he can do while crouched and after leaving. The tests place or walk the player to a cover
 * spot, click the take and leave buttons, and read the result from the shown buttons, position,
 * health and animator state. Some tests add a further spot or a scientist to the range first, to
 * bring in zones that could confuse the offer. The offer depends on the player being at a spot, so
 * a frame is stepped between placing him and clicking.
 */
using System.Numerics;
using Facility.Engine.Physics;
using Facility.Game.Content.Prefabs;
using Facility.Game.Content.Prefabs.Level;
using Facility.Game.Content.Scenes;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene.Player;

public class CoverTests
{
    /// <summary>
    /// Expected to vanish together in cover and to come back together on leaving.
    /// </summary>
    private static readonly string[] HiddenInCover = ["ShootButton", "ReloadButton", "ThrowButton", "YellButton"];

    private readonly TestRange _range = new();

    /// <summary>
    /// Holds the walk button for the side x lies on until the player is within 0.1 of it. After 600
    /// frames it gives up without failing, so a blocked walk shows only in the assertions that
    /// follow.
    /// </summary>
    private void WalkTo(float x)
    {
        var button = x < _range.PlayerX ? "WalkLeftButton" : "WalkRightButton";
        _range.Harness.PressButton(button);
        for (var i = 0; i < 600 && MathF.Abs(_range.PlayerX - x) > 0.1f; i++)
        {
            _range.Harness.Step();
        }
        _range.Harness.ReleaseButton(button);
    }

    [Fact]
    public void Walking_into_a_cover_spot_offers_cover_and_walking_out_takes_the_offer_away()
    {
        Assert.False(_range.IsShown("TakeCoverButton"));
        // Starts outside the spot and walks in, so the offer comes from entering it and not from
        // being placed there.
        _range.PlacePlayer(TestRangeScene.CoverX + 3f);
        WalkTo(TestRangeScene.CoverX + 0.5f);
        Assert.True(_range.IsShown("TakeCoverButton"));

        WalkTo(TestRangeScene.CoverX + 3f);

        Assert.False(_range.IsShown("TakeCoverButton"));
        Assert.False(_range.IsShown("LeaveCoverButton"));
    }

    [Fact]
    public void With_a_scientist_about_the_offer_still_waits_for_the_spot_and_holds_from_one_spot_into_the_next()
    {
        // A scientist gives the player its wide order zone, which must not stand in for the sensor.
        ScientistPrefab.Create(_range.Engine, new Vector2(TestRangeScene.BackWallX - 2f, 0f), faceLeft: true, _range.Player, _range.Engine.FindByName("HUD")!);
        // A second spot four units on. The player walks straight from one to the other, and
        // leaving the first must not take away the offer made by the second.
        Hazards.CoverSpot(_range.Engine, new Room(TestRangeScene.LaneStart, TestRangeScene.BackWallX, 0f, Rooms.DefaultHeight), TestRangeScene.CoverX + 4f);
        _range.PlacePlayer(TestRangeScene.CoverX - 3f);
        Assert.False(_range.IsShown("TakeCoverButton"));

        WalkTo(TestRangeScene.CoverX);
        WalkTo(TestRangeScene.CoverX + 4f);

        Assert.True(_range.IsShown("TakeCoverButton"));
    }

    /// <summary>
    /// The player is moved to 0.95 from the barrier on the sheltered side, unless he is already
    /// further out on that side. With guards to the right, 0.9 and 0 both become -0.95 while -1.2
    /// stays; with the threat on the left the signs are reversed.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f, -0.95f)] // guards ahead, player past the barrier on their side
    [InlineData(false, 0f, -0.95f)] // level with it
    [InlineData(false, -1.2f, -1.2f)] // already behind it: stays where he is
    [InlineData(true, -0.9f, 0.95f)] // fire from the left: cover is right of the barrier
    [InlineData(true, 1.2f, 1.2f)]
    public void Taking_cover_crouches_the_operative_behind_the_barrier_away_from_the_fire(bool threatOnLeft, float from, float expected)
    {
        const float spotX = TestRangeScene.CoverX + 5f;
        Hazards.CoverSpot(_range.Engine, new Room(TestRangeScene.LaneStart, TestRangeScene.BackWallX, 0f, Rooms.DefaultHeight), spotX, threatOnLeft);
        _range.PlacePlayer(spotX + from);
        _range.Harness.Step();
        _range.Harness.ClickButton("TakeCoverButton");
        _range.Harness.Step(5);

        Assert.Equal(spotX + expected, _range.PlayerX, 2);
        Assert.True(_range.IsShown("LeaveCoverButton"));
    }

    [Fact]
    public void In_cover_a_guard_bullet_passes_and_the_actions_are_hidden_and_after_leaving_the_player_walks_upright_and_aims()
    {
        _range.PlacePlayer(TestRangeScene.CoverX + 0.5f);
        _range.Harness.Step();
        _range.Harness.ClickButton("TakeCoverButton");

        Assert.True(_range.IsShown("LeaveCoverButton"));
        Assert.All(HiddenInCover, name => Assert.False(_range.IsShown(name)));
        // The same shot is fired again at the end of the test and takes health to 75, which shows
        // that it was the cover that let this one pass.
        _range.FireEnemyBullet();
        Assert.Equal(100, _range.Health.currentHealth);
        var x = _range.PlayerX;
        _range.Harness.PressButton("WalkRightButton");
        _range.Harness.RunSeconds(0.3f);
        _range.Harness.ReleaseButton("WalkRightButton");
        // The walk button was held for 0.3 s, so an unchanged x means that walking is blocked, not
        // that it was never tried.
        Assert.Equal(x, _range.PlayerX, 3);
        Assert.Equal(Facility.Game.Content.Art.Poses.PlayerAnimator.Cover, _range.Controller.anim!.CurrentState);

        _range.Harness.ClickButton("LeaveCoverButton");

        Assert.True(_range.IsShown("TakeCoverButton"));
        Assert.All(HiddenInCover, name => Assert.True(_range.IsShown(name)));
        Assert.Equal(BodyConstraints.FreezeRotation, _range.Player.GetComponent<PhysicsBody>()!.Constraints);
        // An upward push 0.3 to the side of the centre would tip a body that is free to turn. The
        // angle of 0 checked after the walk shows that rotation is still frozen once cover is
        // left.
        _range.Player.GetComponent<PhysicsBody>()!.AddImpulseAtPoint(new Vector2(0f, 200f), _range.Player.Transform.Position + new Vector2(0.3f, 0f));
        _range.Harness.PressButton("WalkRightButton");
        _range.Harness.RunSeconds(0.5f);
        Assert.True(_range.PlayerX > x + 2f);
        Assert.Equal(0f, _range.Player.Transform.Angle, 3);

        var arm = _range.Engine.FindByName("ArmAim")!.Transform;
        // Holding the pointer here for 30 frames must raise the arm past 20 degrees, so aiming
        // works again after cover.
        _range.Harness.PointerDown(new Vector2(1100f, 80f));
        _range.Harness.Step(30);
        Assert.True(arm.Angle > 20f);
        _range.FireEnemyBullet();
        Assert.Equal(75, _range.Health.currentHealth);
    }

    [Fact]
    public void Taking_cover_while_a_reload_runs_waits_for_it_to_end_before_crouching_and_the_turret_misses_all_the_while()
    {
        _range.PlacePlayer(TestRangeScene.CoverX + 0.5f);
        _range.Shoot(3);
        _range.Harness.ClickButton("ReloadButton");
        // Clicked while the reload is under way. Ten frames later the animator must still be in
        // Reload, and only after the further 3.6 s in Cover.
        _range.Harness.ClickButton("TakeCoverButton");
        _range.Harness.Step(10);
        Assert.Equal(Facility.Game.Content.Art.Poses.PlayerAnimator.Reload, _range.Controller.anim!.CurrentState);

        _range.Harness.RunSeconds(3.6f);

        // The full magazine shows that the reload ran to its end and was not cut short by taking
        // cover.
        Assert.Equal("15 / 27", _range.AmmoText);
        Assert.NotEmpty(_range.Audio.PlaysOf(SoundNames.RifleShot));
        Assert.Equal(100, _range.Health.currentHealth);
        Assert.Equal(Facility.Game.Content.Art.Poses.PlayerAnimator.Cover, _range.Controller.anim!.CurrentState);
        Assert.True(_range.Controller.anim!.GetBool(AnimatorParams.IsInCover));
    }
}
