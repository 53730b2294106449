/*
 * Drives scene loading on a headless engine and checks what a scene change destroys, keeps and
 * logs. The constructor registers menu at index 0, level-1 at index 1 and test-range as an extra,
 * all made by Build; a test that needs other scenes replaces the list with Use. LoadNow swaps the
 * scene before it returns, while LoadScene and LoadSceneAfresh only leave a request that a later
 * harness step carries out. The private behaviours at the end count or record the engine's
 * callbacks, and the tests read them afterwards.
 */
using System.Numerics;
using Facility.Engine.Audio;
using Facility.Engine.Core;
using Facility.Engine.Diagnostics;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Engine.Rendering;
using Facility.Engine.Scenes;
using Facility.Engine.Storage;
using Facility.Engine.Tests.Storage;

namespace Facility.Engine.Tests.Scenes;

public sealed class SceneLoaderTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the engine, its log and its
    /// scene list start fresh every time.
    /// </summary>
    private readonly HeadlessHarness _harness = new();

    private GameEngine Engine => _harness.Engine;

    public SceneLoaderTests()
    {
        Engine.Scenes.Use(new SceneList()
            .Add("menu", e => Build(e, "menu-root"))
            .Add("level-1", e => Build(e, "level-root"))
            .AddExtra("test-range", e => Build(e, "range-root")));
    }

    private sealed class RunState
    {
        public int Count;
    }

    [Fact]
    public void What_a_run_carries_outlives_scene_changes_and_belongs_to_its_engine_alone()
    {
        // The count is set in one scene and read in another, so it must hang on the engine and not
        // on a scene object. A second engine still reads 0, which rules out static state.
        Engine.Scenes.LoadNow("menu");
        Engine.Carried<RunState>().Count = 3;
        Engine.Scenes.LoadNow("level-1");
        Assert.Equal(3, Engine.Carried<RunState>().Count);
        Assert.Equal(0, new GameEngine().Carried<RunState>().Count);
    }

    [Fact]
    public void A_load_requested_mid_frame_happens_before_the_next_frame_so_every_picture_shows_started_objects()
    {
        Engine.Scenes.LoadNow("menu");
        var menuRoot = Engine.FindByName("menu-root")!;
        var menuChild = menuRoot.Children[0];
        var loader = menuRoot.AddComponent<LoadOnUpdate>();
        var watcher = menuRoot.AddComponent<LateWatcher>();
        // Target is still null here, so this step only shows that the loader asks for nothing on
        // its own.
        _harness.Step();
        Assert.False(loader.Requested);

        // With a target set, OnUpdate requests the load during the next step. That frame must
        // finish and be drawn with the menu intact, and only the step after it swaps the scene.
        loader.Target = 1;
        _harness.Step();
        _harness.Render();

        Assert.True(watcher.SawOwnSceneAliveAfterRequest);
        Assert.False(menuRoot.IsDestroyed);
        Assert.Equal("menu", Engine.Scenes.ActiveSceneName);

        _harness.Step();
        _harness.Render();

        Assert.True(menuRoot.IsDestroyed);
        Assert.True(menuChild.IsDestroyed);
        var levelRoot = Engine.FindByName("level-root")!;
        Assert.Equal(1, Engine.Scenes.ActiveSceneIndex);
        Assert.Equal("level-1", Engine.Scenes.ActiveSceneName);
        Assert.All(Engine.Objects, o => Assert.False(o.IsDestroyed));
        // Build makes a root and one child, so a count of two means that nothing of the menu is
        // left beside the level.
        Assert.Equal(2, Engine.Objects.Count);
        // The load and the first start fall within the same step, so the render that follows finds
        // the counter already started.
        Assert.Equal(1, levelRoot.GetComponent<Counter>()!.Starts);
        Assert.All(Engine.FindAllOfType<Counter>(), c => Assert.False(c.DrawnBeforeStart));
    }

    [Fact]
    public void A_scenes_marks_last_through_its_own_reloads_and_go_when_another_scene_loads()
    {
        Engine.Scenes.LoadNow("level-1");
        Engine.Scenes.Marks.Add("checkpoint");

        // Loading the scene that is already active counts as a reload and keeps its marks. The
        // trip through menu further down clears them, and coming back does not restore them.
        Engine.Scenes.LoadNow("level-1");
        Assert.Contains("checkpoint", Engine.Scenes.Marks);

        Engine.Scenes.LoadNow("menu");
        Assert.Empty(Engine.Scenes.Marks);
        Engine.Scenes.LoadNow("level-1");
        Assert.Empty(Engine.Scenes.Marks);
    }

    [Fact]
    public void A_load_afresh_drops_the_scenes_marks_and_a_plain_request_before_it_in_the_frame_still_wins()
    {
        Engine.Scenes.LoadNow("level-1");
        Engine.Scenes.Marks.Add("checkpoint");

        // Both requests name scene 1, so only the mark can tell which one was honoured. It
        // survives, so the first request of the frame holds and the later one is ignored.
        Engine.Scenes.LoadScene(1);
        Engine.Scenes.LoadSceneAfresh(1);
        _harness.Step();
        Assert.Contains("checkpoint", Engine.Scenes.Marks);

        // Alone in its frame, the afresh request is carried out, and the same scene comes back
        // without its marks.
        Engine.Scenes.LoadSceneAfresh(1);
        _harness.Step();
        Assert.Empty(Engine.Scenes.Marks);
        Assert.NotNull(Engine.FindByName("level-root"));
    }

    [Fact]
    public void The_new_scene_is_flushed_and_starts_on_the_next_frame()
    {
        Engine.Scenes.LoadNow(0);
        var built = Engine.FindByName("menu-root")!.GetComponent<Counter>()!;

        // OnLoad has already run when LoadNow returns, while OnStart waits for the next step. Code
        // that looks at a scene straight after LoadNow therefore sees loaded but unstarted
        // objects.
        Assert.Equal(1, built.Loads);
        Assert.Equal(0, built.Starts);
        _harness.Step();
        Assert.Equal(1, built.Starts);
    }

    /// <summary>
    /// The registered scenes take indices 0 to 2, the extra one included, so 3 is the first index
    /// past the end and -1 lies just before the start.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void An_index_that_names_no_scene_logs_an_error_and_keeps_the_scene(int index)
    {
        Engine.Scenes.LoadNow("menu");

        Engine.Scenes.LoadScene(index);
        _harness.Step();

        Assert.Equal(0, Engine.Scenes.ActiveSceneIndex);
        Assert.NotNull(Engine.FindByName("menu-root"));
        // Assert.Single also demands that the bad request be logged once and that nothing else was
        // written.
        Assert.Equal(LogLevel.Error, Assert.Single(Engine.Log.Lines).Level);
    }

    [Fact]
    public void An_unknown_name_logs_an_error()
    {
        Assert.False(Engine.Scenes.LoadNow("nowhere"));
        // No scene was loaded before, and a failed load leaves the index at -1, the value for no
        // active scene.
        Assert.Equal(-1, Engine.Scenes.ActiveSceneIndex);
        Assert.True(Engine.Log.Contains("nowhere"));
    }

    /// <summary>
    /// A null in the second column means no match: the lookup returns null and the ?. passes it on
    /// to the comparison.
    /// </summary>
    [Theory]
    [InlineData("Test-Range", "test-range")]
    [InlineData("LEVEL-1", "level-1")]
    [InlineData("level-2", null)]
    public void A_typed_name_matches_without_regard_to_case(string typed, string? found) =>
        Assert.Equal(found, Engine.Scenes.List.FindIgnoringCase(typed)?.Name);

    [Fact]
    public void An_extra_scene_is_indexed_past_the_build_order_and_reloads_itself_by_its_index()
    {
        Engine.Scenes.LoadNow("test-range");
        // The two build-order scenes take 0 and 1, so the extra one gets 2. SceneCount is also 2
        // because it leaves extras out, so an active index equal to SceneCount is valid here.
        Assert.Equal(2, Engine.Scenes.ActiveSceneIndex);
        Assert.Equal(2, Engine.Scenes.SceneCount);
        // Renaming the live root means that a later find of "range-root" can only return an object
        // built by the reload.
        Engine.FindByName("range-root")!.Name = "stale";

        Engine.Scenes.LoadScene(Engine.Scenes.ActiveSceneIndex);
        _harness.Step();

        Assert.Equal("test-range", Engine.Scenes.ActiveSceneName);
        Assert.NotNull(Engine.FindByName("range-root"));
        // The name is new to the list, so this refusal is not the one for duplicates, which is an
        // ArgumentException.
        Assert.Throws<InvalidOperationException>(() => Engine.Scenes.List.Add("level-2", _ => { }));
    }

    [Fact]
    public void The_time_scale_survives_a_load()
    {
        Engine.Scenes.LoadNow(0);
        // A scale of zero must neither hold back the pending load nor be reset by it.
        Engine.Clock.TimeScale = 0f;

        Engine.Scenes.LoadScene(1);
        _harness.Step();

        Assert.Equal("level-1", Engine.Scenes.ActiveSceneName);
        Assert.Equal(0f, Engine.Clock.TimeScale);
    }

    [Fact]
    public void A_failing_builder_is_logged_and_the_engine_goes_on()
    {
        Engine.Scenes.Use(new SceneList().Add("broken", e =>
        {
            // The builder makes its objects before it throws. The exception stays inside LoadNow,
            // and what was built by then remains in the scene and can still be found after a step.
            Build(e, "half");
            throw new InvalidOperationException("oops");
        }));

        Engine.Scenes.LoadNow(0);
        _harness.Step();

        Assert.True(Engine.Log.Contains("broken"));
        Assert.NotNull(Engine.FindByName("half"));
    }

    [Fact]
    public void The_scene_being_unloaded_hears_no_trigger_exits_of_its_own_teardown()
    {
        // The list lives outside the scene, so it can still be read once the objects that write to
        // it are gone.
        var heard = new List<string>();
        Engine.Scenes.Use(new SceneList()
            .Add("level", e =>
            {
                Zone(e, "Zone", heard, new SceneObject(e, "Zombie"));
                var player = Zone(e, "Player", heard, null);
                // Zone makes every object a trigger, so the player is turned back into a solid
                // collider here. Without gravity it stays where it overlaps the zone, and any exit
                // heard could only come from the teardown.
                player.GetComponent<BoxCollider>()!.IsTrigger = false;
                player.AddComponent<PhysicsBody>().GravityScale = 0f;
            })
            .Add("menu", _ => { }));
        Engine.Scenes.LoadNow("level");
        _harness.Step(2);

        Engine.Scenes.LoadNow("menu");

        // Both sides hear the enter, the zone first. An exact match on the list fails if the
        // unload adds even one exit.
        Assert.Equal(["Zone enter", "Player enter"], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_of_the_old_scene_stays_in_the_physics_world_even_beside_a_body_made_as_it_went(bool madeInTeardown)
    {
        Engine.Scenes.Use(new SceneList()
            .Add("hall", e =>
            {
                var floor = new SceneObject(e, "Floor");
                floor.AddComponent<BoxCollider>().Size = new Vector2(20f, 1f);
                new SceneObject(e, "Zone", floor).AddComponent<BoxCollider>().IsTrigger = true;
                // This flag separates the two cases: only with true does the test go on to look
                // for a ball created while the hall is being torn down.
                floor.AddComponent<BallOnDestroy>().Enabled = madeInTeardown;
                var arm = Ball(e, "Arm", new Vector2(3f, 3f));
                arm.AddComponent<HingeJoint>().Anchor = new Vector2(0f, 0.5f);
            })
            .Add("empty", e => Ball(e, "Dropped", new Vector2(-3f, 2f))));
        Engine.Scenes.LoadNow("hall");
        _harness.Step(3);

        Engine.Scenes.LoadNow("empty");
        _harness.RunSeconds(1.5f);

        // Both balls drop where the old floor stood; the one the old scene left behind still collides.
        var dropped = Engine.FindByName("Dropped")!;
        // The ball starts at y = 2, so passing -4 means that it fell more than six units, through
        // the height where the old floor lay. A floor collider left in the physics world would
        // have stopped it.
        Assert.True(dropped.Transform.Position.Y < -4f);
        if (madeInTeardown)
        {
            var left = Engine.FindByName("Left behind")!;
            Assert.True(left.Transform.Position.Y < -4f);
            // The ball made during the teardown outlived that load, but it belongs to no lasting
            // scene: the next load must remove it like any other object.
            Engine.Scenes.LoadNow("hall");
            _harness.RunSeconds(1f);
            Assert.DoesNotContain(Engine.Objects, o => o.Name == "Left behind" && !o.IsDestroyed);
        }
        Assert.DoesNotContain(Engine.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_load_ends_the_clips_played_at_a_point_and_saves_the_settings_changed_in_the_scene()
    {
        using var folder = new TempFolder();
        var file = folder.File("settings.json");
        var audio = new RecordingAudioBackend();
        // This test needs its own engine because the audio backend and the settings file are given
        // through the constructor's options.
        var engine = new GameEngine(new EngineOptions { AudioBackend = audio, SettingsFile = file });
        engine.Scenes.Use(new SceneList().Add("level", _ => { }).Add("menu", _ => { }));
        engine.Scenes.LoadNow("level");
        engine.Audio.PlayClipAtPoint(new AudioClip("alarm", new short[44100], 44100), Vector2.Zero);
        engine.Settings.SetInt("levelsUnlocked", 2);

        engine.Scenes.LoadNow("menu");

        // The engine is never stepped, so the clip cannot have played to its end; the load itself
        // must have stopped it.
        Assert.False(audio.IsSounding("alarm"));
        // The test never calls Save. A second store reading 2 from the file shows that the load
        // wrote the settings.
        Assert.Equal(2, new SettingsStore(file, engine.Log).GetInt("levelsUnlocked"));
    }

    [Fact]
    public void Duplicate_scene_names_are_refused()
    {
        var list = new SceneList().Add("menu", _ => { });
        // The name was taken through Add and is refused by AddExtra, so both kinds of scene share
        // one set of names.
        Assert.Throws<ArgumentException>(() => list.AddExtra("menu", _ => { }));
    }

    /// <summary>
    /// Gives every standard scene the same two objects, a root with a Counter and a plain child.
    /// Tests rely on that count and on the child being at index 0 of the root's children.
    /// </summary>
    private static void Build(GameEngine engine, string rootName)
    {
        var root = new SceneObject(engine, rootName);
        root.AddComponent<Counter>();
        _ = new SceneObject(engine, "child", root);
    }

    /// <summary>
    /// Makes a small falling ball. It is static so that scene builders and the nested BallOnDestroy
    /// can both call it.
    /// </summary>
    private static SceneObject Ball(GameEngine engine, string name, Vector2 at)
    {
        var ball = new SceneObject(engine, name);
        ball.Transform.Position = at;
        ball.AddComponent<PhysicsBody>();
        ball.AddComponent<CircleCollider>().Radius = 0.25f;
        return ball;
    }

    /// <summary>
    /// Makes a trigger box that reports to the caller's list; a null parent makes it a root object.
    /// The journal gets its list right after it is added, before any step can send it a trigger
    /// event.
    /// </summary>
    private static SceneObject Zone(GameEngine engine, string name, List<string> heard, SceneObject? parent)
    {
        var obj = new SceneObject(engine, name, parent);
        obj.AddComponent<BoxCollider>().IsTrigger = true;
        obj.AddComponent<TriggerJournal>().Heard = heard;
        return obj;
    }

    private sealed class TriggerJournal : Behaviour
    {
        public List<string> Heard { get; set; } = [];

        protected internal override void OnTriggerEnter(Collider other) => Heard.Add($"{Object.Name} enter");

        protected internal override void OnTriggerExit(Collider other) => Heard.Add($"{Object.Name} exit");
    }

    /// <summary>Leaves a ball behind as its scene goes, over where its floor stood.</summary>
    private sealed class BallOnDestroy : Behaviour
    {
        protected internal override void OnDisable()
        {
            Ball(Engine, "Left behind", new Vector2(0f, 2f));
            // Flushes the new ball into the engine while the old scene is still going, so that a
            // body appears in the middle of the teardown and not after it.
            Engine.FlushCreated();
        }
    }

    private sealed class Counter : Behaviour, IDrawable
    {
        public int Loads { get; private set; }

        public int Starts { get; private set; }

        public bool DrawnBeforeStart { get; private set; }

        public int SortOrder => 0;

        /// <summary>
        /// The |= keeps the flag once it is set, so a single draw before OnStart still shows after
        /// later, proper draws.
        /// </summary>
        public void Draw(DrawList list) => DrawnBeforeStart |= Starts == 0;

        protected internal override void OnLoad() => Loads++;

        protected internal override void OnStart() => Starts++;
    }

    /// <summary>
    /// Requests a load from inside a frame. Target is never cleared, so the request repeats on each
    /// update until the load destroys the object.
    /// </summary>
    private sealed class LoadOnUpdate : Behaviour
    {
        public int? Target { get; set; }

        public bool Requested { get; private set; }

        protected internal override void OnUpdate()
        {
            if (Target is { } index)
            {
                Engine.Scenes.LoadScene(index);
                Requested = true;
            }
        }
    }

    private sealed class LateWatcher : Behaviour
    {
        public bool SawOwnSceneAliveAfterRequest { get; private set; }

        /// <summary>
        /// Late update comes after the update that made the request, so this catches the stretch of
        /// the frame where a load is pending and the old scene must still be alive. The flag stays
        /// set once seen.
        /// </summary>
        protected internal override void OnLateUpdate()
        {
            if (Engine.Scenes.IsLoadPending && !IsDestroyed)
            {
                SawOwnSceneAliveAfterRequest = true;
            }
        }
    }
}
