/*
 * Holds a clock's state as one immutable value compared field by field; construction checks
 * nothing, so out-of-range numbers are caught only where IsValid is read.
 */
namespace Facility.Engine.Timing;

/// <summary>A clock's readings and settings at one moment, seconds throughout.</summary>
public readonly record struct ClockState(
    double Time,
    double UnscaledTime,
    long FrameCount,
    float FrameDeltaTime,
    float UnscaledDeltaTime,
    float TimeScale,
    float FixedDeltaTime,
    float MaximumDeltaTime)
{
    /// <summary>
    /// Zero passes for times, frame deltas and a paused scale, but a default ClockState fails
    /// because its MaximumDeltaTime is 0.
    /// </summary>
    public bool IsValid =>
        double.IsFinite(Time) && Time >= 0 && double.IsFinite(UnscaledTime) && UnscaledTime >= 0 && FrameCount >= 0
        && float.IsFinite(FrameDeltaTime) && FrameDeltaTime >= 0f && float.IsFinite(UnscaledDeltaTime) && UnscaledDeltaTime >= 0f
        && float.IsFinite(TimeScale) && TimeScale >= 0f && float.IsFinite(FixedDeltaTime) && FixedDeltaTime >= Clock.SmallestFixedDeltaTime
        && float.IsFinite(MaximumDeltaTime) && MaximumDeltaTime > 0f;
}
