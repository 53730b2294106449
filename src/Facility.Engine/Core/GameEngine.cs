using Facility.Engine.Audio;
using Facility.Engine.Cameras;
using Facility.Engine.Diagnostics;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;
using Facility.Engine.Scenes;
using Facility.Engine.Storage;
using Facility.Engine.Timing;
using Facility.Engine.UI;

namespace Facility.Engine.Core;

/// <summary>
/// One running game: the scene, clock, physics, random source, log, store and backends. Nothing of it is
/// static, so tests run engines side by side and a headless run is an engine with null backends.
/// </summary>
public sealed class GameEngine
{
    private readonly Dictionary<Type, object> _carried = [];

    /// <summary>Transform writes and re-parentings so far: physics queries read poses again only after one.</summary>
    internal int PoseWrites;

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = new DebugLog();
        Clock = new Clock(Log);
        Random = new RandomSource(options.Seed);
        Lifecycle = new Lifecycle(this);
        Pools = new TemplatePools(Lifecycle);
        Drawables = new Drawables();
        Routines = new RoutineScheduler(Clock);
        DelayedCalls = new DelayedCalls(Clock, Operations);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this, options.AudioBackend ?? new NullAudioBackend(), options.Seed);
        Settings = new SettingsStore(options.SettingsFile, Log);
        Options = new SettingsStore(DataFile(SettingsLocation.OptionsFileName), Log);
        Scenes = new SceneLoader(this);
        Overlay = new DebugOverlay(this);
    }

    public DebugLog Log { get; }

    public Clock Clock { get; }

    public RandomSource Random { get; }

    public PhysicsWorld Physics { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    /// <summary>Progress and the personal best.</summary>
    public SettingsStore Settings { get; }

    /// <summary>The player's options, in their own file beside the settings; read by looks, sound and the host, and by
    /// play only for the help a player asked for (a recording carries those).</summary>
    public SettingsStore Options { get; }

    public SceneLoader Scenes { get; }

    /// <summary>The design aids drawn over play while it is on.</summary>
    public DebugOverlay Overlay { get; }

    /// <summary>How the picture keeps its texts apart, with the host's measure of a line.</summary>
    public WorldTextSettling TextSettling { get; } = new();

    /// <summary>The camera the world is drawn through; the first camera created claims it.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>Set when the game asked to quit; the host closes at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    public IReadOnlyList<SceneObject> Objects => Lifecycle.Objects;

    internal Lifecycle Lifecycle { get; }

    internal Drawables Drawables { get; }

    internal TemplatePools Pools { get; }

    internal RoutineScheduler Routines { get; }

    internal DelayedCalls DelayedCalls { get; }

    /// <summary>Behaviours' operations requested by name, bound once.</summary>
    internal BehaviourOperations Operations { get; } = new();

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real time, in the engine's fixed order. A
    /// load asked for in the frame before is applied first, so the new scene is drawn only after a whole
    /// frame of its own.</summary>
    public void Frame(float realDeltaSeconds)
    {
        Scenes.ApplyPendingLoad();
        Clock.BeginFrame(realDeltaSeconds);
        Lifecycle.RunStarts();
        Physics.Advance(Clock.FrameDeltaTime);
        // Input after the steps: the every-frame calls below decide on it and the very next step acts.
        Ui.DispatchInput();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Update();
        DelayedCalls.Update();
        Lifecycle.RunLateUpdates();
        Lifecycle.ProcessDestroyed();
        Audio.Update();
    }

    /// <summary>Describes the current picture: world, world-space text and screen overlay.</summary>
    public void Render(DrawList list)
    {
        list.Clear();
        list.CullOutside(list.CullsToCamera && MainCamera is { } camera ? camera.ViewBox() : null);
        Drawables.Draw(list);
        if (MainCamera is { } view)
        {
            TextSettling.Settle(list, view);
        }
        if (Overlay.Enabled)
        {
            Overlay.Draw(list);
        }
    }

    /// <summary>Delivers on-load and on-enable to everything built since the last call. Scene and template
    /// builds call it when they are done, so behaviours meet their fields already set.</summary>
    public void FlushCreated() => Lifecycle.Flush();

    public void Destroy(SceneObject obj) => Lifecycle.Destroy(obj);

    /// <summary>The first active object with that tag, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in Lifecycle.Objects)
        {
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.CompareTag(tag))
            {
                return obj;
            }
        }
        return null;
    }

    public IEnumerable<SceneObject> FindAllWithTag(string tag) =>
        Lifecycle.Objects.Where(o => !o.IsDestroyed && o.ActiveInHierarchy && o.CompareTag(tag));

    /// <summary>Every component of that type (or interface) on an active object, in creation order.</summary>
    public IEnumerable<T> FindAllOfType<T>() where T : class =>
        Lifecycle.Objects.Where(o => !o.IsDestroyed && o.ActiveInHierarchy).SelectMany(o => o.GetComponents<T>());

    public SceneObject? FindByName(string name, bool includeInactive = false) =>
        Lifecycle.Objects.FirstOrDefault(o => !o.IsDestroyed && (includeInactive || o.ActiveInHierarchy) && o.Name == name);

    public void Quit() => QuitRequested = true;

    /// <summary>This game's one <typeparamref name="T"/>, made on first use, that outlives scene changes: state
    /// a run carries from scene to scene. Gone with the engine, so nothing of it is static.</summary>
    public T Carried<T>() where T : class, new()
    {
        if (!_carried.TryGetValue(typeof(T), out var held))
        {
            held = new T();
            _carried.Add(typeof(T), held);
        }
        return (T)held;
    }

    /// <summary>A file of the game's own beside the settings file; null while the settings live in memory only.</summary>
    public string? DataFile(string fileName) =>
        Settings.FilePath is { } settings ? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settings))!, fileName) : null;

    internal void RunFixedUpdates() => Lifecycle.RunFixedUpdates();
}
