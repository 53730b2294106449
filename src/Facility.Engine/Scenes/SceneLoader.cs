using Facility.Engine.Core;

namespace Facility.Engine.Scenes;

/// <summary>
/// Replaces the running scene. Requests made during a frame are applied before the next one: the picture
/// drawn after the request is still the old scene's, and the new scene is first drawn after a whole frame,
/// its objects started and its camera placed (drawn at once, it showed them where they are built). Every
/// object goes with the sounds it played, unsaved settings are saved, the new scene is built and flushed.
/// The time scale is left as it stands.
/// </summary>
public sealed class SceneLoader
{
    private readonly GameEngine _engine;
    private SceneList _list = new();
    private SceneEntry? _pending;
    private bool _pendingAfresh;
    private SceneEntry? _active;

    public SceneLoader(GameEngine engine) => _engine = engine;

    /// <summary>Raised once the old scene is gone and before the new one is built, with its entry: what the
    /// engine carries over is as the build will find it.</summary>
    public event Action<SceneEntry>? SceneBuilding;

    /// <summary>Raised after a scene was built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public SceneList List => _list;

    /// <summary>The running scene's build index (past the build order for an extra scene); −1 before any load.</summary>
    public int ActiveSceneIndex => _active?.BuildIndex ?? -1;

    public string? ActiveSceneName => _active?.Name;

    public int SceneCount => _list.Count;

    public bool IsLoadPending => _pending is not null;

    /// <summary>What a scene leaves for its own next load (a checkpoint reached): kept in memory only,
    /// through loads of the same scene, and dropped when another scene loads.</summary>
    public ISet<string> Marks { get; } = new HashSet<string>(StringComparer.Ordinal);

    public void Use(SceneList list) => _list = list;

    /// <summary>Loads before the next frame; the first request of a frame wins.</summary>
    public void LoadScene(int buildIndex) => Request(_list.Get(buildIndex), $"build index {buildIndex}");

    public void LoadScene(string name) => Request(_list.Find(name), $"name '{name}'");

    /// <summary>As <see cref="LoadScene(int)"/>, and the scene builds as on a first visit: the marks it left
    /// for itself are dropped (a restart from the beginning, where a retry would keep them).</summary>
    public void LoadSceneAfresh(int buildIndex) => Request(_list.Get(buildIndex), $"build index {buildIndex}", afresh: true);

    /// <summary>Loads at once, outside a frame: for hosts and tests.</summary>
    public bool LoadNow(int buildIndex) => LoadNow(_list.Get(buildIndex), $"build index {buildIndex}");

    public bool LoadNow(string name) => LoadNow(_list.Find(name), $"name '{name}'");

    public void Quit() => _engine.Quit();

    /// <summary>Applies a requested load. The frame does it first; a host that records each frame's input
    /// calls it before, so what it records belongs to the new scene.</summary>
    public void ApplyPendingLoad()
    {
        if (_pending is { } next)
        {
            _pending = null;
            Load(next, _pendingAfresh);
        }
    }

    private void Request(SceneEntry? entry, string address, bool afresh = false)
    {
        if (Check(entry, address) && _pending is null)
        {
            _pending = entry;
            _pendingAfresh = afresh;
        }
    }

    private bool LoadNow(SceneEntry? entry, string address)
    {
        if (!Check(entry, address))
        {
            return false;
        }
        _pending = null;
        Load(entry!, afresh: false);
        return true;
    }

    private bool Check(SceneEntry? entry, string address)
    {
        if (entry is not null)
        {
            return true;
        }
        var current = _active is null ? "no scene is loaded" : $"'{_active.Name}' stays";
        _engine.Log.Error($"There is no scene with {address} ({_list.Count} in the build order); {current}.");
        return false;
    }

    private void Load(SceneEntry entry, bool afresh)
    {
        _engine.Lifecycle.DestroyAll();
        _engine.Ui.ForgetScene();
        _engine.Audio.StopUnowned();
        // A scene change is where progress is made (a level passed, a best time set): keep it on disk.
        if (_engine.Settings.HasUnsavedChanges)
        {
            _engine.Settings.Save();
        }
        // The first scene keeps what a recorded start put there.
        if (afresh || (_active is not null && _active != entry))
        {
            Marks.Clear();
        }
        _active = entry;
        SceneBuilding?.Invoke(entry);
        try
        {
            entry.Build(_engine);
        }
        catch (Exception ex)
        {
            _engine.Log.Failure($"Building scene '{entry.Name}'", ex);
        }
        _engine.FlushCreated();
        _engine.Physics.BuildSwitchedOff(_engine.Objects);
        SceneLoaded?.Invoke(entry.Name);
    }
}
