using Facility.Engine.Diagnostics;

namespace Facility.Engine.Storage;

/// <summary>
/// Integer and float values under string keys, kept as JSON. Values change in memory; <see cref="Save"/>
/// writes them. A key holds one kind at a time: setting it as an int forgets its float, and the reverse.
/// </summary>
public sealed class SettingsStore
{
    private readonly string? _filePath;
    private readonly string? _keepOffReason;
    private readonly DebugLog _log;
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    /// <param name="filePath">The settings file; null keeps the values in memory only.</param>
    public SettingsStore(string? filePath, DebugLog log)
    {
        _filePath = filePath;
        _log = log;
        if (filePath is null)
        {
            return;
        }
        var loaded = SettingsFile.Load(filePath, log);
        _keepOffReason = loaded.KeepOffReason;
        if (loaded.Data is { } data)
        {
            Copy(data.Ints, _ints);
            Copy(data.Floats, _floats);
        }
    }

    public string? FilePath => _filePath;

    /// <summary>True when values changed since the last successful save or load.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => IsKey(key) && _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => IsKey(key) && _floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (!IsKey(key))
        {
            return;
        }
        _floats.Remove(key);
        _ints[key] = value;
        HasUnsavedChanges = true;
    }

    public void SetFloat(string key, float value)
    {
        if (!IsKey(key))
        {
            return;
        }
        _ints.Remove(key);
        _floats[key] = value;
        HasUnsavedChanges = true;
    }

    public bool HasKey(string key) => IsKey(key) && (_ints.ContainsKey(key) || _floats.ContainsKey(key));

    public void DeleteKey(string key)
    {
        if (IsKey(key) && (_ints.Remove(key) | _floats.Remove(key)))
        {
            HasUnsavedChanges = true;
        }
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        HasUnsavedChanges = true;
    }

    /// <summary>Writes every value to the file; on failure the values stay in memory and the log says why.</summary>
    public bool Save()
    {
        if (_filePath is null)
        {
            HasUnsavedChanges = false;
            return true;
        }
        if (_keepOffReason is not null)
        {
            // Loading said so already; a change that cannot be kept is worth saying again.
            if (!HasUnsavedChanges)
            {
                return false;
            }
            _log.Error($"Settings were not saved to '{_filePath}': {_keepOffReason}. The values are kept in memory.");
            return false;
        }
        if (!SettingsFile.Save(_filePath, Data(), _log))
        {
            return false;
        }
        HasUnsavedChanges = false;
        return true;
    }

    /// <summary>Every value as one line of JSON, in the settings file's shape.</summary>
    public string ToJsonLine() => SettingsJson.ToLine(Data());

    private SettingsData Data() => new() { Ints = new(_ints), Floats = new(_floats) };

    private bool IsKey(string? key)
    {
        if (key is not null)
        {
            return true;
        }
        _log.Error("A setting was asked for without a key; nothing was read or written.");
        return false;
    }

    private static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        foreach (var (key, value) in from)
        {
            to[key] = value;
        }
    }
}
