namespace Facility.Engine.Storage;

/// <summary>
/// One key's change made by this copy of the game, applied to the values in memory at once and, at the
/// next save, to the file as it stands then. A raise or a lower keeps the file's value when it is
/// already beyond, so a level another copy unlocked, or a better time it set, is never taken back.
/// </summary>
internal readonly record struct SettingsChange(SettingsChange.Kinds Kind, int Int, float Float)
{
    public enum Kinds
    {
        SetInt,
        SetFloat,
        Delete,
        RaiseInt,
        LowerFloat,
    }

    private bool Relative => Kind is Kinds.RaiseInt or Kinds.LowerFloat;

    public void Apply(SettingsData data, string key)
    {
        switch (Kind)
        {
            case Kinds.SetInt or Kinds.RaiseInt:
                data.Floats.Remove(key);
                data.Ints[key] = Kind == Kinds.RaiseInt && data.Ints.TryGetValue(key, out var had) && had > Int ? had : Int;
                break;
            case Kinds.SetFloat or Kinds.LowerFloat:
                data.Ints.Remove(key);
                // A NaN held is beyond nothing: the new value replaces it.
                data.Floats[key] = Kind == Kinds.LowerFloat && data.Floats.TryGetValue(key, out var was) && was < Float ? was : Float;
                break;
            default:
                data.Ints.Remove(key);
                data.Floats.Remove(key);
                break;
        }
    }

    /// <summary>
    /// This change made after <paramref name="earlier"/> on the same key, as one change; <paramref name="now"/>
    /// holds the values with both applied.
    /// </summary>
    public SettingsChange After(SettingsChange? earlier, SettingsData now, string key)
    {
        if (!Relative || earlier is not { } before)
        {
            return this;
        }
        if (!before.Relative)
        {
            // Set (or deleted) first, then raised or lowered: the result is a plain value.
            return Kind == Kinds.RaiseInt ? new(Kinds.SetInt, now.Ints[key], 0f) : new(Kinds.SetFloat, 0, now.Floats[key]);
        }
        return before.Kind != Kind ? this
            : Kind == Kinds.RaiseInt ? this with { Int = Math.Max(Int, before.Int) }
            : this with { Float = before.Float < Float ? before.Float : Float };
    }
}
