using Facility.Engine.Core;

namespace Facility.Engine.Scenes;

/// <summary>One scene: a name, the code that builds its objects, and its place in the list.</summary>
public sealed record SceneEntry(string Name, Action<GameEngine> Build, int BuildIndex, bool IsExtra = false);

/// <summary>
/// The game's scenes. Those added with <see cref="Add"/> are the build order, indexed from 0; extra scenes
/// (a test range) come after it, with the indexes that follow, so a scene reloads itself by index wherever
/// it stands, while nothing of the game counts them among its scenes.
/// </summary>
public sealed class SceneList
{
    private readonly List<SceneEntry> _ordered = [];
    private readonly List<SceneEntry> _all = [];
    private readonly Dictionary<string, SceneEntry> _byName = new(StringComparer.Ordinal);

    /// <summary>Scenes in the build order.</summary>
    public int Count => _ordered.Count;

    public IReadOnlyList<SceneEntry> BuildOrder => _ordered;

    /// <summary>Every scene, extras included, in the order they were added.</summary>
    public IReadOnlyList<SceneEntry> All => _all;

    public SceneList Add(string name, Action<GameEngine> build)
    {
        // An extra's index follows the build order, so the order cannot grow under it.
        if (_all.Count > _ordered.Count)
        {
            throw new InvalidOperationException($"'{name}' comes after an extra scene; the build order is written first.");
        }
        var entry = new SceneEntry(name, build, _ordered.Count);
        Register(entry);
        _ordered.Add(entry);
        return this;
    }

    /// <summary>A scene outside the build order; its index follows the order's and the extras' before it.</summary>
    public SceneList AddExtra(string name, Action<GameEngine> build)
    {
        Register(new SceneEntry(name, build, _all.Count, IsExtra: true));
        return this;
    }

    public SceneEntry? Get(int buildIndex) => buildIndex >= 0 && buildIndex < _all.Count ? _all[buildIndex] : null;

    public SceneEntry? Find(string? name) => name is null ? null : _byName.GetValueOrDefault(name);

    /// <summary>As a person types it: the exact name first, else the one name that differs only in case.</summary>
    public SceneEntry? FindIgnoringCase(string? name)
    {
        if (name is null)
        {
            return null;
        }
        if (Find(name) is { } exact)
        {
            return exact;
        }
        var matches = _all.Where(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase)).Take(2).ToList();
        return matches.Count == 1 ? matches[0] : null;
    }

    private void Register(SceneEntry entry)
    {
        // The list is written in code once; two scenes of one name is a mistake to fix there, not to run with.
        if (!_byName.TryAdd(entry.Name, entry))
        {
            throw new ArgumentException($"A scene named '{entry.Name}' is already in the list.", nameof(entry));
        }
        _all.Add(entry);
    }
}
