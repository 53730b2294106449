/*
 * Checks Animator by playing small controllers on a guard with a Torso and an ArmR beneath it, in
 * a headless engine. Each test sets parameters, steps whole frames and reads back the state, the
 * state time or the pose. xunit makes a new instance for each test and theory row, so the engine,
 * the guard and the recorded states start fresh. Frame counts matter: the starting state advances
 * from its first frame, while a state reached by a transition is entered at time zero and advances
 * 0.1 s on each later frame.
 */
using System.Numerics;
using Facility.Engine.Animation;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Hosting;

namespace Facility.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    // 0.1 s frames keep the arithmetic readable.
    private readonly HeadlessHarness _harness = new(frameSeconds: 0.1f);
    private readonly SceneObject _root;
    private readonly Transform _arm;
    private readonly Animator _animator;
    private readonly List<string> _entered = [];

    public AnimatorTests()
    {
        _root = new SceneObject(_harness.Engine, "guard");
        var torso = new SceneObject(_harness.Engine, "Torso", _root);
        _arm = new SceneObject(_harness.Engine, "ArmR", torso).Transform;
        _animator = _root.AddComponent<Animator>();
        _animator.StateChanged += (_, to) => _entered.Add(to);
        _harness.Engine.FlushCreated();
    }

    /// <summary>
    /// The values can be worked out by hand: the arm turns 90 degrees in one second, and the torso
    /// rises to 1 in the first half second and then stays there. The empty path addresses the
    /// animated object itself, here with a constant scale.
    /// </summary>
    private static AnimationClip Swing(bool loop) =>
        new AnimationClip("swing", 1f, loop)
            .Angle("Torso/ArmR", (0f, 0f), (1f, 90f))
            .Position("Torso", (0f, Vector2.Zero), (0.5f, new Vector2(0f, 1f)))
            .Scale("", new Vector2(-1f, 1f));

    [Fact]
    public void Playing_states_for_the_first_time_and_over_and_over_leaves_no_garbage()
    {
        // A guard recoils at every shot and flinches at every hit, all level long, the first time included.
        var guard = new SceneObject(_harness.Engine, "other guard");
        // These names have to match the "Torso/ArmR" path in Swing, or the clip would find nothing
        // to pose on this guard.
        new SceneObject(_harness.Engine, "ArmR", new SceneObject(_harness.Engine, "Torso", guard));
        var animator = guard.AddComponent<Animator>();
        animator.Controller = new AnimatorController()
            .WithState("stance")
            .WithState("recoil", Swing(loop: false))
            .WithState("flinch", Swing(loop: true))
            .WithTransition("stance", "recoil", t => t.WhenBool("IsRecoil"))
            .WithTransition("recoil", "stance", t => t.WhenBool("IsRecoil", false).Blend(0.2f))
            .WithTransition("flinch", "stance", t => t.AfterExitTime().Blend(0.3f))
            .WithAnyStateTransition("flinch", t => t.WhenTrigger("hit"));
        _harness.Engine.FlushCreated();
        _harness.Step();

        // The counter covers the current thread only, so tests running in parallel do not disturb
        // it. Reading it after the controller is built and one frame has run leaves set-up out,
        // but the first entry into recoil and flinch still falls inside the measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            animator.SetBool("IsRecoil", true);
            _harness.Step();
            animator.SetBool("IsRecoil", false);
            _harness.Step(3);
            animator.SetTrigger("hit");
            // Twelve frames outlast the one-second flinch clip, so the round ends back in stance,
            // the only state from which the next recoil can start.
            _harness.Step(12);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("stance", animator.CurrentState);
    }

    /// <summary>
    /// No controller is assigned here, so parameters have to be stored and read without one.
    /// </summary>
    [Fact]
    public void Parameters_read_false_or_zero_until_set()
    {
        Assert.False(_animator.GetBool("isWalking"));
        Assert.Equal(0f, _animator.GetFloat("Speed"));
        Assert.False(_animator.IsTriggerSet("hit"));

        _animator.SetBool("isWalking", true);
        _animator.SetFloat("Speed", 2.5f);
        _animator.SetTrigger("hit");

        Assert.True(_animator.GetBool("isWalking"));
        Assert.Equal(2.5f, _animator.GetFloat("Speed"));
        Assert.True(_animator.IsTriggerSet("hit"));
        _animator.ResetTrigger("hit");
        Assert.False(_animator.IsTriggerSet("hit"));
    }

    /// <summary>
    /// Names are case-sensitive: the transition reads "isReloading", so "IsReloading" counts as
    /// unread. Four calls give two warnings, because the second "IsReloading" is a repeat and the
    /// last call uses the name that is read.
    /// </summary>
    [Fact]
    public void Setting_a_parameter_no_transition_reads_warns_once_per_name_and_still_stores_it()
    {
        _animator.Controller = new AnimatorController()
            .WithState("idle")
            .WithState("reload")
            .WithTransition("idle", "reload", t => t.WhenBool("isReloading"));

        _animator.SetBool("IsReloading", true);
        _animator.SetBool("IsReloading", false);
        _animator.SetTrigger("hti");
        _animator.SetBool("isReloading", true);

        var warnings = _harness.Engine.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains("'IsReloading'", warnings[0]);
        Assert.Contains("'hti'", warnings[1]);
        Assert.True(_animator.IsTriggerSet("hti"));
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_takes()
    {
        _animator.Controller = new AnimatorController()
            .WithState("idle")
            .WithState("injured")
            .WithTransition("injured", "idle", t => t.AfterExitTime(0.3f))
            .WithAnyStateTransition("injured", t => t.WhenTrigger("hit"));
        _harness.Step();
        Assert.Equal("idle", _animator.CurrentState);

        _animator.SetTrigger("hit");
        _harness.Step();

        Assert.Equal("injured", _animator.CurrentState);
        Assert.False(_animator.IsTriggerSet("hit"));
        // The previous frame entered "injured" at time zero, so three more frames bring it to the
        // exit time of 0.3.
        _harness.Step(3);
        Assert.Equal("idle", _animator.CurrentState);
        // Starting in "idle" raises no StateChanged, so the list begins with the first transition.
        Assert.Equal(["injured", "idle"], _entered);
    }

    [Fact]
    public void An_unused_trigger_stays_set()
    {
        // The only transition that reads "stop" leaves "walk", and the animator stays in "idle".
        // The trigger must therefore survive the frames, since only a transition that is taken
        // consumes it.
        _animator.Controller = new AnimatorController()
            .WithState("idle")
            .WithState("walk")
            .WithTransition("walk", "idle", t => t.WhenTrigger("stop"));
        _animator.SetTrigger("stop");

        _harness.Step(3);

        Assert.Equal("idle", _animator.CurrentState);
        Assert.True(_animator.IsTriggerSet("stop"));
    }

    [Theory]
    [InlineData(0.05f, "idle")]
    [InlineData(0.5f, "walk")]
    [InlineData(-0.5f, "walkBack")]
    public void Float_conditions_pick_the_state(float speed, string expected)
    {
        // The three conditions cover separate ranges, so at most one holds for a given speed: 0.5
        // is above 0.1, -0.5 is below -0.1, and 0.05 lies between them. The second frame also
        // shows that the state holds while its own condition stays true.
        _animator.Controller = new AnimatorController()
            .WithState("idle")
            .WithState("walk")
            .WithState("walkBack")
            .WithAnyStateTransition("walk", t => t.WhenGreater("Speed", 0.1f))
            .WithAnyStateTransition("walkBack", t => t.WhenLess("Speed", -0.1f))
            .WithAnyStateTransition("idle", t => t.WhenGreater("Speed", -0.1f).WhenLess("Speed", 0.1f));
        _animator.SetFloat("Speed", speed);

        _harness.Step(2);

        Assert.Equal(expected, _animator.CurrentState);
    }

    [Fact]
    public void Bool_transitions_go_both_ways()
    {
        _animator.Controller = new AnimatorController()
            .WithState("idle")
            .WithState("reload")
            .WithTransition("idle", "reload", t => t.WhenBool("isReloading"))
            .WithTransition("reload", "idle", t => t.WhenBool("isReloading", false));

        _animator.SetBool("isReloading", true);
        _harness.Step();
        Assert.Equal("reload", _animator.CurrentState);
        _animator.SetBool("isReloading", false);
        _harness.Step();
        Assert.Equal("idle", _animator.CurrentState);
    }

    /// <summary>
    /// After 3 frames the time is 0.3 s, so the arm is at 0.3 × 90 = 27 and the torso at 0.3 / 0.5
    /// = 0.6. Twenty frames run past the end, where a clip that does not loop holds its last keys.
    /// Thirteen frames of the looping clip wrap from 1.3 s to 0.3 s and give the first row's pose
    /// again.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 27f, 0.6f)]
    [InlineData(false, 20, 90f, 1f)]
    [InlineData(true, 13, 27f, 0.6f)]
    public void A_clip_poses_the_children_over_time(bool loop, int frames, float armAngle, float torsoY)
    {
        _animator.Controller = new AnimatorController().WithState("swing", Swing(loop));

        _harness.Step(frames);

        Assert.Equal(armAngle, _arm.LocalAngle, 3);
        Assert.Equal(torsoY, _root.FindChild("Torso")!.Transform.LocalPosition.Y, 3);
        Assert.Equal(new Vector2(-1f, 1f), _root.Transform.LocalScale);
        // State time keeps counting past the clip's length: it reads 1.3 in the looping row,
        // although the pose has wrapped.
        Assert.Equal(frames * 0.1f, _animator.StateTime, 3);
    }

    /// <summary>
    /// The first row crosses the ±180 seam. From 170 to -150 the short way is 40 degrees, so
    /// halfway is 190, which reads as -170; a plain average would give 10 and swing the arm the
    /// long way round.
    /// </summary>
    [Theory]
    [InlineData(170f, -150f, -170f)]
    [InlineData(0f, 90f, 45f)]
    public void A_blended_transition_fades_in_from_the_held_pose(float from, float to, float halfway)
    {
        _animator.Controller = new AnimatorController()
            .WithState("aim", AnimationClip.Pose("aim").Angle("Torso/ArmR", from))
            .WithState("reload", AnimationClip.Pose("reload").Angle("Torso/ArmR", to))
            .WithTransition("aim", "reload", t => t.WhenBool("isReloading").Blend(0.4f));
        _harness.Step();
        _animator.SetBool("isReloading", true);

        // The first of these frames takes the transition and the other two bring the blend to 0.2
        // s of its 0.4 s, which is half. Two more frames complete it.
        _harness.Step(3);
        Assert.Equal(halfway, _arm.LocalAngle, 3);
        _harness.Step(2);
        Assert.Equal(to, _arm.LocalAngle, 3);
    }

    [Fact]
    public void A_disabled_animator_keeps_its_parameters_but_does_not_advance_or_pose()
    {
        _animator.Controller = new AnimatorController()
            .WithState("idle")
            .WithState("swing", Swing(loop: false))
            .WithTransition("idle", "swing", t => t.WhenBool("go"));
        _animator.Enabled = false;
        _animator.SetBool("go", true);

        _harness.Step(5);

        Assert.Equal("idle", _animator.CurrentState);
        Assert.Equal(0f, _animator.StateTime);
        Assert.Equal(0f, _arm.LocalAngle);
        Assert.True(_animator.GetBool("go"));
        _animator.Enabled = true;
        // The kept "go" parameter takes the transition on the first frame, and five more frames
        // reach 0.5 s, half of the 90-degree swing.
        _harness.Step(6);
        Assert.Equal("swing", _animator.CurrentState);
        Assert.Equal(45f, _arm.LocalAngle, 3);
    }

    [Fact]
    public void A_pause_freezes_the_pose()
    {
        _animator.Controller = new AnimatorController().WithState("swing", Swing(loop: true));
        _harness.Step(3);
        // Frames still run at a time scale of zero but add no time, so the pose and state time
        // stay where three frames left them, at 27 degrees and 0.3 s.
        _harness.Engine.Clock.TimeScale = 0f;

        _harness.Step(4);

        Assert.Equal(27f, _arm.LocalAngle, 3);
        Assert.Equal(0.3f, _animator.StateTime, 3);
    }

    [Fact]
    public void A_missing_path_is_reported_once_and_the_rest_is_posed()
    {
        // The unknown path comes first, so the test fails if a missing child stops the tracks
        // after it. Three frames with a single warning show that the report is not repeated on
        // each frame.
        var clip = new AnimationClip("lost", 1f).Angle("Nowhere", 10f).Angle("Torso/ArmR", 30f);
        _animator.Controller = new AnimatorController().WithState("lost", clip);

        _harness.Step(3);

        Assert.Equal(30f, _arm.LocalAngle, 3);
        Assert.Equal(1, _harness.Engine.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Naming_an_unknown_state_in_a_controller_is_refused()
    {
        // The exception comes from building the controller, before an animator plays it. A state
        // therefore has to be added before a transition names it, the order the other controllers
        // here follow.
        Assert.Throws<ArgumentException>(() => new AnimatorController().WithState("idle").WithTransition("idle", "walk"));
    }
}
