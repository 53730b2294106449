using Facility.Engine.Diagnostics;

namespace Facility.Engine.Timing;

/// <summary>
/// Scaled and raw time side by side. All times are seconds; <see cref="Time"/> is the game time at the
/// start of the current frame and stands still while the time scale is 0.
/// </summary>
public sealed class Clock
{
    /// <summary>Shortest physics step taken, seconds: below it a frame would run steps without end.</summary>
    public const float SmallestFixedDeltaTime = 0.001f;

    private readonly DebugLog? _log;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private float _maximumDeltaTime = 0.333f;
    private bool _inFixedStep;

    public Clock(DebugLog? log = null) => _log = log;

    /// <summary>Seconds of scaled game time since the engine started, at the start of this frame.</summary>
    public float Time => (float)TimePrecise;

    internal double TimePrecise { get; private set; }

    /// <summary>Scaled duration of this frame; the fixed step while a physics step runs.</summary>
    public float DeltaTime => _inFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Physics step length, seconds.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = Accept(value, float.IsFinite(value) && value >= SmallestFixedDeltaTime, _fixedDeltaTime, "physics step");
    }

    /// <summary>Longest real frame time that counts; a stall beyond it is dropped, not caught up.</summary>
    public float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set => _maximumDeltaTime = Accept(value, float.IsFinite(value) && value > 0f, _maximumDeltaTime, "longest frame time");
    }

    /// <summary>0 pauses; below 0 counts as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Accept(MathF.Max(value, 0f), float.IsFinite(value), _timeScale, "time scale");
    }

    internal void BeginFrame(float realDeltaSeconds)
    {
        var real = float.IsFinite(realDeltaSeconds) && realDeltaSeconds > 0f ? realDeltaSeconds : 0f;
        UnscaledDeltaTime = MathF.Min(real, MaximumDeltaTime);
        UnscaledTime += UnscaledDeltaTime;
        FrameDeltaTime = UnscaledDeltaTime * _timeScale;
        TimePrecise += FrameDeltaTime;
        FrameCount++;
    }

    private float Accept(float value, bool usable, float current, string what)
    {
        if (usable)
        {
            return value;
        }
        _log?.Error($"The clock cannot take {value} as its {what}; it stays {current}.");
        return current;
    }

    /// <summary>Everything the clock holds, to start another engine's clock at the same place.</summary>
    public ClockState State => new(TimePrecise, UnscaledTime, FrameCount, FrameDeltaTime, UnscaledDeltaTime, _timeScale, _fixedDeltaTime, _maximumDeltaTime);

    /// <summary>Sets the clock to where another stood; a value no clock could hold is refused whole.</summary>
    public bool Restore(ClockState state)
    {
        if (!state.IsValid)
        {
            _log?.Error($"The clock cannot start from {state}; it stays where it is.");
            return false;
        }
        (TimePrecise, UnscaledTime, FrameCount, FrameDeltaTime, UnscaledDeltaTime) =
            (state.Time, state.UnscaledTime, state.FrameCount, state.FrameDeltaTime, state.UnscaledDeltaTime);
        (_timeScale, _fixedDeltaTime, _maximumDeltaTime) = (state.TimeScale, state.FixedDeltaTime, state.MaximumDeltaTime);
        return true;
    }

    internal void EnterFixedStep() => _inFixedStep = true;

    internal void LeaveFixedStep() => _inFixedStep = false;
}
