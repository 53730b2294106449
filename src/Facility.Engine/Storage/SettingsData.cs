namespace Facility.Engine.Storage;

/// <summary>The settings file's shape.</summary>
internal sealed class SettingsData
{
    public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Top-level members this version does not know (a newer copy's), as their JSON text, written back as they were.</summary>
    public List<KeyValuePair<string, string>> Unknown { get; set; } = [];

    public int Count => Ints.Count + Floats.Count;

    public SettingsData Clone() => new() { Ints = new(Ints, StringComparer.Ordinal), Floats = new(Floats, StringComparer.Ordinal), Unknown = [.. Unknown] };

    /// <summary>True when both hold the same values (unknown members aside).</summary>
    public bool SameValues(SettingsData other) => Same(Ints, other.Ints) && Same(Floats, other.Floats);

    private static bool Same<T>(Dictionary<string, T> a, Dictionary<string, T> b) where T : IEquatable<T>
    {
        if (a.Count != b.Count)
        {
            return false;
        }
        foreach (var (key, value) in a)
        {
            if (!b.TryGetValue(key, out var theirs) || !value.Equals(theirs))
            {
                return false;
            }
        }
        return true;
    }
}
