/*
 * Drives the player through the on-screen walk, pause and resume buttons of a headless test range,
 * then checks position, animator booleans and the footstep loop. xUnit builds a new instance of
 * the class for each test case, so the range field starts fresh and no input leaks between tests.
 * Movement shows only once the harness has stepped, so a test reads the position, presses, steps
 * and compares. The frame-rate theory builds its own range to choose the frame length, and reads
 * velocities through a probe behaviour added to the player.
 */
using Facility.Engine.Animation;
using Facility.Game.Tests.Fixtures;
using Facility.Game.Vocabulary;

namespace Facility.Game.Tests.GameScene;

public class PlayerControllerTests
{
    private readonly TestRange _range = new();

    private Animator Anim => _range.Controller.anim!;

    /// <summary>
    /// Counts plays started, so a loop that is stopped and started again can be told from one that
    /// never stopped.
    /// </summary>
    private int FootstepPlays => _range.Audio.PlaysOf(SoundNames.Footsteps).Count();

    [Fact]
    public void Holding_a_walk_button_walks_at_speed_with_its_animation_and_the_footstep_loop()
    {
        var x = _range.PlayerX;
        _range.Harness.PressButton("WalkRightButton");
        _range.Harness.RunSeconds(1f);

        Assert.InRange(_range.PlayerX - x, 4.6f, 5.2f);
        Assert.True(Anim.GetBool(AnimatorParams.IsWalking));
        Assert.True(_range.Audio.IsSounding(SoundNames.Footsteps));

        _range.Harness.ReleaseButton("WalkRightButton");
        // These two frames let the release reach the physics before the resting position is read
        // as the baseline.
        _range.Harness.Step(2);
        var stopped = _range.PlayerX;
        _range.Harness.Step(10);
        Assert.Equal(stopped, _range.PlayerX, 3);
        Assert.False(Anim.GetBool(AnimatorParams.IsWalking));
        Assert.False(_range.Audio.IsSounding(SoundNames.Footsteps));
    }

    [Fact]
    public void Both_buttons_held_walk_left_with_both_booleans_set_and_releasing_left_walks_right_again()
    {
        _range.Harness.PressButton("WalkRightButton");
        _range.Harness.PressButton("WalkLeftButton");
        var x = _range.PlayerX;
        _range.Harness.RunSeconds(0.5f);
        Assert.True(_range.PlayerX < x - 2f);
        Assert.True(Anim.GetBool(AnimatorParams.IsWalking) && Anim.GetBool(AnimatorParams.IsWalkingBack));

        var playsBefore = FootstepPlays;
        _range.Harness.ReleaseButton("WalkLeftButton");
        // Read without a step in between, so the release itself has to clear the boolean, not a
        // later frame.
        Assert.False(Anim.GetBool(AnimatorParams.IsWalkingBack));
        x = _range.PlayerX;
        _range.Harness.RunSeconds(0.5f);

        Assert.True(_range.PlayerX > x + 2f);
        Assert.Equal(playsBefore + 1, FootstepPlays);
    }

    [Fact]
    public void Pause_freezes_walking_and_time_but_the_footstep_loop_goes_on_and_resume_releases_it()
    {
        _range.Harness.PressButton("WalkRightButton");
        _range.Harness.ClickButton("PauseButton");
        _range.Harness.Step();
        var x = _range.PlayerX;
        var time = _range.Engine.Clock.Time;

        _range.Harness.RunSeconds(1f);

        Assert.Equal(0f, _range.Engine.Clock.TimeScale);
        // Compared without tolerance: a single physics step during the paused second would fail
        // it.
        Assert.Equal(x, _range.PlayerX);
        Assert.Equal(time, _range.Engine.Clock.Time);
        Assert.True(_range.Audio.IsSounding(SoundNames.Footsteps));
        Assert.True(_range.Engine.FindByName("PausePanel")!.ActiveInHierarchy);

        _range.Harness.ClickButton("ResumeButton");
        // The walk button was never released, so the player must move on without a new press.
        _range.Harness.RunSeconds(0.5f);
        Assert.Equal(1f, _range.Engine.Clock.TimeScale);
        Assert.True(_range.PlayerX > x + 1f);
    }

    [Fact]
    public void A_speed_of_zero_keeps_the_player_still_and_stops_the_footsteps_the_press_started()
    {
        _range.Controller.speed = 0f;
        var x = _range.PlayerX;
        _range.Harness.PressButton("WalkRightButton");
        _range.Harness.Step(5);

        Assert.Equal(x, _range.PlayerX, 3);
        Assert.False(_range.Audio.IsSounding(SoundNames.Footsteps));
    }

    [Fact]
    public void Walking_never_holds_the_player_up_in_the_air()
    {
        _range.Player.Transform.Position = new System.Numerics.Vector2(-5f, 4f);
        _range.Harness.PressButton("WalkRightButton");
        _range.Harness.RunSeconds(0.5f);

        // In the same half second the player must drop more than 1 and walk more than 2, so
        // walking may not overwrite the vertical velocity.
        Assert.True(_range.Player.Transform.Position.Y < 3f);
        Assert.True(_range.PlayerX > -3f);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(60)]
    public void The_first_physics_step_after_a_press_walks_at_speed_and_the_first_after_a_release_stands(int framesPerSecond)
    {
        var range = new TestRange(1f / framesPerSecond);
        var steps = range.Player.AddComponent(new StepVelocityProbe());
        range.Engine.FlushCreated();
        var walk = range.Engine.FindByName("WalkRightButton")!.GetComponent<Facility.Engine.UI.Button>()!;
        // Emptying the list on press and on release makes Seen[0] the first physics step after
        // that event.
        walk.AddPointerDownListener(steps.Seen.Clear);
        walk.AddPointerUpListener(steps.Seen.Clear);

        range.Harness.PressButton("WalkRightButton");
        // A frame need not contain a physics step; three frames leave room for one, without which
        // Seen[0] would throw.
        range.Harness.Step(3);
        Assert.Equal(range.Controller.speed, steps.Seen[0], 3);

        range.Harness.ReleaseButton("WalkRightButton");
        range.Harness.Step(3);
        Assert.Equal(0f, steps.Seen[0], 3);
    }

    /// <summary>Added after the controller, so it sees each step's velocity once the controller wrote it.</summary>
    private sealed class StepVelocityProbe : Facility.Engine.Core.Behaviour
    {
        public List<float> Seen { get; } = [];

        protected override void OnFixedUpdate() => Seen.Add(GetComponent<Facility.Engine.Physics.PhysicsBody>()!.Velocity.X);
    }
}
