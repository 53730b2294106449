using System.Globalization;
using Facility.Engine.Diagnostics;

namespace Facility.Engine.Storage;

/// <summary>
/// Integer and float values under string keys, kept as JSON. Values change in memory; <see cref="Save"/>
/// writes what this copy changed, merged over the file as it stands at that moment, so another copy of
/// the game on the same folder keeps what it saved meanwhile. A key holds one kind at a time: setting it
/// as an int forgets its float, and the reverse.
/// </summary>
public sealed class SettingsStore
{
    private readonly string? _filePath;
    private readonly string? _keepOffReason;
    private readonly DebugLog _log;
    private readonly Dictionary<string, SettingsChange> _changes = new(StringComparer.Ordinal);
    private SettingsData _values = new();

    /// <summary>The file's values as this copy last read or wrote them: a save that finds others was preceded by another copy's.</summary>
    private SettingsData? _known;
    private bool _cleared;
    private bool _otherCopyTold;
    private bool _turnsTold;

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
        // The JSON writer's first use builds its encoder's tables, about 40 KB: spent here, at the start,
        // not in the frame a level is passed.
        _ = SettingsJson.Serialize(new SettingsData());
        _keepOffReason = loaded.KeepOffReason;
        _values = loaded.Data ?? new SettingsData();
        _known = _values.Clone();
        if (loaded.SetAside && _values.Count > 0)
        {
            // The file was moved aside: the values that read well are written back at once, or they would
            // live only in the kept bad file.
            _known = new SettingsData();
            WriteBackAll();
        }
    }

    public string? FilePath => _filePath;

    /// <summary>True when values changed since the last successful save or load.</summary>
    public bool HasUnsavedChanges => _cleared || _changes.Count > 0;

    public int GetInt(string key, int defaultValue = 0) => IsKey(key) && _values.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => IsKey(key) && _values.Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (IsKey(key) && !(_values.Ints.TryGetValue(key, out var had) && had == value))
        {
            Change(key, new(SettingsChange.Kinds.SetInt, value, 0f));
        }
    }

    public void SetFloat(string key, float value)
    {
        if (IsKey(key) && !(_values.Floats.TryGetValue(key, out var had) && had.Equals(value)))
        {
            Change(key, new(SettingsChange.Kinds.SetFloat, 0, value));
        }
    }

    /// <summary>Sets <paramref name="key"/> to <paramref name="value"/> unless it holds more, here or, at the save, in the file.</summary>
    public void RaiseInt(string key, int value)
    {
        if (IsKey(key) && !(_values.Ints.TryGetValue(key, out var had) && had >= value))
        {
            Change(key, new(SettingsChange.Kinds.RaiseInt, value, 0f));
        }
    }

    /// <summary>Sets <paramref name="key"/> to <paramref name="value"/> unless it holds less, here or, at the save, in the file.</summary>
    public void LowerFloat(string key, float value)
    {
        if (IsKey(key) && !(_values.Floats.TryGetValue(key, out var had) && had <= value))
        {
            Change(key, new(SettingsChange.Kinds.LowerFloat, 0, value));
        }
    }

    public bool HasKey(string key) => IsKey(key) && (_values.Ints.ContainsKey(key) || _values.Floats.ContainsKey(key));

    public void DeleteKey(string key)
    {
        if (HasKey(key))
        {
            Change(key, new(SettingsChange.Kinds.Delete, 0, 0f));
        }
    }

    /// <summary>Empties the store; at the save the file loses every value, whichever copy wrote it.</summary>
    public void DeleteAll()
    {
        _values = new SettingsData();
        _changes.Clear();
        _cleared = true;
    }

    /// <summary>
    /// Drops a value that makes no sense where it is read (<paramref name="problem"/> says why), out loud,
    /// keeping the file as it was aside for a bug report, and saves the store without it.
    /// </summary>
    public void SetValueAside(string key, string problem)
    {
        if (!HasKey(key))
        {
            return;
        }
        var shown = _values.Ints.TryGetValue(key, out var i) ? i.ToString(CultureInfo.InvariantCulture)
            : _values.Floats[key].ToString(CultureInfo.InvariantCulture);
        var kept = _filePath is null || !File.Exists(_filePath) ? "" : Storage.SetAside.Copy(_filePath, out _) is { } copy ? $"; the file as it was is kept as '{copy}'" : "";
        _log.Warning($"The setting '{key}' holds {shown}, which is unusable ({problem}); it is dropped and the game goes on without it{kept}.");
        DeleteKey(key);
        Save();
    }

    /// <summary>
    /// Writes this copy's changes over the file as it stands now; on failure the values stay in memory and
    /// the log says why. <paramref name="beforeWrite"/> runs once the merged values are in memory, while
    /// no other copy may save, just before they are written: what must be on disk before them goes there.
    /// </summary>
    public bool Save(Action? beforeWrite = null)
    {
        if (_filePath is null)
        {
            _changes.Clear();
            _cleared = false;
            return true;
        }
        if (_keepOffReason is not null)
        {
            // Loading said so already; a change that cannot be kept is worth saying again.
            if (HasUnsavedChanges)
            {
                _log.Error($"Settings were not saved to '{_filePath}': {_keepOffReason}. The values are kept in memory.");
            }
            return false;
        }
        if (!HasUnsavedChanges)
        {
            return true;
        }
        using var turn = TakeTurn();
        var onDisk = SettingsFile.Load(_filePath, _log);
        if (onDisk.KeepOffReason is { } reason)
        {
            _log.Error($"Settings were not saved to '{_filePath}': {reason}. The values are kept in memory.");
            return false;
        }
        var merged = onDisk.Data ?? new SettingsData();
        NoteOtherCopy(merged);
        if (_cleared)
        {
            merged = new SettingsData { Unknown = merged.Unknown };
        }
        foreach (var (key, change) in _changes)
        {
            change.Apply(merged, key);
        }
        _values = merged.Clone();
        beforeWrite?.Invoke();
        if (!SettingsFile.Save(_filePath, merged, _log))
        {
            return false;
        }
        _known = merged;
        _changes.Clear();
        _cleared = false;
        return true;
    }

    /// <summary>Every value as one line of JSON, in the settings file's shape.</summary>
    public string ToJsonLine() => SettingsJson.ToLine(_values);

    private void Change(string key, SettingsChange change)
    {
        change.Apply(_values, key);
        _changes[key] = change.After(_changes.TryGetValue(key, out var earlier) ? earlier : null, _values, key);
    }

    private void WriteBackAll()
    {
        foreach (var (key, value) in _values.Ints)
        {
            _changes[key] = new(SettingsChange.Kinds.SetInt, value, 0f);
        }
        foreach (var (key, value) in _values.Floats)
        {
            _changes[key] = new(SettingsChange.Kinds.SetFloat, 0, value);
        }
        Save();
    }

    private SaveLock? TakeTurn()
    {
        var turn = SaveLock.Take(Path.GetDirectoryName(Path.GetFullPath(_filePath!))!, out var problem);
        if (turn is null && !_turnsTold)
        {
            _turnsTold = true;
            _log.Warning($"Saving without taking turns with other copies of the game: {problem}.");
        }
        return turn;
    }

    private void NoteOtherCopy(SettingsData onDisk)
    {
        if (_otherCopyTold || _known is null || onDisk.SameValues(_known))
        {
            return;
        }
        _otherCopyTold = true;
        _log.Info($"Another copy of the game saved to '{_filePath}' while this one ran; this copy saves only what it changed, over what the other saved.");
    }

    private bool IsKey(string? key)
    {
        if (key is not null)
        {
            return true;
        }
        _log.Error("A setting was asked for without a key; nothing was read or written.");
        return false;
    }
}
