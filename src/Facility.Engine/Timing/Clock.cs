namespace Facility.Engine.Timing;

/// <summary>
/// Scaled and raw time side by side. All times are seconds; <see cref="Time"/> is the game time at the
/// start of the current frame and stands still while the time scale is 0.
/// </summary>
public sealed class Clock
{
    private float _timeScale = 1f;
    private bool _inFixedStep;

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
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest real frame time that counts; a stall beyond it is dropped, not caught up.</summary>
    public float MaximumDeltaTime { get; set; } = 0.333f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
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

    internal void EnterFixedStep() => _inFixedStep = true;

    internal void LeaveFixedStep() => _inFixedStep = false;
}
