/*
 * Checks how the engine runs routines (iterators that yield waits) and delayed calls, plus a
 * seeded random source. A headless engine is stepped by hand in frames of 0.1 scaled seconds, so a
 * wait turns into a known number of steps. The nested Host behaviour supplies the iterators and
 * callbacks, and they append to its Marks list. Most assertions compare that list in full, which
 * checks order and absence together. Time moves only when a test steps the harness, so marks seen
 * before a step were made inside the starting call.
 */
using System.Collections;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Hosting;
using Facility.Engine.Timing;

namespace Facility.Engine.Tests.Timing;

public class RoutineTests
{
    private readonly HeadlessHarness _h = new(frameSeconds: 0.1f);
    private readonly Host _host;
    private readonly SceneObject _obj;

    /// <summary>
    /// xUnit builds a new instance for each test, so no marks, clock changes or routines carry
    /// over. The flush and the first step happen here, so the host has already lived through one
    /// frame when a test body begins.
    /// </summary>
    public RoutineTests()
    {
        _obj = new SceneObject(_h.Engine, "host");
        _host = _obj.AddComponent<Host>();
        _h.Engine.FlushCreated();
        _h.Step();
    }

    /// <summary>
    /// A wait of 0.3 needs three frames of 0.1: after two steps only 0.2 has passed and "a1" must
    /// still be missing.
    /// </summary>
    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_a_wait_counts_scaled_seconds()
    {
        _host.StartRoutine(_host.Steps("a", 0.3f));
        Assert.Equal(["a0"], _host.Marks);

        _h.Step(2);
        Assert.Equal(["a0"], _host.Marks);
        _h.Step();
        Assert.Equal(["a0", "a1"], _host.Marks);
    }

    [Fact]
    public void A_frame_wait_and_a_zero_wait_last_until_the_next_frame()
    {
        _host.StartRoutine(_host.FrameWaits());
        Assert.Equal(["f0"], _host.Marks);
        _h.Step();
        Assert.Equal(["f0", "f1"], _host.Marks);
        _h.Step();
        Assert.Equal(["f0", "f1", "f2"], _host.Marks);
    }

    /// <summary>
    /// "b" starts one frame after "a" with the same 0.2 wait. Had "a" not been stopped, "a1" would
    /// appear during the three steps that follow.
    /// </summary>
    [Fact]
    public void Several_runs_keep_their_own_schedules_and_one_stops_by_handle()
    {
        var first = _host.StartRoutine(_host.Steps("a", 0.2f));
        _h.Step();
        _host.StartRoutine(_host.Steps("b", 0.2f));
        _host.StopRoutine(first);
        Assert.False(first.IsRunning);

        _h.Step(3);

        Assert.Equal(["a0", "b0", "b1"], _host.Marks);
    }

    [Fact]
    public void Disabling_the_owner_keeps_its_routines_and_deactivating_or_destroying_its_object_ends_them()
    {
        // The 0.1 wait ends in the next step, so this handle stops running because the routine
        // finished, not because the owner was disabled.
        var kept = _host.StartRoutine(_host.Steps("a", 0.1f));
        _host.Enabled = false;
        _h.Step();
        Assert.Contains("a1", _host.Marks);
        Assert.False(kept.IsRunning);

        var ended = _host.StartRoutine(_host.Steps("b", 0.1f));
        // Switching the object off and straight on again must be enough to end the run. The two
        // steps after it cover 0.2 seconds, so a surviving 0.1 wait would have left "b1".
        _obj.SetActive(false);
        _obj.SetActive(true);
        _h.Step(2);
        Assert.False(ended.IsRunning);
        Assert.DoesNotContain("b1", _host.Marks);

        // The wait is far longer than the one step taken, so the handle can only have ended
        // through the destroyed object.
        var destroyed = _host.StartRoutine(_host.Steps("c", 0.5f));
        _obj.Destroy();
        _h.Step();
        Assert.False(destroyed.IsRunning);
    }

    [Fact]
    public void Stopping_every_run_of_one_behaviour_from_inside_one_of_them_leaves_other_behaviours_runs_going()
    {
        var other = new SceneObject(_h.Engine, "other").AddComponent<Host>();
        _h.Engine.FlushCreated();
        var theirs = other.StartRoutine(other.Steps("x", 0.2f));
        // The stopping run sits between two others, so the stop has to reach a run started before
        // it, one started after it, and itself.
        var mine = new[] { _host.StartRoutine(_host.Steps("a", 0.2f)), _host.StartRoutine(_host.StopsAll()), _host.StartRoutine(_host.Steps("b", 0.2f)) };

        _h.Step(3);

        Assert.All(mine, handle => Assert.False(handle.IsRunning));
        Assert.Equal(["a0", "b0", "stop"], _host.Marks);
        Assert.Equal(["x0", "x1"], other.Marks);
        Assert.False(theirs.IsRunning);
        // Stopping everything must not block later starts: a fresh run on the same host still
        // reaches its second mark.
        var after = _host.StartRoutine(_host.Steps("c", 0.1f));
        _h.Step();
        Assert.Equal("c1", _host.Marks[^1]);
        Assert.False(after.IsRunning);
    }

    [Fact]
    public void A_routine_starts_by_name_and_a_later_call_runs_by_name()
    {
        _host.StartRoutine(nameof(Host.Named));
        _host.CallLater(nameof(Host.Ping), 0.2f);
        _h.Step();
        Assert.Equal(["named"], _host.Marks);
        _h.Step();
        Assert.Equal(["named", "ping"], _host.Marks);

        // An unknown name is reported by the call itself: the log is read with no step in between.
        _host.CallLater("NoSuchOperation", 0f);
        Assert.Contains(_h.Engine.Log.Lines, l => l.Text.Contains("NoSuchOperation"));
    }

    /// <summary>
    /// The far-off call of the other host is entered first, and the first due call removes it while
    /// the frame's calls are being run. If that removal shifted the remaining entries under a plain
    /// index, "ping" would be skipped.
    /// </summary>
    [Fact]
    public void Due_calls_of_one_frame_all_run_in_it_when_one_cancels_an_earlier_entry()
    {
        var other = new SceneObject(_h.Engine, "other").AddComponent<Host>();
        _h.Engine.FlushCreated();
        other.CallLater(nameof(Host.Ping), 5f);
        _host.CallLater(nameof(Host.CancelOther), 0.05f);
        _host.CallLater(nameof(Host.Ping), 0.05f);
        // Set after scheduling but before the step, which is early enough because CancelOther
        // reads it only when it runs.
        _host.Other = other;

        _h.Step();

        Assert.Equal(["cancel", "ping"], _host.Marks);
        Assert.False(other.IsCallPending());
    }

    /// <summary>
    /// Ten frames at scale zero add no time, and even a plain frame wait stays put. The first frame
    /// at scale one then releases the lot: "a1" and "f1" in starting order, then the delayed call.
    /// "f2" is absent because the zero wait that follows "f1" lasts one more frame.
    /// </summary>
    [Fact]
    public void Time_scale_zero_freezes_routines_delayed_calls_and_the_clock()
    {
        _host.StartRoutine(_host.Steps("a", 0.1f));
        _host.StartRoutine(_host.FrameWaits());
        _host.CallLater(nameof(Host.Ping), 0.1f);
        var time = _h.Engine.Clock.Time;
        _h.Engine.Clock.TimeScale = 0f;

        _h.Step(10);

        Assert.Equal(time, _h.Engine.Clock.Time);
        Assert.Equal(["a0", "f0"], _host.Marks);

        _h.Engine.Clock.TimeScale = 1f;
        _h.Step();
        Assert.Equal(["a0", "f0", "a1", "f1", "ping"], _host.Marks);
    }

    /// <summary>
    /// NaN compares false with everything, so a bare "time reached" test would never pass. The two
    /// errors are one for the wait and one for the delay.
    /// </summary>
    [Fact]
    public void A_nan_wait_or_delay_is_logged_and_lasts_until_the_next_frame_not_forever()
    {
        _host.StartRoutine(_host.Steps("a", float.NaN));
        _host.CallLater(nameof(Host.Ping), float.NaN);

        _h.Step();

        Assert.Equal(["a0", "a1", "ping"], _host.Marks);
        Assert.Equal(2, _h.Engine.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Pauser sets the scale to zero during the same frame in which the 0.1 wait falls due, and the
    /// wait must still complete.
    /// </summary>
    [Fact]
    public void A_pause_written_during_a_frame_still_lets_that_frame_count()
    {
        _host.StartRoutine(_host.Steps("a", 0.1f));
        _obj.AddComponent<Pauser>();

        _h.Step();
        Assert.Equal(["a0", "a1"], _host.Marks);
        Assert.Equal(0f, _h.Engine.Clock.TimeScale);
    }

    /// <summary>
    /// The inner run starts in the first step and marks "a0" at once. Its 0.2 wait is half done
    /// after the second step, and by the fourth both it and the outer run have finished.
    /// </summary>
    [Fact]
    public void A_routine_can_wait_for_another()
    {
        _host.StartRoutine(_host.Outer());
        _h.Step(2);
        Assert.Equal(["outer0", "a0"], _host.Marks);
        _h.Step(2);
        Assert.Equal(["outer0", "a0", "a1", "outer1"], _host.Marks);
    }

    /// <summary>
    /// Equal seeds are compared over 2000 draws before the float draws advance one source alone.
    /// Equal bounds return that bound, even for integers, where an excluded upper end would leave
    /// nothing to pick.
    /// </summary>
    [Fact]
    public void Random_draws_exclude_the_integer_bound_include_the_float_ends_and_repeat_by_seed()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var ints = Enumerable.Range(0, 2000).Select(_ => a.Range(0, 3)).ToArray();
        Assert.Equal(ints, Enumerable.Range(0, 2000).Select(_ => b.Range(0, 3)));
        Assert.Equal([0, 1, 2], ints.Distinct().Order());
        Assert.All(Enumerable.Range(0, 2000).Select(_ => a.Range(-1f, 1f)), f => Assert.InRange(f, -1f, 1f));
        Assert.Equal(5, a.Range(5, 5));
        Assert.Equal(2f, a.Range(2f, 2f));
    }

    private sealed class Pauser : Behaviour
    {
        protected internal override void OnUpdate() => Engine.Clock.TimeScale = 0f;
    }

    private sealed class Host : Behaviour
    {
        public List<string> Marks { get; } = [];

        /// <summary>
        /// Marks the name with 0 when started and with 1 after the wait, so "a0" without "a1" means
        /// the run is still waiting or was ended.
        /// </summary>
        public IEnumerator Steps(string name, float seconds)
        {
            Marks.Add(name + "0");
            yield return Wait.Seconds(seconds);
            Marks.Add(name + "1");
        }

        public IEnumerator FrameWaits()
        {
            Marks.Add("f0");
            yield return null;
            Marks.Add("f1");
            yield return Wait.Seconds(0);
            Marks.Add("f2");
        }

        public IEnumerator Outer()
        {
            Marks.Add("outer0");
            yield return null;
            yield return StartRoutine(Steps("a", 0.2f));
            Marks.Add("outer1");
        }

        /// <summary>
        /// Yields once more after stopping its own run, so "never" would be marked if the stop
        /// spared the run that called it.
        /// </summary>
        public IEnumerator StopsAll()
        {
            yield return null;
            Marks.Add("stop");
            StopAllRoutines();
            yield return null;
            Marks.Add("never");
        }

        public IEnumerator Named()
        {
            Marks.Add("named");
            yield break;
        }

        public Host? Other { get; set; }

        public void Ping() => Marks.Add("ping");

        public void CancelOther()
        {
            Marks.Add("cancel");
            Other?.CancelCallLater();
        }
    }
}
