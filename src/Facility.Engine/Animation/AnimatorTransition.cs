namespace Facility.Engine.Animation;

public enum ConditionKind
{
    BoolEquals,
    Trigger,
    FloatGreater,
    FloatLess,
}

public readonly record struct AnimatorCondition(ConditionKind Kind, string Parameter, bool Value = true, float Threshold = 0f);

/// <summary>
/// A way from one state (or from any) to another, taken when all its conditions hold and its exit time,
/// if it has one, has come. A transition with neither is taken at once.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Fraction of the state's clip (1 = its end) before the transition may be taken; seconds when the clip has no length.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds over which the new state's pose fades in from the pose the figure holds; 0 cuts.</summary>
    public float BlendSeconds { get; private set; }

    public AnimatorTransition WhenBool(string parameter, bool value = true) =>
        With(new AnimatorCondition(ConditionKind.BoolEquals, parameter, value));

    /// <summary>Needs the trigger set; taking the transition resets it.</summary>
    public AnimatorTransition WhenTrigger(string parameter) => With(new AnimatorCondition(ConditionKind.Trigger, parameter));

    public AnimatorTransition WhenGreater(string parameter, float threshold) =>
        With(new AnimatorCondition(ConditionKind.FloatGreater, parameter, Threshold: threshold));

    public AnimatorTransition WhenLess(string parameter, float threshold) =>
        With(new AnimatorCondition(ConditionKind.FloatLess, parameter, Threshold: threshold));

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Blend(float seconds)
    {
        BlendSeconds = MathF.Max(0f, seconds);
        return this;
    }

    private AnimatorTransition With(AnimatorCondition condition)
    {
        _conditions.Add(condition);
        return this;
    }
}
