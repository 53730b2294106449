/*
 * Checks how a pooled template hands out its copies again. Build makes a shot with a body, a
 * collider, a probe, a Fuse and a switched-off child, and counts its own calls, while the probe
 * writes its life-cycle events into the journal under its current label. The tests spawn, destroy,
 * step the headless engine and spawn again, then compare object identity, journal order and
 * component state. After a Destroy they step a frame before the next Spawn.
 */
using System.Collections;
using System.Numerics;
using Facility.Engine.Core;
using Facility.Engine.Hosting;
using Facility.Engine.Physics;
using Facility.Engine.Scenes;
using Facility.Engine.Timing;

namespace Facility.Engine.Tests.Core;

public class TemplatePoolTests
{
    private readonly HeadlessHarness _h = new();
    private readonly List<string> _journal = [];
    private readonly Template _shot;
    private int _builds;

    public TemplatePoolTests()
    {
        _shot = new Template("Shot", Build) { Pooled = true };
        // Two empty scenes: one to spawn into, and a second so that a scene change can be made
        // without adding objects of its own.
        _h.Engine.Scenes.Use(new SceneList().Add("one", static _ => { }).Add("two", static _ => { }));
        _h.Engine.Scenes.LoadNow("one");
    }

    private GameEngine Engine => _h.Engine;

    /// <summary>
    /// Dirties a field, the tag, a child's active state, the velocity and a pending call, so that
    /// each has to be put back before the same instance is handed out again.
    /// </summary>
    [Fact]
    public void A_copy_destroyed_whole_comes_back_from_the_next_spawn_as_built_and_its_behaviours_hear_of_it_as_new()
    {
        var first = _shot.Spawn(Engine, Vector2.Zero);
        var fuse = first.GetComponent<Fuse>()!;
        first.GetComponent<Probe>()!.Label = "changed";
        fuse.seconds = 9f;
        first.Tag = "Spent";
        first.FindChild("Glow")!.SetActive(true);
        first.GetComponent<PhysicsBody>()!.Velocity = new Vector2(5f, 0f);
        _h.Step();
        // Left pending on purpose: if it outlived the copy, "late" would show up in the marks of
        // the next life.
        fuse.CallLater(nameof(Fuse.Late), 0.05f);
        first.Destroy();
        _h.Step();
        Assert.True(first.IsDestroyed);
        // The label was changed in the first life, so the closing events carry "changed"; the
        // "shot" entries after the respawn show that the label was restored too.
        Assert.Equal(["changed.disable", "changed.destroyed"], _journal[^2..]);
        _journal.Clear();

        var second = _shot.Spawn(Engine, new Vector2(3f, 1f));
        _h.Step(10);

        Assert.Same(first, second);
        Assert.False(second.IsDestroyed);
        Assert.Equal(["shot.load", "shot.enable", "shot.start", "shot.update"], _journal[..4]);
        Assert.Equal(1f, fuse.seconds);
        // The second tick comes 0.1 s after the first, so the 0.05 s call from the former life has
        // had time to fire, and a surviving old routine would have added ticks.
        Assert.Equal(["tick", "tick"], fuse.Marks);
        Assert.Equal("Bullet", second.Tag);
        Assert.False(second.FindChild("Glow")!.ActiveSelf);
        // Put where it was spawned and at rest: it has only fallen since.
        Assert.Equal(3f, second.Transform.Position.X);
        Assert.Equal(0f, second.GetComponent<PhysicsBody>()!.Velocity.X);
        Assert.Same(second, Engine.FindWithTag("Bullet"));
    }

    [Fact]
    public void Copies_alive_together_are_apart_and_one_that_lost_or_gained_a_part_is_not_used_again()
    {
        var a = _shot.Spawn(Engine, Vector2.Zero);
        var b = _shot.Spawn(Engine, Vector2.Zero);
        Assert.NotSame(a, b);

        // One copy loses a built child and the other gains a foreign one; reusing either would
        // hand out a shot that differs from what Build makes.
        a.FindChild("Glow")!.Destroy();
        a.Destroy();
        _ = new SceneObject(Engine, "Stuck", b);
        b.Destroy();
        _h.Step();

        var c = _shot.Spawn(Engine, Vector2.Zero);
        Assert.NotSame(a, c);
        Assert.NotSame(b, c);
    }

    [Fact]
    public void A_scene_change_empties_the_pool()
    {
        var first = _shot.Spawn(Engine, Vector2.Zero);
        first.Destroy();
        _h.Step();

        Engine.Scenes.LoadNow("two");
        var second = _shot.Spawn(Engine, Vector2.Zero);
        _h.Step(30);

        Assert.NotSame(first, second);
        // Having fallen shows that the new copy's body takes part in the simulation after the
        // scene change, not just that another object was returned.
        Assert.True(second.Transform.Position.Y < -0.5f);
        Assert.Empty(Engine.Log.Lines);
    }

    [Fact]
    public void Copies_stocked_as_a_scene_loads_are_what_its_first_spawns_take_and_come_to_life_only_then()
    {
        _shot.Stock(Engine, 2);
        _h.Step();
        // Taken after stocking, as the base for the count below: stocked copies are not yet among
        // the engine's objects.
        var built = Engine.Objects.Count;
        Assert.Empty(_journal);

        var first = _shot.Spawn(Engine, Vector2.Zero);
        var second = _shot.Spawn(Engine, Vector2.Zero);
        _h.Step(3);
        Assert.Equal(2, _builds);
        // Each copy brings two objects, the shot and its Glow, so two spawns add 2 x 2 = 4.
        Assert.Equal(built + 4, Engine.Objects.Count);
        // Load and enable run copy by copy, and both starts come after them.
        Assert.Equal(["shot.load", "shot.enable", "shot.load", "shot.enable", "shot.start", "shot.start"], _journal[..6]);
        Assert.Equal(["tick"], first.GetComponent<Fuse>()!.Marks);
        // The pool is empty again: a third copy alive at once is built.
        Assert.NotSame(first, second);
        Assert.NotSame(first, _shot.Spawn(Engine, Vector2.Zero));
        Assert.Equal(3, _builds);
        // Stocking needs a pooled template; this one leaves Pooled unset and is refused.
        Assert.Throws<InvalidOperationException>(() => new Template("Plain", Build).Stock(Engine, 1));
    }

    private SceneObject Build(GameEngine engine)
    {
        _builds++;
        var shot = new SceneObject(engine, "Shot") { Tag = "Bullet" };
        shot.AddComponent<PhysicsBody>();
        shot.AddComponent<CircleCollider>().Radius = 0.1f;
        var probe = shot.AddComponent<Probe>();
        probe.Journal = _journal;
        probe.Label = "shot";
        shot.AddComponent<Fuse>();
        new SceneObject(engine, "Glow", shot).SetActive(false);
        return shot;
    }

    private sealed class Fuse : Behaviour
    {
        public float seconds = 1f;

        public List<string> Marks { get; } = [];

        public void Late() => Marks.Add("late");

        // Run-time state is set afresh at start, as a behaviour on a pooled template does.
        protected internal override void OnStart()
        {
            // The list belongs to the instance, which the pool reuses, so marks from an earlier
            // life would otherwise still be in it.
            Marks.Clear();
            StartRoutine(Tick());
        }

        private IEnumerator Tick()
        {
            while (true)
            {
                Marks.Add("tick");
                yield return Wait.Seconds(0.1f);
            }
        }
    }
}
