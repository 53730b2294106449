/*
 * Pins down the order in which objects and behaviours come to life, run and go away. Tests attach
 * probes that share one journal, flush the created objects, step frames, and compare the journal
 * with the exact sequence expected. Loading and enabling happen at the flush or on a later
 * activation, starting happens in the first frame after that, and destruction at the end of a
 * frame. Other tests cover finding children and tagged objects, errors thrown by a behaviour, and
 * garbage from repeated switching.
 */
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;

namespace Facility.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly HeadlessHarness _h = new();
    private readonly List<string> _journal = [];

    /// <summary>
    /// The probe is set up after it is attached, which works because loading waits for the flush.
    /// Disabling it here therefore comes before any enable call.
    /// </summary>
    private Probe Add(SceneObject obj, string label, bool enabled = true)
    {
        var p = obj.AddComponent<Probe>();
        p.Journal = _journal;
        p.Label = label;
        p.Enabled = enabled;
        return p;
    }

    [Fact]
    public void Every_load_runs_before_any_start_and_start_runs_once_before_the_first_update()
    {
        Add(new SceneObject(_h.Engine, "a"), "a");
        Add(new SceneObject(_h.Engine, "b"), "b");
        _h.Engine.FlushCreated();

        _h.Step(2);

        // Each phase goes through both objects before the next begins: load and enable at the
        // flush, start in the first step, then update and late in each of the two steps.
        Assert.Equal(
            ["a.load", "b.load", "a.enable", "b.enable", "a.start", "b.start", "a.update", "b.update", "a.late", "b.late", "a.update", "b.update", "a.late", "b.late"],
            _journal);
    }

    [Fact]
    public void Fields_set_by_a_build_are_in_place_when_load_runs()
    {
        var obj = new SceneObject(_h.Engine, "a");
        var p = Add(obj, "a");
        // Changed between attaching and flushing; the journal must show the later label, so load
        // cannot have run inside AddComponent.
        p.Label = "configured";
        _h.Engine.FlushCreated();

        Assert.Equal(["configured.load", "configured.enable"], _journal);
    }

    [Fact]
    public void A_behaviour_enabled_later_starts_then_and_disabled_ones_get_no_frame_calls()
    {
        var p = Add(new SceneObject(_h.Engine, "a"), "a", enabled: false);
        _h.Engine.FlushCreated();
        _h.Step(2);
        // A disabled behaviour is still loaded at the flush, but it is neither enabled nor
        // started.
        Assert.Equal(["a.load"], _journal);

        p.Enabled = true;
        _h.Step();
        Assert.Equal(["a.load", "a.enable", "a.start", "a.update", "a.late"], _journal);

        _journal.Clear();
        p.Enabled = false;
        p.Enabled = true;
        _h.Step();
        // Enabling it again brings no second start: that call is made once in a behaviour's life.
        Assert.Equal(["a.disable", "a.enable", "a.update", "a.late"], _journal);
    }

    [Fact]
    public void An_inactive_object_loads_when_first_activated_and_deactivation_disables_children_too()
    {
        var parent = new SceneObject(_h.Engine, "parent");
        var child = new SceneObject(_h.Engine, "child", parent);
        Add(child, "c");
        parent.SetActive(false);
        _h.Engine.FlushCreated();
        _h.Step();
        // Unlike a disabled behaviour, one on an inactive object is not even loaded.
        Assert.Empty(_journal);

        parent.SetActive(true);
        // Both calls happen inside SetActive, before another frame is stepped, and reach the child
        // through its parent.
        Assert.Equal(["c.load", "c.enable"], _journal);
        Assert.True(child.ActiveInHierarchy);

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal("c.disable", _journal[^1]);
    }

    [Fact]
    public void Switching_a_figure_with_children_and_a_body_off_and_on_over_and_over_leaves_no_garbage()
    {
        // A muzzle flash or a room the view culls goes off and on all level long.
        var figure = new SceneObject(_h.Engine, "figure");
        // Without gravity the figure stays in place, so each round repeats the same work.
        figure.AddComponent<PhysicsBody>().GravityScale = 0f;
        var arm = new SceneObject(_h.Engine, "arm", figure);
        arm.AddComponent<CircleCollider>();
        new SceneObject(_h.Engine, "hand", arm).AddComponent<CircleCollider>();
        _h.Engine.FlushCreated();
        void Switch(int times)
        {
            for (var i = 0; i < times; i++)
            {
                figure.SetActive(false);
                _h.Step();
                figure.SetActive(true);
                _h.Step();
            }
        }
        // A few rounds first, so buffers that grow and code that is set up on first use are not
        // counted in the measurement.
        Switch(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Switch(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_takes_the_children_and_happens_once()
    {
        var parent = new SceneObject(_h.Engine, "parent");
        var child = new SceneObject(_h.Engine, "child", parent);
        Add(child, "c");
        _h.Engine.FlushCreated();
        _h.Step();

        parent.Destroy();
        // A second call in the same frame must not lead to a second destroyed notice; the child's
        // own call below, after it is gone, must not either.
        parent.Destroy();
        // Destroy only marks the object and its children; they stay undestroyed until the step
        // finishes the frame.
        Assert.False(child.IsDestroyed);
        // On its way out already: what was taken this frame is not there to take again.
        Assert.True(child.IsDestroying);
        _h.Step();
        child.Destroy();
        _h.Step();

        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Single(_journal, "c.destroyed");
        Assert.DoesNotContain(_h.Engine.Objects, o => o == parent || o == child);
    }

    [Fact]
    public void An_object_made_and_destroyed_in_one_frame_never_comes_to_life()
    {
        var maker = new SceneObject(_h.Engine, "maker").AddComponent<MakeAndDestroy>();
        maker.Journal = _journal;
        _h.Engine.FlushCreated();

        // The ghost is made and destroyed within one update. Its probe must write nothing, not
        // even a destroyed notice, and its collider must not turn up in the physics query.
        _h.Step(3);

        Assert.Empty(_journal);
        Assert.Equal(0, _h.Engine.Physics.OverlapCircle(Vector2.Zero, 1f, []));
    }

    /// <summary>
    /// The tree is root, Arm, Hand. Each part of the path goes one level down, so "Hand" alone is
    /// not found from the root, and an empty part before or after a slash matches nothing.
    /// </summary>
    [Theory]
    [InlineData("Arm", "Arm")]
    [InlineData("Arm/Hand", "Hand")]
    [InlineData("Arm/Hand/Finger", null)]
    [InlineData("Hand", null)]
    [InlineData("Arm/", null)]
    [InlineData("/Arm", null)]
    public void A_child_is_found_by_its_name_or_its_path(string path, string? found)
    {
        var root = new SceneObject(_h.Engine, "root");
        _ = new SceneObject(_h.Engine, "Hand", new SceneObject(_h.Engine, "Arm", root));

        Assert.Equal(found, root.FindChild(path)?.Name);
    }

    [Fact]
    public void A_failing_behaviour_is_logged_and_the_others_still_run()
    {
        // Made before the good object, so its update throws first and the engine has to carry on
        // past it.
        new SceneObject(_h.Engine, "bad").AddComponent<Throws>();
        Add(new SceneObject(_h.Engine, "good"), "g");
        _h.Engine.FlushCreated();

        _h.Step();

        Assert.Contains("g.update", _journal);
        Assert.Contains(_h.Engine.Log.Lines, l => l.Text.Contains("Throws on 'bad' failed"));
    }

    [Fact]
    public void Find_by_tag_sees_only_active_objects()
    {
        var a = new SceneObject(_h.Engine, "a") { Tag = "Player" };
        var b = new SceneObject(_h.Engine, "b") { Tag = "Player" };
        // The first object made with the tag is hidden, so the search has to pass over it. The tag
        // is matched with its case, hence no result for "player".
        a.SetActive(false);

        Assert.Same(b, _h.Engine.FindWithTag("Player"));
        Assert.Null(_h.Engine.FindWithTag("player"));
    }

    private sealed class MakeAndDestroy : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        protected internal override void OnUpdate()
        {
            // Limits it to a single ghost, however many frames the test steps.
            if (Engine.Clock.FrameCount == 1)
            {
                var ghost = new SceneObject(Engine, "ghost");
                ghost.AddComponent<CircleCollider>();
                ghost.AddComponent<Probe>().Journal = Journal;
                ghost.Destroy();
            }
        }
    }

    private sealed class Throws : Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
