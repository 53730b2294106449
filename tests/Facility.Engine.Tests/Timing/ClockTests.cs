/*
 * Checks how the engine clock turns real frame time into game time and how it treats bad settings.
 * Frames are fed either straight through GameEngine.Frame or through a HeadlessHarness wrapped
 * around the same engine. A refused setting must leave the previous value in place and add one
 * error to the log.
 */
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Hosting;
using Facility.Engine.Tests.Physics;

namespace Facility.Engine.Tests.Timing;

public sealed class ClockTests
{
    private readonly GameEngine _engine = new();

    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(5f, 0.333f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(-1f, 0f)]
    public void Real_frame_time_counts_up_to_a_third_of_a_second(float real, float counted)
    {
        _engine.Frame(real);

        Assert.Equal(counted, _engine.Clock.Time, 5);
        Assert.Equal(counted, _engine.Clock.FrameDeltaTime, 5);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e-9f)]
    public void An_unusable_physics_step_is_refused_with_a_log_line(float step)
    {
        _engine.Clock.FixedDeltaTime = step;

        Assert.Equal(0.02f, _engine.Clock.FixedDeltaTime);
        Assert.Equal(1, _engine.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// The first scale is valid and must survive; the three writes after it are refused, hence
    /// three errors. The 0.2 s frame at scale 0.5 then counts as 0.1 s.
    /// </summary>
    [Fact]
    public void A_nan_time_scale_or_frame_cap_is_refused_and_the_clock_runs_on()
    {
        _engine.Clock.TimeScale = 0.5f;
        _engine.Clock.TimeScale = float.NaN;
        _engine.Clock.MaximumDeltaTime = float.NaN;
        _engine.Clock.MaximumDeltaTime = -1f;

        _engine.Frame(0.2f);

        Assert.Equal(0.5f, _engine.Clock.TimeScale);
        Assert.Equal(0.1f, _engine.Clock.Time, 5);
        Assert.Equal(3, _engine.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// The harness takes one ordinary step before the baseline is read, so only steps run under the
    /// huge scale are compared.
    /// </summary>
    [Fact]
    public void A_huge_time_scale_runs_a_bounded_number_of_physics_steps_per_frame()
    {
        var harness = new HeadlessHarness(_engine);
        var counter = new SceneObject(_engine, "counter").AddComponent<StepCounter>();
        _engine.FlushCreated();
        harness.Step();
        var before = counter.Steps;
        _engine.Clock.TimeScale = 10_000f;

        harness.Step();

        Assert.InRange(counter.Steps - before, 1, 100);
    }
}
