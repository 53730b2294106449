namespace Facility.Engine.Timing;

/// <summary>What a timed routine yields to wait a number of seconds of scaled game time.</summary>
public sealed class Wait
{
    private Wait(float seconds) => Duration = seconds;

    public float Duration { get; }

    /// <summary>Waits this many seconds of scaled time; 0 or less lasts until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds);
}
