namespace Facility.Engine.Animation;

/// <summary>Named bools, triggers and floats. A name never set reads false or 0.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    /// <summary>
    /// A set, so a trigger raised twice before it is consumed counts once.
    /// </summary>
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    /// <summary>Room for that many names of each kind, so setting them the first time in play allocates nothing.</summary>
    public void Reserve(int names)
    {
        _bools.EnsureCapacity(names);
        _triggers.EnsureCapacity(names);
        _floats.EnsureCapacity(names);
    }

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>
    /// Both float comparisons are strict: a value equal to the threshold meets neither. A bool
    /// never set meets a condition that wants false.
    /// </summary>
    public bool Holds(AnimatorCondition c) => c.Kind switch
    {
        ConditionKind.BoolEquals => GetBool(c.Parameter) == c.Value,
        ConditionKind.Trigger => IsTriggerSet(c.Parameter),
        ConditionKind.FloatGreater => GetFloat(c.Parameter) > c.Threshold,
        ConditionKind.FloatLess => GetFloat(c.Parameter) < c.Threshold,
        _ => false,
    };

    /// <summary>Taking a transition uses up the triggers it asked for.</summary>
    public void Consume(AnimatorTransition transition)
    {
        // Indexed: a foreach over the read-only list would box an enumerator at every transition.
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].Kind == ConditionKind.Trigger)
            {
                _triggers.Remove(conditions[i].Parameter);
            }
        }
    }
}
